using System.Diagnostics;
using Mirkvale.Content;
using Mirkvale.Content.Maps;
using Mirkvale.Desktop;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Net;

namespace Mirkvale.Bench;

/// <summary>
/// What each map, and the worst in detail, costs a player in a 1280×720 window, circling a flag in a match of 16. Frame
/// times, and the share of them that our own code takes, are medians.
/// Needs a display.
/// </summary>
internal static class ClientBench
{
    /// <summary>Long enough for the AI players to fill the room.</summary>
    private const int TravelFrames = 60 * BenchMatch.FramesPerSecond;
    /// <summary>The first seconds of play on a map, while the code is compiled again for speed, are left out.</summary>
    private const int WarmUpFrames = 150;

    /// <summary>Where the room's creatures are brought together to fight in view, ahead of the camera.</summary>
    private const float GatherAhead = 14;

    private const float GatherReach = 7;

    private const int GatherEvery = 30;
    private const int Frames = 90;
    private const int BestQuality = 3;
    private const float FrameSeconds = 1f / BenchMatch.FramesPerSecond;

    public static void Measure(Figures figures)
    {
        figures.Report("start_s", StartBench.Seconds());
        using var window = GameWindow.Open(1280, 720);
        figures.Report("map_load_s", Seascape.Names.Max(map => SecondsToLoad(window, map)));
        var costs = Seascape.Names.Select(map => Play(window, map, BestQuality)).ToList();
        foreach (var cost in costs)
        {
            var map = cost.Map.ToLowerInvariant().Replace(' ', '_');
            figures.Report($"{map}.frame_ms", cost.Frame);
            figures.Report($"{map}.cpu_ms", cost.Own);
        }

        var worst = costs.MaxBy(cost => cost.Frame)!;
        figures.Report("frame_ms", worst.Frame);
        figures.Report("cpu_ms", worst.Own);
        figures.Report("bytes_per_frame", worst.Bytes);
        figures.Report("creatures_in_view", worst.Creatures);
        figures.Report("triangles", worst.Triangles);
        figures.Report("draw_calls", worst.DrawCalls);
        for (var quality = BestQuality - 1; quality >= 0; quality--)
            figures.Report($"quality_{quality}_frame_ms", Play(window, worst.Map, quality).Frame);
    }

    /// <summary>From nothing of the map being generated to its first picture.</summary>
    private static double SecondsToLoad(GameWindow window, string map)
    {
        using var peer = new Peer(new PeerOptions { RethrowFaults = true });
        using var scope = peer.Enter();
        GameContent.Install(peer);
        var start = Stopwatch.GetTimestamp();
        Scene.LoadNow(map);
        window.RunFrame(peer, FrameSeconds);
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private static Cost Play(GameWindow window, string map, int quality)
    {
        using var match = new BenchMatch(map, clients: 0, members: 16);
        using var player = match.Join("Barracuda", isHeadless: false);
        using var scope = player.Enter();
        for (var i = 0; i < TravelFrames; i++)
        {
            match.RunFrame();
            player.RunFrame(FrameSeconds);
        }

        match.IsHolding = true;
        NetClient.Current.LocalPlayer!.Require<LivingEntity>().Body.Velocity = Vector3.Zero;
        Display.Current.Quality = quality;
        for (var i = 0; i < WarmUpFrames; i++)
        {
            // Late arrivals join the fight too, and a player killed in it is followed to where it enters play again.
            if (i % GatherEvery == 0)
                match.Gather(InView(), GatherReach);
            Draw();
        }

        var frames = Enumerable.Range(0, Frames).Select(_ => Draw()).ToList();
        return frames.OrderBy(frame => frame.Frame).ElementAt(Frames / 2) with
        {
            Own = frames.Select(frame => frame.Own).Order().ElementAt(Frames / 2),
            Bytes = frames.Average(frame => frame.Bytes),
        };

        Cost Draw()
        {
            match.RunFrame();
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            window.RunFrame(player, FrameSeconds);
            var (time, bytes) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
            var drawn = window.Statistics;
            return new Cost(
                map, time.TotalMilliseconds, (time - drawn.DriverTime).TotalMilliseconds, bytes,
                Scene.All<SkinnedMeshRenderer>().Count(body => body is { IsVisible: true, ShapeSource: null }),
                drawn.Triangles,
                drawn.DrawCalls);
        }
    }

    /// <summary>A point ahead of the camera, short of the ground if the camera looks into it.</summary>
    private static Vector3 InView()
    {
        var eye = Camera.Main!.Transform;
        var ahead = Casts.Ray(eye.Position, eye.Forward, GatherAhead + GatherReach, Layers.GroundMask, out var ground)
            ? MathF.Max(ground.Distance - GatherReach, GatherReach)
            : GatherAhead;
        return eye.Position + eye.Forward * ahead;
    }

    private sealed record Cost(
        string Map, double Frame, double Own, double Bytes, int Creatures, double Triangles, double DrawCalls);
}
