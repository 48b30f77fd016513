using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Mirkvale.Net.Transports;

/// <summary>The transport over real sockets. Its threads run no game code.</summary>
public sealed class UdpTransport : ITransport
{
    /// <summary>Turns away other programs; the number changes with the protocol.</summary>
    public const string ProtocolKey = "mirkvale/1";

    internal const int MaxLinks = 128;

    /// <summary>
    /// Links from one address, checked or not, so that one stranger cannot take every place; as many as the registry
    /// allows one address.
    /// </summary>
    public const int MaxLinksPerAddress = 64;

    /// <summary>
    /// Links from one address that have yet to pass the connection check: a small share of the places, so that
    /// strangers at a few addresses cannot keep a player out. Who asks for more waits a moment for a place.
    /// </summary>
    public const int MaxStrangersPerAddress = 4;

    /// <summary>
    /// What a link may send before it passes the connection check, the library's own datagrams included: several
    /// times what a check with long credentials takes, resent a few times.
    /// </summary>
    public const int StrangerBytes = 8 * 1024;

    private const int SilenceTimeoutMs = 10_000;

    /// <summary>As long as a server may stay silent: a resolver that takes longer is given up.</summary>
    private static readonly TimeSpan LookUpTimeout = TimeSpan.FromMilliseconds(SilenceTimeoutMs);

    /// <summary>Bounds what a peer can make this one reassemble.</summary>
    private const ushort MaxFragments = 2 * ILink.MaxReliableBytes / ILink.MaxUnreliableBytes;

    private readonly Func<string, Task<IPAddress[]>> _lookUp;
    private LiteNetManager? _host;
    private Admission? _admission;
    private Action? _failure;
    private PendingConnect? _pending;

    public UdpTransport()
        : this(Dns.GetHostAddressesAsync)
    {
    }

    /// <param name="lookUp">Finds the addresses of a host name; it runs off the calling thread.</param>
    public UdpTransport(Func<string, Task<IPAddress[]>> lookUp) => _lookUp = lookUp;

    public int Listen(string address, int port, ITransportListener listener)
    {
        var host = CreateHost(listener, acceptsLinks: true);
        if (Resolve(address) is not { } local || !IsFree(local, port) || !host.Start(local, IPAddress.IPv6Any, port))
            throw new IOException($"Cannot listen on {address}:{port}: the port is taken or the address is wrong.");

        _host = host;
        return host.LocalPort;
    }

    /// <summary>Returns at once: a host name is looked up in the background, and the link is opened when it is found.</summary>
    public void Connect(string address, int port, ITransportListener listener)
    {
        _host = CreateHost(listener, acceptsLinks: false);
        var request = new PendingConnect(address, port, listener);
        if (IPAddress.TryParse(address, out var literal))
            ConnectTo(literal, request);
        else
            _pending = request with { LookUp = Task.Run(() => _lookUp(address)).WaitAsync(LookUpTimeout) };
    }

    public void Poll()
    {
        if (_pending is { LookUp.IsCompleted: true } found)
        {
            _pending = null;

            // A failure is read here, so that it is not reported again as unobserved.
            var failed = found.LookUp.Exception is not null || !found.LookUp.IsCompletedSuccessfully;
            ConnectTo(failed ? null : FirstIPv4(found.LookUp.Result), found);
        }

        if (_failure is not null)
        {
            _failure();
            return;
        }

        while (_admission?.Allowance.NextSpent() is { Owner: Link stranger })
            stranger.Overspent();
        _host?.PollEvents();
        _admission?.Poll();
    }

    public void Flush() => _host?.TriggerUpdate();

    public void Stop()
    {
        _host?.Stop();
        (_host, _admission, _failure, _pending) = (null, null, null, null);
    }

    private static IPAddress? FirstIPv4(IPAddress[]? found) =>
        found?.FirstOrDefault(candidate => candidate.AddressFamily == AddressFamily.InterNetwork);

    /// <summary>Looks up on this thread, which only a server's start does.</summary>
    private static IPAddress? Resolve(string address)
    {
        try
        {
            return FirstIPv4(IPAddress.TryParse(address, out var literal) ? [literal] : Dns.GetHostAddresses(address));
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            return null;
        }
    }

    private void ConnectTo(IPAddress? remote, PendingConnect request)
    {
        if (remote is not null
            && request.Port is > 0 and <= IPEndPoint.MaxPort
            && _host!.Start(IPAddress.IsLoopback(remote) ? IPAddress.Loopback : IPAddress.Any, IPAddress.IPv6Any, 0))
        {
            _host.Connect(new IPEndPoint(remote, request.Port), ProtocolKey);
        }
        else
        {
            _failure = () => request.Listener.Closed(null, $"Cannot reach {request.Address}:{request.Port}.");
        }
    }

    /// <summary>Asked beforehand, because the library prints a stack trace when it cannot bind.</summary>
    private static bool IsFree(IPAddress address, int port)
    {
        try
        {
            using var probe = new UdpClient(new IPEndPoint(address, port));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    private LiteNetManager CreateHost(ITransportListener listener, bool acceptsLinks)
    {
        var events = new EventBasedLiteNetListener();
        (LiteNetManager? host, Admission? admission) = (null, null);
        if (acceptsLinks)
        {
            admission = new Admission(
                () => host!.ConnectedPeersCount,
                (peer, account) => peer.Tag = account.Owner = new Link(peer, admission, account));
        }

        _admission = admission;
        host = new LiteNetManager(events, admission?.Allowance)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = SilenceTimeoutMs,
            MaxFragmentsCount = MaxFragments,
        };
        events.ConnectionRequestEvent += request =>
        {
            if (admission is null)
                request.RejectForce();
            else
                admission.Consider(request);
        };
        events.PeerConnectedEvent += peer =>
        {
            var link = peer.Tag as Link ?? new Link(peer);
            (peer.Tag, link.IsUp) = (link, true);
            listener.Opened(link);
        };
        events.PeerDisconnectedEvent += (peer, info) =>
        {
            var link = peer.Tag as Link;
            link?.Leave();
            listener.Closed(link is { IsUp: true } ? link : null, ErrorOf(info.Reason));
        };
        events.NetworkReceiveEvent += (peer, packet, method) =>
        {
            var channel = method == DeliveryMethod.Unreliable ? Channel.Unreliable : Channel.Reliable;
            if (peer.Tag is Link { IsUp: true } link)
                listener.Received(link, packet.RawData.AsMemory(packet.Position, packet.AvailableBytes), channel);
        };
        return host;
    }

    private static string? ErrorOf(DisconnectReason reason) =>
        reason is DisconnectReason.RemoteConnectionClose or DisconnectReason.DisconnectPeerCalled ? null : $"{reason}";

    private sealed record PendingConnect(string Address, int Port, ITransportListener Listener)
    {
        public Task<IPAddress[]> LookUp { get; init; } = Task.FromResult<IPAddress[]>([]);
    }

    /// <param name="admission">The listening host's, where this end counts links by the far end's address.</param>
    /// <param name="stranger">The far end's account, until it passes the connection check.</param>
    private sealed class Link(LiteNetPeer peer, Admission? admission = null, StrangerAllowance.Account? stranger = null)
        : ILink
    {
        private const int MaxWaitingPackets = 4096;

        private StrangerAllowance.Account? _stranger = stranger;

        /// <summary>Whether the listener has been told that it is open.</summary>
        public bool IsUp { get; set; }

        public bool IsCongested => peer.GetPacketsCountInReliableQueue(ordered: true) > MaxWaitingPackets;

        public void Send(ReadOnlySpan<byte> packet, Channel channel) =>
            peer.Send(packet, channel == Channel.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

        public void MarkChecked()
        {
            if (_stranger is not null)
                admission!.Pass(peer.Address, _stranger);
            _stranger = null;
        }

        public void Close() => peer.Disconnect();

        /// <summary>Closes a stranger that has sent more than the check needs, and bars its address a while.</summary>
        public void Overspent()
        {
            admission!.Bar(peer.Address);
            Close();
        }

        /// <summary>Gives back its places; the library tells of a closed link once.</summary>
        public void Leave()
        {
            admission?.Leave(peer.Address, _stranger);
            _stranger = null;
        }
    }
}
