using Mirkvale.Content.Maps;
using Mirkvale.Content.Match;

namespace Mirkvale.Bench;

/// <summary>
/// What a match costs its server on the worst map. The server's own frames are timed, not the clients'.
/// </summary>
internal static class ServerBench
{
    private const int FullRoom = 32;

    public static void Measure(Figures figures)
    {
        var costs = Seascape.Names.Select(map => Run(map, clients: 1, members: 16, warmUpSeconds: 90, seconds: 90))
            .ToList();
        var usual = costs.MinBy(cost => cost.RealTime)!;
        figures.Report("realtime_x", usual.RealTime);

        // The map that allocates most, which need not be the slowest: its allocation does not vary with the load.
        figures.Report("bytes_per_frame", costs.Max(cost => cost.BytesPerFrame));
        figures.Report("worst_frame_ms", usual.WorstMilliseconds);

        var full = Run(MatchSettings.DefaultMap, FullRoom, FullRoom, warmUpSeconds: 15, seconds: 30);
        figures.Report("full_room_realtime_x", full.RealTime);
        figures.Report("kb_per_client_s", full.SentPerSecond / FullRoom / 1000);
        figures.Report("rss_mb", ServerMemory.WorstMegabytes());
    }

    private static Cost Run(string map, int clients, int members, int warmUpSeconds, int seconds)
    {
        using var match = new BenchMatch(map, clients, members);
        for (var i = 0; i < warmUpSeconds * BenchMatch.FramesPerSecond; i++)
            match.RunFrame();

        var sentBefore = match.BytesSent;
        var frames = Enumerable.Range(0, seconds * BenchMatch.FramesPerSecond).Select(_ => match.RunFrame()).ToList();
        return new Cost(
            seconds / frames.Sum(frame => frame.Seconds),
            frames.Average(frame => frame.Bytes),
            frames.Max(frame => frame.Seconds) * 1000,
            (double)(match.BytesSent - sentBefore) / seconds);
    }

    private sealed record Cost(double RealTime, double BytesPerFrame, double WorstMilliseconds, double SentPerSecond);
}
