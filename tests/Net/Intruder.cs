using System.Diagnostics;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Net;

/// <summary>
/// Holds links to a server from one loopback address, and never asks to pass the connection check. Each link has a
/// socket of its own, and is opened again at once whenever it closes or is refused. One that floods sends on each of
/// its links reliable messages that never complete: every message lacks one of its fragments.
/// </summary>
internal sealed class Intruder : IDisposable
{
    /// <summary>The largest datagram that the library sends.</summary>
    private const int DatagramBytes = 1432;

    /// <summary>Of a reliable message's fragment, in front of its share of the message.</summary>
    private const int FragmentHeaderBytes = 10;

    /// <summary>The most that the server reassembles into one message, as its transport works it out.</summary>
    private const int Fragments = 2 * ILink.MaxReliableBytes / ILink.MaxUnreliableBytes;

    private const int MessagesPerLink = 64;

    /// <summary>Fragments waiting to leave a link, past which it sends no more for now.</summary>
    private const int MostWaiting = 64;

    private static readonly byte[] Message = new byte[Fragments * (DatagramBytes - FragmentHeaderBytes)];

    private readonly List<Line> _lines;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _polledAt;

    /// <param name="from">A loopback address: 127.0.0.2 and on are as good as 127.0.0.1 on Linux.</param>
    public Intruder(IPAddress from, int port, int links, bool floods = false)
    {
        var server = new IPEndPoint(IPAddress.Loopback, port);
        _lines = [.. Enumerable.Range(0, links).Select(_ => new Line(from, server, floods))];
    }

    /// <summary>How many times a link has come up.</summary>
    public int Opened => _lines.Sum(line => line.Opened);

    /// <summary>How many times a link has been refused, or has given up before it was open.</summary>
    public int Refused => _lines.Sum(line => line.Refused);

    /// <summary>How many times an open link has been closed.</summary>
    public int Closed => _lines.Sum(line => line.Closed);

    /// <summary>Fragments that have left, the missing ones not counted.</summary>
    public long FragmentsSent => _lines.Sum(line => line.FragmentsSent);

    /// <summary>Moves every link on; call it at least once a frame.</summary>
    public void Poll()
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        var elapsed = (float)(now - _polledAt);
        _polledAt = now;
        foreach (var line in _lines)
            line.Poll(elapsed);
    }

    public void Dispose() => _lines.ForEach(static line => line.Stop());

    /// <summary>One link, on its own socket, and every time it is opened again.</summary>
    private sealed class Line
    {
        private readonly IPEndPoint _server;
        private readonly LiteNetManager _host;
        private readonly Lacking? _lacking;
        private LiteNetPeer? _peer;
        private int _sent;

        public Line(IPAddress from, IPEndPoint server, bool floods)
        {
            var events = new EventBasedLiteNetListener();
            _lacking = floods ? new Lacking() : null;
            (_server, _host) = (server, new LiteNetManager(events, _lacking)
            {
                IPv6Enabled = false,
                MtuOverride = DatagramBytes,
                DisconnectTimeout = 30_000,
            });
            events.PeerConnectedEvent += _ => (IsOpen, _sent) = (true, 0);
            events.PeerDisconnectedEvent += (_, info) =>
            {
                if (info.Reason == DisconnectReason.ConnectionRejected || !IsOpen)
                    Refused++;
                else
                    Closed++;
                (IsOpen, _peer) = (false, null);
            };
            if (!_host.StartInManualMode(from, IPAddress.IPv6Any, 0))
                throw new InvalidOperationException($"Cannot bind to {from}.");
        }

        public bool IsOpen
        {
            get;
            private set
            {
                Opened += value && !field ? 1 : 0;
                field = value;
            }
        }

        public int Opened { get; private set; }

        public int Refused { get; private set; }

        public int Closed { get; private set; }

        public long FragmentsSent => _lacking?.Sent ?? 0;

        public void Poll(float elapsedMilliseconds)
        {
            _peer ??= _host.Connect(_server, UdpTransport.ProtocolKey);
            if (IsOpen && _lacking is not null && _sent < MessagesPerLink
                && _peer.GetPacketsCountInReliableQueue(ordered: true) < MostWaiting)
            {
                _peer.Send(Message, DeliveryMethod.ReliableOrdered);
                _sent++;
            }

            _host.ManualUpdate(elapsedMilliseconds);
            _host.PollEvents();
        }

        public void Stop() => _host.Stop();
    }

    /// <summary>
    /// Moves the last fragment of every message to a message of its own, so that neither is ever complete; the
    /// far end still acknowledges it, so that the link goes on.
    /// </summary>
    private sealed class Lacking() : PacketLayerBase(0)
    {
        private const byte Fragmented = 0x80;

        public long Sent { get; private set; }

        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
        {
        }

        public override void ProcessOutBoundPacket(
            ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
        {
            if ((data[offset] & Fragmented) == 0)
                return;

            // After the kind, the sequence and the channel: the message's id, the fragment's place and their number.
            var part = BitConverter.ToUInt16(data, offset + 6);
            if (part == BitConverter.ToUInt16(data, offset + 8) - 1)
                data[offset + 5] |= 0x40;
            else
                Sent++;
        }
    }
}
