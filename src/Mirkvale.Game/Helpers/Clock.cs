namespace Mirkvale.Game.Helpers;

/// <summary>Numbers a peer's events in order.</summary>
public static class Clock
{
    /// <summary>One more at each reading.</summary>
    public static uint timestamp
    {
        get
        {
            var counter = Peer.Current.State<Counter>();
            return counter.Next < uint.MaxValue
                ? counter.Next++
                : throw new OverflowException("Clock timestamper has overflowed!");
        }
    }

    private sealed class Counter
    {
        public uint Next { get; set; } = 100;
    }
}
