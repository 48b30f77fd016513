namespace Mirkvale.Net;

/// <summary>
/// Calls into the game as the engine does: a fault there is logged, and the layer's own work goes on.
/// </summary>
internal static class Guard
{
    public static void Run<T>(T target, Action<T> hook)
    {
        try
        {
            hook(target);
        }
        catch (Exception e) when (Peer.Current.Log.Absorbs(e, target))
        {
        }
    }
}
