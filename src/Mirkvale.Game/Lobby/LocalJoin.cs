using System.Net;
using Mirkvale.Engine.Localisation;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Lobby;

/// <summary>The way into a match on the <see cref="ILocalServer"/>, through the ordinary connection check.</summary>
public static class LocalJoin
{
    /// <summary>Restarts the server and joins it as a hero. The loading overlay covers the wait.</summary>
    public static void Begin(LocalMatch match, string hero)
    {
        var server = Peer.Current.Service<ILocalServer>()
            ?? throw new InvalidOperationException("The host has provided no local server.");
        var manager = CustomNetworkManager.Required;
        manager.StartRoutine(JoinWhenReady(manager, server.Restart(match), hero));
    }

    private static IEnumerator<Wait> JoinWhenReady(CustomNetworkManager manager, Task<int> port, string hero)
    {
        do
        {
            yield return Wait.Frame;
            SysMsg.Instance?.ShowOrHideLoading(true);
        }
        while (!port.IsCompleted);

        if (!port.IsCompletedSuccessfully)
        {
            Log.Fault($"The local server did not start: {port.Exception?.GetBaseException().Message}");
            RoomUI.HideLoading();
            SysMsg.Instance?.BuildMsg(Texts.Get("local_server_failed"));
            yield break;
        }

        (manager.Address, manager.Port) = ($"{IPAddress.Loopback}", port.Result);
        (manager.GoHero, manager.GoCheck) = (hero, GMain.Join);
        manager.StartClient();
    }
}
