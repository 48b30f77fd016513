namespace Mirkvale.Net;

/// <summary>A client's estimate of the server's clock. It goes by medians, so one late answer moves nothing.</summary>
internal sealed class ServerClock
{
    private const int Window = 7;
    private const double PingInterval = 0.25;

    /// <summary>A smaller error is worked off by running a little fast or slow, which no eye sees.</summary>
    private const double JumpAbove = 0.25;

    public const double Slew = 0.05;

    private readonly Clock _clock = Peer.Current.Clock;
    private readonly double[] _roundTrips = new double[Window];
    private readonly double[] _offsets = new double[Window];
    private int _samples;
    private double _measuredOffset;
    private double _nextPing;

    /// <summary>What to add to this peer's real time.</summary>
    public double Offset { get; private set; }

    public double RoundTrip { get; private set; }

    public void Set(double serverTime) => Offset = _measuredOffset = serverTime - _clock.RealNow;

    /// <summary>Moves the estimate on by a frame, and says whether a ping is due.</summary>
    public bool Advance()
    {
        var error = _measuredOffset - Offset;
        var most = Math.Abs(error) > JumpAbove ? double.MaxValue : Slew * _clock.RealDelta;
        Offset += Math.Clamp(error, -most, most);
        if (_clock.RealNow < _nextPing)
            return false;

        _nextPing = _clock.RealNow + PingInterval;
        return true;
    }

    public void ReceivePong(NetReader body)
    {
        var (roundTrip, serverTime) = (_clock.RealNow - body.ReadDouble(), body.ReadDouble());
        if (!body.Finish() || roundTrip < 0)
            return;

        var slot = _samples++ % Window;
        (_roundTrips[slot], _offsets[slot]) = (roundTrip, serverTime + roundTrip / 2 - _clock.RealNow);
        (RoundTrip, _measuredOffset) = (Median(_roundTrips), Median(_offsets));
    }

    private double Median(double[] values)
    {
        Span<double> sorted = stackalloc double[Math.Min(_samples, Window)];
        values.AsSpan(0, sorted.Length).CopyTo(sorted);
        sorted.Sort();
        return sorted[(sorted.Length - 1) / 2];
    }
}
