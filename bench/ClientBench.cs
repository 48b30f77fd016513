using System.Diagnostics;
using Mirkvale.Content;
using Mirkvale.Content.Backdrop;
using Mirkvale.Desktop;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Bench;

/// <summary>What a frame of the reef costs in a 1280×720 window. Times are medians. Needs a display.</summary>
internal static class ClientBench
{
    private const int WarmUpFrames = 90;
    private const int Frames = 120;
    private const float FrameSeconds = 1f / 60;

    public static void Measure(Figures figures)
    {
        figures.Report("start_s", StartBench.Seconds());
        using var window = GameWindow.Open(1280, 720);
        using var peer = new Peer(new PeerOptions { RethrowFaults = true });
        using var scope = peer.Enter();
        GameContent.Install(peer);
        Scene.LoadNow(ReefBackdrop.SceneName);

        var (frame, own, bytes) = Run(window, peer);
        figures.Report("frame_ms", frame);
        figures.Report("cpu_ms", own);
        figures.Report("bytes_per_frame", bytes);
        figures.Report("creatures_in_view", Scene.All<SkinnedMeshRenderer>().Count(body => body.IsVisible));
        figures.Report("triangles", window.Statistics.Triangles);
        figures.Report("draw_calls", window.Statistics.DrawCalls);
        while (--Display.Current.Quality >= 0)
            figures.Report($"quality_{Display.Current.Quality}_frame_ms", Run(window, peer).Frame);
    }

    private static (double Frame, double Own, double Bytes) Run(GameWindow window, Peer peer)
    {
        for (var i = 0; i < WarmUpFrames; i++)
            window.RunFrame(peer, FrameSeconds);

        var (frames, own) = (new double[Frames], new double[Frames]);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            window.RunFrame(peer, FrameSeconds);
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            own[i] = frames[i] - window.Statistics.DriverTime.TotalMilliseconds;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (frames.Order().ElementAt(Frames / 2), own.Order().ElementAt(Frames / 2), (double)bytes / Frames);
    }
}
