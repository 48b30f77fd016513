using Mirkvale.Net.Transports;
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

/// <summary>
/// The line to one other peer. What is sent on it gathers, and leaves together at the end of the frame.
/// </summary>
public sealed class NetConnection
{
    /// <summary>The most that a message's length takes in front of it.</summary>
    private const int LengthBytes = 4;

    // What a client may send in the long run and at a burst; playing at 60 frames a second takes 4 kB a second.
    private const double BytesPerSecond = 64_000;
    private const double BurstBytes = 256_000;

    private readonly NetRole _role;
    private readonly NetWriter[] _batches = [new(), new()];
    private double _allowance = BurstBytes;
    private double _chargedAt;

    internal NetConnection(NetRole role, ILink link, int id)
    {
        (_role, Link, Id) = (role, link, id);
        OpenedAt = _chargedAt = Peer.Current.Clock.RealNow;
    }

    /// <summary>Never used twice by one server.</summary>
    public int Id { get; }

    /// <summary>False from the moment that either end is known to have closed it.</summary>
    public bool IsConnected { get; private set; } = true;

    /// <summary>Whether it has passed the connection check.</summary>
    public bool IsAuthenticated { get; internal set; }

    /// <summary>Whatever the connection check wants to remember about it.</summary>
    public object? AuthenticationData { get; set; }

    /// <summary>The object that the client plays.</summary>
    public NetObject? Player { get => field.OrNull(); internal set; }

    /// <summary>The transport's end of the line.</summary>
    public ILink Link { get; }

    internal double OpenedAt { get; }

    /// <summary>Sends a message in the codec that is bound to its type.</summary>
    public void Send<T>(T message, Channel channel = Channel.Reliable)
    {
        var writer = _role.Begin(MessageKind.Custom);
        writer.WriteUInt(WireId<T>.Value);
        writer.Write(message);
        Enqueue(writer, channel);
    }

    /// <summary>Closes the line. What was sent just before may never arrive.</summary>
    public void Disconnect() => IsConnected = false;

    public override string ToString() => $"Connection {Id}";

    internal void Drop(string reason)
    {
        Log.Warning($"{this} is closed: {reason}");
        Disconnect();
    }

    internal void Enqueue(NetWriter message, Channel channel)
    {
        var size = LengthBytes + message.Length;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, ILink.MaxBytes(channel), nameof(message));
        var batch = _batches[(int)channel];
        if (batch.Length + size > ILink.MaxBytes(channel))
            Flush(channel);

        batch.WriteVarUInt((ulong)message.Length);
        batch.WriteBytes(message.Written);
    }

    internal void Flush()
    {
        Flush(Channel.Reliable);
        Flush(Channel.Unreliable);
        if (IsConnected && Link.IsCongested)
            Drop("it does not take what is sent to it.");
    }

    /// <summary>Counts received bytes against the sender's allowance, and says whether that covers them.</summary>
    internal bool Afford(int bytes)
    {
        var now = Peer.Current.Clock.RealNow;
        _allowance = Math.Min(BurstBytes, _allowance + (now - _chargedAt) * BytesPerSecond) - bytes;
        _chargedAt = now;
        return _allowance >= 0;
    }

    private void Flush(Channel channel)
    {
        var batch = _batches[(int)channel];
        if (batch.Length > 0 && IsConnected)
            Link.Send(batch.Written, channel);
        batch.Clear();
    }
}
