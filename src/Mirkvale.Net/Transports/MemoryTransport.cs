/*
 * Carries packets between peers in one process by putting them straight into the receiving
 * transport's inbox, stamped with the arrival time that the network draws. Connect makes both ends
 * of a link at once and joins them through Other, and what one end sends is posted to the other. A
 * listener hears of it only in its own transport's Poll, which takes out what is due by the
 * network's clock, by time and then by order of posting.
 */
namespace Mirkvale.Net.Transports;

/// <summary>One peer's place on a <see cref="MemoryNetwork"/>.</summary>
public sealed class MemoryTransport(MemoryNetwork network) : ITransport
{
    private readonly MemoryNetwork _network = network;
    private readonly PriorityQueue<Delivery, (double Time, long Order)> _inbox = new();
    private readonly List<Link> _links = [];
    private ITransportListener? _listener;
    private int _port;
    private long _posted;

    private enum Happening
    {
        Opened,
        Packet,
        Closed,
        Refused,
    }

    public long BytesSent { get; private set; }

    public long BytesReceived { get; private set; }

    public int Listen(string address, int port, ITransportListener listener)
    {
        (_port, _listener) = (_network.Register(port, this), listener);
        return _port;
    }

    public void Connect(string address, int port, ITransportListener listener)
    {
        _listener = listener;
        var near = new Link(this);
        if (_network.ListenerAt(port) is not { } server)
        {
            // This end is in no list and has no other end; it only carries the refusal, which
            // reaches the listener in a Poll once the usual delay is over.
            near.Post(Happening.Refused);
            return;
        }

        var far = new Link(server) { Other = near };
        near.Other = far;
        _links.Add(near);
        server._links.Add(far);
        far.Post(Happening.Opened);
        near.Post(Happening.Opened);
    }

    public void Poll()
    {
        while (_inbox.TryPeek(out var delivery, out var due) && due.Time <= _network.Now)
        {
            _inbox.Dequeue();
            // A link that has closed since the posting hears nothing more, but the packet's buffer
            // still goes back to the network below.
            if (delivery.To.IsOpen)
                Deliver(delivery);
            if (delivery.Packet is { } spent)
                _network.Return(spent);
        }
    }

    public void Flush()
    {
    }

    public void Stop()
    {
        // Close takes the link out of the list, which ends the loop, and posts the closing to the
        // far end.
        while (_links.Count > 0)
            _links[^1].Close();
        _network.Unregister(_port);
        _inbox.Clear();
        _port = 0;
    }

    private void Deliver(Delivery delivery)
    {
        switch (delivery.What)
        {
            case Happening.Opened:
                _listener!.Opened(delivery.To);
                break;
            case Happening.Packet:
                BytesReceived += delivery.Packet!.Length;
                _listener!.Received(delivery.To, delivery.Packet.Memory, delivery.Channel);
                break;
            case Happening.Closed:
                // Closes this end too. The far end closed before it posted this, so its Post drops
                // the notice that Close sends back.
                delivery.To.Close();
                _listener!.Closed(delivery.To, null);
                break;
            default:
                _listener!.Closed(null, "Nothing listens there.");
                break;
        }
    }

    private readonly record struct Delivery(Link To, Happening What, NetWriter? Packet, Channel Channel);

    private sealed class Link(MemoryTransport home) : ILink
    {
        private double _lastReliableArrival;

        public Link? Other { get; set; }

        public bool IsOpen { get; private set; } = true;

        public bool IsCongested => false;

        public void Send(ReadOnlySpan<byte> packet, Channel channel)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(packet.Length, ILink.MaxBytes(channel));
            home.BytesSent += packet.Length;
            if (IsOpen)
                Other?.Post(Happening.Packet, packet, channel);
        }

        public void MarkChecked()
        {
        }

        public void Close()
        {
            if (!IsOpen)
                return;

            IsOpen = false;
            home._links.Remove(this);
            Other?.Post(Happening.Closed);

            // As with a real line, a closed end keeps nothing of the peer at the other end alive.
            Other = null;
        }

        /// <summary>
        /// Runs on the receiving end, so home is the receiver's transport. An arrival of null is a
        /// lost unreliable packet.
        /// </summary>
        public void Post(Happening what, ReadOnlySpan<byte> packet = default, Channel channel = Channel.Reliable)
        {
            if (!IsOpen || home._network.DrawArrival(channel) is not { } arrival)
                return;

            // Keeps reliable deliveries in order: if one is due at 1.3 and the next is drawn for
            // 1.1, the next also becomes due at 1.3, and its higher posting number puts it behind.
            if (channel == Channel.Reliable)
                arrival = _lastReliableArrival = Math.Max(arrival, _lastReliableArrival);

            // The span lasts only for this call, so the bytes are copied into a rented buffer,
            // which Poll gives back after delivery.
            var copy = what == Happening.Packet ? home._network.Rent() : null;
            copy?.WriteBytes(packet);
            home._inbox.Enqueue(new Delivery(this, what, copy, channel), (arrival, home._posted++));
        }
    }
}
