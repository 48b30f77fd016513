/*
 * Speaks to the server below the level of messages, so that a test can send malformed packets. The
 * constructor connects and polls once, which has to bring Opened before Send can use the link.
 */
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Net;

/// <summary>A connection to a test's server that sends whatever bytes it is given.</summary>
internal sealed class RawPeer : ITransportListener
{
    private readonly TestNetwork _net;
    private readonly MemoryTransport _transport;
    private ILink? _link;

    public RawPeer(TestNetwork net)
    {
        (_net, _transport) = (net, new MemoryTransport(net.Wire));
        _transport.Connect("", net.Server.Manager.Port, this);
        _transport.Poll();
    }

    public bool IsOpen => _link is not null;

    public int PacketsReceived { get; private set; }

    public void Send(byte[] packet)
    {
        _link!.Send(packet, Channel.Reliable);
        Wait(TestPeer.FrameSeconds);
    }

    public void SendAndLeave(byte[] packet)
    {
        Send(packet);
        _transport.Stop();
    }

    public void Wait(float seconds)
    {
        // The network runs first and this transport is polled after it, so replies and a closed
        // link show up before Wait returns.
        _net.RunSeconds(seconds);
        _transport.Poll();
    }

    public void Opened(ILink link) => _link = link;

    public void Received(ILink link, ReadOnlyMemory<byte> packet, Channel channel) => PacketsReceived++;

    /// <summary>
    /// IsOpen rests on this alone, and a later Send would fail on the null link.
    /// </summary>
    public void Closed(ILink? link, string? error) => _link = null;
}
