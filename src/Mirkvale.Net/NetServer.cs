using System.Runtime.CompilerServices;
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

/// <summary>A peer's server role. A <see cref="NetManager"/> starts and stops it.</summary>
public sealed partial class NetServer : NetRole
{
    /// <summary>Seconds that a connection has to pass the connection check.</summary>
    private const double CheckTimeout = 5;

    public NetServer() => World.SceneChanged += OnSceneChanged;

    public static NetServer Current => Peer.Current.State<NetServer>();

    /// <summary>Oldest first, with those that have yet to pass the connection check.</summary>
    public IReadOnlyList<NetConnection> Connections => Open;

    /// <summary>
    /// Opens a server-only operation: <c>if (!NetServer.RequireActive()) return;</c> warns by its name.
    /// </summary>
    public static bool RequireActive([CallerMemberName] string operation = "")
    {
        if (!Current.IsActive)
            Log.Warning($"{operation} is server-only and was called without an active server.");
        return Current.IsActive;
    }

    /// <summary>Sets the one handler of a message type. A message without one closes its connection.</summary>
    /// <param name="beforeCheck">Whether a connection may send it before it has passed the connection check.</param>
    public void Handle<T>(Action<NetConnection, T> handler, bool beforeCheck = false) =>
        SetHandler(handler, beforeCheck);

    internal void Start(NetManager manager) =>
        Start(manager, transport => manager.Port = transport.Listen(manager.Address, manager.Port, this));

    internal void Accept(NetConnection connection)
    {
        if (!connection.IsConnected || connection.IsAuthenticated)
            return;

        connection.IsAuthenticated = true;
        connection.Link.MarkChecked();
        SendWorld(connection);
        Manager.OnConnectionAccepted(connection);
    }

    internal override void SendCall(CallInfo call, NetObject target, NetWriter message) =>
        Broadcast(message, call.Channel, except: call.IncludesOwner ? null : target.Owner);

    internal void Broadcast(NetWriter message, Channel channel = Channel.Reliable, NetConnection? except = null)
    {
        foreach (var connection in Open)
        {
            if (connection.IsAuthenticated && connection != except)
                connection.Enqueue(message, channel);
        }
    }

    private protected override void Opened(NetConnection connection)
    {
        if (Manager.Authenticator is null)
            Guard.Run(connection, Accept);
    }

    private protected override void Closed(NetConnection connection)
    {
        if (connection.Player is { } player)
        {
            // Switched off at once, so that whoever counts the players now no longer finds this one.
            player.Release();
            player.SceneObject.Active = false;
            player.SceneObject.Destroy();
        }

        Guard.Run(connection, Manager.OnConnectionClosed);
    }

    private protected override void Receive(NetConnection sender, MessageKind kind, NetReader body)
    {
        if (kind != MessageKind.Ping)
            throw new MalformedDataException($"A server takes no message of kind {kind}.");

        var sentAt = body.ReadDouble();
        if (!body.Finish())
            return;

        var pong = Begin(MessageKind.Pong);
        pong.WriteDouble(sentAt);
        pong.WriteDouble(NetTime.Now);
        sender.Enqueue(pong, Channel.Unreliable);
    }

    private protected override void EndFrame()
    {
        SendChangedFields();
        Poses.Send(this);
        foreach (var connection in Open)
        {
            if (!connection.IsAuthenticated && NetTime.Now - connection.OpenedAt >= CheckTimeout)
                connection.Disconnect();
        }
    }

    private protected override void Stopping() => Guard.Run(Manager, static manager => manager.OnServerStopping());

    private protected override void Stopped()
    {
        _changed.Clear();
        Manager.Authenticator?.OnServerStopped();
    }
}
