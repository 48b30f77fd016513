/*
 * Takes the client from connecting to stopping. Once the line opens, the authenticator or the
 * client itself accepts it; the server's WorldBegin message then marks the client as joined, and
 * Receive hands later messages to the code for objects, poses or the clock. Joined clients also
 * send pings at the end of frames. A lost line stops the whole role, and Stopped resets its state
 * and reports to the manager.
 */
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

/// <summary>A peer's client role. A <see cref="NetManager"/> starts and stops it.</summary>
public sealed partial class NetClient : NetRole
{
    /// <summary>
    /// Carries the reason from LinkClosed to Stopped, as Stop takes no argument. It stays null when
    /// the client is stopped from this side.
    /// </summary>
    private string? _error;

    public static NetClient Current => Peer.Current.State<NetClient>();

    /// <summary>The line to the server, once it is up.</summary>
    public NetConnection? Connection => Open.Count > 0 ? Open[0] : null;

    public bool IsConnected => Connection is { IsConnected: true };

    /// <summary>Whether the client has been accepted and is in the server's scene.</summary>
    public bool HasJoined { get; private set; }

    /// <summary>The object that this client plays.</summary>
    public NetObject? LocalPlayer => Connection?.Player;

    internal ServerClock ServerClock { get; private set; } = new();

    /// <summary>Sends a message to the server; without a connection, nowhere.</summary>
    public void Send<T>(T message, Channel channel = Channel.Reliable) => Connection?.Send(message, channel);

    /// <inheritdoc cref="NetServer.Handle"/>
    public void Handle<T>(Action<T> handler, bool beforeCheck = false) =>
        SetHandler<T>((_, message) => handler(message), beforeCheck);

    internal void Start(NetManager manager) =>
        Start(manager, transport => transport.Connect(manager.Address, manager.Port, this));

    internal void Accept()
    {
        // Does nothing without a connection or on a second call, so the manager is told once per
        // connection.
        if (Connection is not { IsAuthenticated: false } connection)
            return;

        connection.IsAuthenticated = true;
        Manager.OnClientAccepted();
    }

    /// <summary>
    /// The target is not needed to choose a receiver: a client has only the server to send to.
    /// </summary>
    internal override void SendCall(CallInfo call, NetObject target, NetWriter message) =>
        Connection?.Enqueue(message, call.Channel);

    private protected override void Opened(NetConnection connection)
    {
        // Without an authenticator there is no answer to wait for, so the client accepts at once.
        if (Manager.Authenticator is { } authenticator)
            Guard.Run(authenticator, static check => check.OnClientAuthenticate());
        else
            Guard.Run(this, static client => client.Accept());
    }

    private protected override void Closed(NetConnection connection) => Stop();

    private protected override void LinkClosed(string? error)
    {
        // Set before Stop, which would otherwise report no reason. A close without an error gets a
        // text only after joining; before that the manager receives null and hadJoined as false.
        _error = error ?? (HasJoined ? "The server closed the connection." : null);
        Stop();
    }

    private protected override void Receive(NetConnection sender, MessageKind kind, NetReader body)
    {
        switch (kind)
        {
            case MessageKind.WorldBegin:
                EnterWorld(body);
                break;
            case MessageKind.WorldEnd:
                RemoveUnspawnedSceneObjects();
                break;
            case MessageKind.Spawn:
                Spawn(body);
                break;
            case MessageKind.Despawn:
                Despawn(World.Find(body.ReadVarUInt32()));
                break;
            case MessageKind.Fields:
                ReceiveFields(body);
                break;
            case MessageKind.Poses:
                PoseSender.Receive(body, World);
                break;
            case MessageKind.Pong:
                ServerClock.ReceivePong(body);
                break;
            // Kinds that a client only sends, such as Ping, end here too, and the exception costs
            // the connection.
            default:
                throw new MalformedDataException($"A client takes no message of kind {kind}.");
        }
    }

    private protected override void EndFrame()
    {
        // The clock is not advanced before the join, since EnterWorld first has to set it. After
        // that, Advance decides in which frames a ping is sent.
        if (!HasJoined || !ServerClock.Advance())
            return;

        var ping = Begin(MessageKind.Ping);
        ping.WriteDouble(Peer.Current.Clock.RealNow);
        // A lost ping needs no resending, as a later one does the same work.
        Connection?.Enqueue(ping, Channel.Unreliable);
    }

    private protected override void Stopped()
    {
        // The old values are copied and the state reset before the manager hears of the stop. If
        // it starts the client again from that call, the new run finds no old error and a fresh
        // clock.
        var (hadJoined, error) = (HasJoined, _error);
        (HasJoined, _error, ServerClock) = (false, null, new ServerClock());
        Guard.Run(Manager, manager => manager.ClientStopped(hadJoined, error));
    }
}
