namespace Mirkvale.Bench;

/// <summary>
/// What a running match costs its server: the server's own frames are timed, and the clients' are not.
/// </summary>
internal static class ServerBench
{
    private const int FullRoom = 32;

    public static void Measure(Figures figures)
    {
        var usual = Run(clients: 1, members: 16, warmUpSeconds: 120, seconds: 120);
        figures.Report("realtime_x", usual.RealTime);
        figures.Report("bytes_per_frame", usual.BytesPerFrame);
        figures.Report("worst_frame_ms", usual.WorstMilliseconds);

        var full = Run(FullRoom, FullRoom, warmUpSeconds: 15, seconds: 30);
        figures.Report("full_room_realtime_x", full.RealTime);
        figures.Report("kb_per_client_s", full.SentPerSecond / FullRoom / 1000);
    }

    private static Cost Run(int clients, int members, int warmUpSeconds, int seconds)
    {
        using var match = new BenchMatch(clients, members);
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
