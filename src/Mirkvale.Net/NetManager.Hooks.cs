namespace Mirkvale.Net;

// Each hook runs after the layer's own handling of its event.
public partial class NetManager
{
    protected virtual void OnServerStarted()
    {
    }

    /// <summary>Just before the server shuts down, while it still counts as active.</summary>
    protected internal virtual void OnServerStopping()
    {
    }

    /// <summary>
    /// On the server: a connection has passed the check and been sent the world. It has no player yet.
    /// </summary>
    protected internal virtual void OnConnectionAccepted(NetConnection connection)
    {
    }

    /// <summary>On the server: a connection, accepted or not, has closed, and its player has left the scene.</summary>
    protected internal virtual void OnConnectionClosed(NetConnection connection)
    {
    }

    /// <summary>On a client: it has passed the check.</summary>
    protected internal virtual void OnClientAccepted()
    {
    }

    /// <summary>
    /// On a client: the server could not be reached, fell silent or dropped it. The disconnection follows.
    /// </summary>
    protected virtual void OnClientError(string error)
    {
    }

    /// <summary>On a client: it has stopped, for whatever reason.</summary>
    protected virtual void OnClientDisconnected()
    {
    }
}
