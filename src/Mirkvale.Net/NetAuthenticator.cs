namespace Mirkvale.Net;

/// <summary>
/// The connection check, on the manager's object. Until it accepts a connection, the server tells that client nothing
/// of the world and takes only messages handled <c>beforeCheck</c>; after 5 s it closes the connection.
/// </summary>
public abstract class NetAuthenticator : Component
{
    /// <summary>The place to set the server's message handlers.</summary>
    protected internal abstract void OnServerStarted();

    protected internal abstract void OnServerStopped();

    /// <summary>The place to set the client's message handlers.</summary>
    protected internal abstract void OnClientStarted();

    protected internal abstract void OnClientStopped();

    /// <summary>The client's connection is up: the time to send its request.</summary>
    protected internal abstract void OnClientAuthenticate();

    /// <summary>
    /// Lets a connection in. Send the answer first: the client must accept before the world reaches it.
    /// </summary>
    protected static void ServerAccept(NetConnection connection) => NetServer.Current.Accept(connection);

    protected static void ServerReject(NetConnection connection) => connection.Disconnect();

    protected static void ClientAccept() => NetClient.Current.Accept();

    protected static void ClientReject() => NetClient.Current.Stop();
}
