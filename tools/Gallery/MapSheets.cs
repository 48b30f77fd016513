/*
 * Photographs each wanted map in a peer of its own, loading it twice: in deathmatch mode for the
 * wide views, then in Halloween mode for the close-ups and the chart. Views and CloseUps work out
 * eye and target points from the seascape, and Photograph moves the camera that Load returns
 * through them. Load and Photograph act on the current peer, so the scope entered in Draw must
 * stay open around them.
 */
using System.Diagnostics;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Maps.Land;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Player;
using Mirkvale.Game.World;

namespace Mirkvale.Gallery;

/// <summary>
/// A sheet for each map, from its flags, from mid-water and from above the surface, one of its features close
/// up, and one of all charts.
/// </summary>
internal static class MapSheets
{
    private const int Width = 960;
    private const int Height = 540;
    private const float FrameSeconds = 1f / 60;

    /// <summary>For what lives round the camera to catch up with it, and for a zone to fade in.</summary>
    private const int SettlingFrames = 300;

    public static void Draw(Studio studio)
    {
        var charts = new ContactSheet(3);
        foreach (var name in Seascape.Names.Where(studio.Wants))
        {
            using var peer = Studio.NewPeer();
            using var scope = peer.Enter();
            var loading = Stopwatch.StartNew();
            var seascape = Seascape.Of(name);
            var camera = Load(name, Gameplay.Mode.Deathmatch);
            // This picture is thrown away; taking it brings the first drawing into the time
            // printed next.
            studio.Window.Capture(peer, Width, Height);
            Console.WriteLine($"{name}: loaded and first drawn in {loading.Elapsed.TotalSeconds:0.0} s");

            studio.Save(name, Photograph(studio, camera, Views(seascape)));
            studio.Save($"{name} life", Photograph(studio, Load(name, Gameplay.Mode.Halloween), CloseUps(seascape), 4));
            charts.Add(name, studio.Window.Capture(peer, seascape.Chart));
        }

        studio.Save("Charts", charts);
    }

    /// <summary>The map without its screens, and with its hands up. Returns its camera, stilled.</summary>
    private static Transform Load(string map, Gameplay.Mode mode)
    {
        // Set ahead of the load, so that the scene comes up under the wanted mode.
        Gameplay.GM = mode;
        Scene.LoadNow(map);
        Peer.Current.RunFrame(FrameSeconds);
        foreach (var canvas in Scene.All<Canvas>().ToList())
            canvas.SceneObject.Active = false;
        foreach (var hand in Scene.All<ZombieHand>())
            hand.Enabled = false;
        // Left on, it could move the camera away from the poses that Photograph sets.
        InGameCamera.Instance!.Enabled = false;
        return Camera.Main!.Transform;
    }

    private static ContactSheet Photograph(
        Studio studio, Transform camera, IEnumerable<(string Label, Vector3 Eye, Vector3 Target)> views, int columns =
            2)
    {
        var sheet = new ContactSheet(columns);
        foreach (var (label, eye, target) in views)
        {
            camera.SetPose(eye, Quaternion.Look(target - eye));
            for (var frame = 0; frame < SettlingFrames; frame++)
                Peer.Current.RunFrame(FrameSeconds);
            // A row stays 1920 pixels wide: two columns give pictures of 960 by 540, four give 480
            // by 270.
            var picture = studio.Window.Capture(Peer.Current, Width * 2 / columns, Height * 2 / columns);
            sheet.Add($"{Scene.Name}: {label} ({studio.Window.Statistics.Triangles:N0} triangles)", picture);
        }

        return sheet;
    }

    /// <summary>One feature of each kind that has a place, from the nearest lane.</summary>
    private static IEnumerable<(string Label, Vector3 Eye, Vector3 Target)> CloseUps(Seascape seascape) =>
        from feature in seascape.Plan.Features.Where(feature => feature.At != default)
            .DistinctBy(feature => feature.Kind)
        let target = seascape.GroundAt(feature.At) + Vector3.Up * (feature.Height + 1)
        let distance = 4 + feature.Size
        let spot = seascape.Lanes.SelectMany(lane => lane)
            .MinBy(point => MathF.Abs(Vector2.Distance(point.Place, feature.At) - distance))
        select ($"{feature.Kind}", spot + Vector3.Up * (feature.Height + 2), target);

    private static IEnumerable<(string Label, Vector3 Eye, Vector3 Target)> Views(Seascape seascape)
    {
        foreach (var flag in seascape.Flags)
        {
            // Prefers a lane point about 17 from the flag, with a lean towards the middle of the
            // map: a point that misses by 1 and lies 20 from the origin scores 3, and beats an
            // exact one at 40, which scores 4.
            var approach = seascape.Lanes.SelectMany(lane => lane).MinBy(point =>
                MathF.Abs(Vector3.Distance(point, flag.Centre) - 17) + 0.1f * point.Place.Length());
            yield return (flag.Name, approach + Vector3.Up * 3.2f, flag.Centre + Vector3.Up * 4);
        }

        var lane = seascape.Lanes[2];
        // Looks from a quarter of the way through the lane's points to half of it: of 40 points,
        // from index 10 to index 20.
        var (here, ahead) = (lane[lane.Count / 4], lane[lane.Count / 2]);
        yield return ("a lane", here + Vector3.Up * 1.8f, ahead + Vector3.Up * 2);
        // Pulls the base's centre 15% in towards the origin across the map and scales its height
        // by 0.4, so that -10 would become -4.
        yield return ("mid-water", seascape.RedBase.Centre * new Vector3(0.85f, 0.4f, 0.85f), seascape.Flags[1].Centre);
        yield return (
            "above the surface", seascape.Flags[0].Centre with { Y = 3 }, seascape.RedBase.Centre with { Y = 0 });
    }
}
