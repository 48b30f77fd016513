namespace Mirkvale.Net.Transports;

/// <summary>
/// A network between peers that share a thread, on a clock that moves only when told to. One seed gives one pattern
/// of delays and losses. Addresses mean nothing here; ports do.
/// </summary>
public sealed class MemoryNetwork(int seed = 0)
{
    private const int FirstFreePort = 49152;

    private readonly RandomSource _random = new(seed);
    private readonly Dictionary<int, MemoryTransport> _listening = [];
    private readonly Stack<NetWriter> _spareBuffers = [];

    /// <summary>Seconds, one way.</summary>
    public float Latency { get; set; }

    /// <summary>Up to this many seconds more for each packet, which reorders the unreliable ones.</summary>
    public float Jitter { get; set; }

    /// <summary>
    /// The share of packets that are lost. A reliable one is sent again, and holds up those behind it.
    /// </summary>
    public float Loss { get; set; }

    internal double Now { get; private set; }

    public void Advance(double seconds) => Now += seconds;

    internal int Register(int port, MemoryTransport server)
    {
        if (port == 0)
            port = Enumerable.Range(FirstFreePort, _listening.Count + 1).First(free => !_listening.ContainsKey(free));
        return _listening.TryAdd(port, server) ? port : throw new IOException($"The port {port} is taken.");
    }

    internal void Unregister(int port) => _listening.Remove(port);

    internal MemoryTransport? ListenerAt(int port) => _listening.GetValueOrDefault(port);

    /// <summary>When a packet that is sent now arrives; null for never.</summary>
    internal double? DrawArrival(Channel channel)
    {
        var arrival = Now + Latency + Jitter * _random.Value();
        if (_random.Value() >= Loss)
            return arrival;
        return channel == Channel.Reliable ? arrival + 2 * Latency + Jitter : null;
    }

    internal NetWriter Rent() => _spareBuffers.TryPop(out var buffer) ? buffer : new NetWriter();

    internal void Return(NetWriter buffer)
    {
        buffer.Clear();
        _spareBuffers.Push(buffer);
    }
}
