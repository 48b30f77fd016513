/*
 * Loads each wanted map in a peer of its own, turns the last two flags red and blue, switches off
 * the scene's cameras and canvases, and photographs the flags from raised lane points with a
 * camera added afterwards. A flag's place in the scene's list decides both its colour and its
 * viewing distance.
 */
using Mirkvale.Content.Maps;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Match;

namespace Mirkvale.Gallery;

/// <summary>A sheet for each map with its flags in every colour, from near and from afar.</summary>
internal static class FlagSheets
{
    private const int SettlingFrames = 12;

    /// <summary>
    /// Paired with the flags in order, and the shorter list ends the pairing: with three flags only
    /// 11, 14 and 19 are used.
    /// </summary>
    private static readonly float[] Distances = [11, 14, 19, 13, 30];

    public static void Draw(Studio studio)
    {
        foreach (var name in Seascape.Names.Where(studio.Wants))
        {
            using var peer = Studio.NewPeer();
            using var scope = peer.Enter();
            Scene.LoadNow(name);
            var flags = Scene.All<TeamFlag>().ToList();
            flags[^1].ctrTeam = TeamFlag.FlagState.Red;
            flags[^2].ctrTeam = TeamFlag.FlagState.Blue;
            peer.RunFrame(0.1f);
            foreach (var other in Scene.Roots.Where(root => root.GetInChildren<Camera>() is not null
                || root.GetInChildren<Canvas>() is not null).ToList())
            {
                other.Active = false;
            }

            var camera = new SceneObject("Camera").Add<Camera>();
            var sheet = new ContactSheet(2);
            foreach (var (flag, distance) in flags.Zip(Distances))
            {
                var target = flag.Transform.Position;
                // Takes the raised lane point whose distance to the flag misses the wanted one by
                // least: for 11, a point at 12 beats one at 9.
                var eye = Seascape.Of(name).Lanes.SelectMany(lane => lane).Select(point => point + Vector3.Up * 4)
                    .MinBy(point => MathF.Abs(Vector3.Distance(point, target) - distance));
                camera.Transform.SetPose(eye, Quaternion.Look(target - eye));
                for (var i = 0; i < SettlingFrames; i++)
                    peer.RunFrame(0.25f);
                sheet.Add($"{flag.flageName}, from {distance}", studio.Window.Capture(peer, 960, 540));
            }

            studio.Save($"{name} flags", sheet);
        }
    }
}
