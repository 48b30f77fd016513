/*
 * Runs a role's connections from two points of the frame. Poll lets the transport report links and
 * packets, then removes what has closed; Flush has the derived role write its last messages, sends
 * each connection's batches and flushes the transport. Closing a connection only marks it, and it
 * stays in Open and _byLink until a Poll takes it out. Stop likewise waits for a running Poll to
 * end before it shuts down.
 */
using Mirkvale.Net.Transports;
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

/// <summary>
/// What the server and a client have in common: a transport, driven by the frame, and its connections.
/// </summary>
public abstract partial class NetRole : ITransportListener
{
    private readonly NetWriter _message = new();
    private readonly Dictionary<ILink, NetConnection> _byLink = [];
    private ITransport? _transport;
    /// <summary>
    /// Raised before use and not reset by ShutDown, so ids start at 1 and go on through a restart.
    /// </summary>
    private int _lastConnectionId;
    private bool _isPolling;
    private bool _isStopping;

    private protected NetRole()
    {
        Peer.Current.On(FramePhase.NetworkIn, Poll);
        Peer.Current.On(FramePhase.NetworkOut, Flush);
    }

    /// <summary>True from starting to stopping, connected or not.</summary>
    public bool IsActive => _transport is not null;

    private protected List<NetConnection> Open { get; } = [];

    private protected NetWorld World { get; } = NetWorld.Current;

    /// <summary>The manager that last started this role.</summary>
    private protected NetManager Manager { get; private set; } = null!;

    void ITransportListener.Opened(ILink link)
    {
        var connection = _byLink[link] = new NetConnection(this, link, ++_lastConnectionId);
        Open.Add(connection);
        Opened(connection);
    }

    void ITransportListener.Closed(ILink? link, string? error)
    {
        if (link is not null)
            _byLink.GetValueOrDefault(link)?.Disconnect();
        LinkClosed(error);
    }

    /// <summary>Starts a message in the one buffer that all of them are written to.</summary>
    internal NetWriter Begin(MessageKind kind)
    {
        // Wipes the message before it, which must have been enqueued by now.
        _message.Clear();
        _message.WriteByte((byte)kind);
        return _message;
    }

    internal void Stop()
    {
        if (!IsActive || _isStopping)
            return;

        // A transport cannot be stopped from within its own events.
        _isStopping = true;
        if (!_isPolling)
            ShutDown();
    }

    internal abstract void SendCall(CallInfo call, NetObject target, NetWriter message);

    internal abstract void Released(NetObject released);

    private protected void Start(NetManager manager, Action<ITransport> open)
    {
        var transport = Peer.Current.Service<ITransport>()
            ?? throw new InvalidOperationException("The host has provided no transport.");
        // Throws when the address cannot be listened on; the fields are set only afterwards, so
        // the role then stays inactive.
        open(transport);
        (Manager, _transport) = (manager, transport);
    }

    private protected abstract void Opened(NetConnection connection);

    private protected abstract void Closed(NetConnection connection);

    private protected virtual void LinkClosed(string? error)
    {
    }

    /// <summary>Writes what leaves once a frame, after that frame's calls.</summary>
    private protected abstract void EndFrame();

    private protected virtual void Stopping()
    {
    }

    private protected abstract void Stopped();

    private void Poll()
    {
        if (_transport is null)
            return;

        _isPolling = true;
        try
        {
            _transport.Poll();
            // Still counts as polling, so a Stop called while a closed connection is handled waits
            // until the removal is over.
            RemoveClosed();
        }
        finally
        {
            _isPolling = false;
        }

        if (_isStopping)
            ShutDown();
    }

    private void Flush()
    {
        if (_transport is null)
            return;

        EndFrame();
        foreach (var connection in Open)
            connection.Flush();
        _transport.Flush();
    }

    private void RemoveClosed()
    {
        // Searched afresh each time, since Closed may disconnect others. The connection leaves the
        // list before that call, so what Closed broadcasts does not go to it.
        while (Open.Find(static connection => !connection.IsConnected) is { } closed)
        {
            Open.Remove(closed);
            _byLink.Remove(closed.Link);
            closed.Link.Close();
            Closed(closed);
        }
    }

    private void ShutDown()
    {
        // Runs while IsActive is still true; the connections that remain are then marked closed
        // without a call to Closed from here.
        Stopping();
        Open.ForEach(static connection => connection.Disconnect());
        World.ReleaseAll();
        Open.Clear();
        _byLink.Clear();
        _transport!.Stop();
        (_transport, _isStopping) = (null, false);
        // IsActive is false by now, so the role can be started again from within this step.
        Stopped();
    }
}
