namespace Mirkvale.Net;

/// <summary>The clock that server and clients share, in unscaled seconds.</summary>
public static class NetTime
{
    /// <summary>The server's time since it started; on a client, the running estimate of that.</summary>
    public static double Now => Peer.Current.Clock.RealNow + NetClient.Current.ServerClock.Offset;

    /// <summary>How long a message takes to the server and back; 0 where there is no such line.</summary>
    public static double RoundTrip => NetClient.Current.ServerClock.RoundTrip;
}
