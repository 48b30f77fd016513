using System.Diagnostics;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Maps.Land;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Gallery;

/// <summary>
/// A sheet for each map, from its flags, from mid-water and from above the surface, and one of their charts.
/// </summary>
internal static class MapSheets
{
    private const int Width = 960;
    private const int Height = 540;

    public static void Draw(Studio studio)
    {
        var charts = new ContactSheet(3);
        foreach (var name in Seascape.Names.Where(studio.Wants))
        {
            using var peer = Studio.NewPeer();
            using var scope = peer.Enter();
            var loading = Stopwatch.StartNew();
            var seascape = Seascape.Of(name);
            seascape.Build();
            var camera = new SceneObject("Camera").Add<Camera>();
            studio.Window.Capture(peer, Width, Height);
            Console.WriteLine($"{name}: loaded and first drawn in {loading.Elapsed.TotalSeconds:0.0} s");

            var sheet = new ContactSheet(2);
            foreach (var (label, eye, target) in Views(seascape))
            {
                camera.Transform.SetPose(eye, Quaternion.Look(target - eye));
                var picture = studio.Window.Capture(peer, Width, Height);
                sheet.Add($"{name}: {label} ({studio.Window.Statistics.Triangles:N0} triangles)", picture);
            }

            studio.Save(name, sheet);
            charts.Add(name, studio.Window.Capture(peer, seascape.Chart));
        }

        studio.Save("Charts", charts);
    }

    private static IEnumerable<(string Label, Vector3 Eye, Vector3 Target)> Views(Seascape seascape)
    {
        foreach (var flag in seascape.Flags)
        {
            var approach = seascape.Lanes.SelectMany(lane => lane).MinBy(point =>
                MathF.Abs(Vector3.Distance(point, flag.Centre) - 17) + 0.1f * point.Place.Length());
            yield return (flag.Name, approach + Vector3.Up * 3.2f, flag.Centre + Vector3.Up * 4);
        }

        var lane = seascape.Lanes[2];
        var (here, ahead) = (lane[lane.Count / 4], lane[lane.Count / 2]);
        yield return ("a lane", here + Vector3.Up * 1.8f, ahead + Vector3.Up * 2);
        yield return ("mid-water", seascape.RedBase.Centre * new Vector3(1, 0.4f, 1), seascape.Flags[1].Centre);
        yield return (
            "above the surface", seascape.Flags[0].Centre with { Y = 3 }, seascape.RedBase.Centre with { Y = 0 });
    }
}
