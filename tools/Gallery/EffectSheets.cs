/*
 * Loads each wanted effect from the peer's resources, plays it in a reef that is built once, and
 * photographs it after each wait in a short list of frame counts. The effects share one scene,
 * camera and contact sheet, which is saved after the last of them.
 */
using Mirkvale.Content.Effects;
using Mirkvale.Content.Maps;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Gallery;

/// <summary>Each effect on the reef, early and late in its life.</summary>
internal static class EffectSheets
{
    private const float FrameSeconds = 1f / 60;

    /// <summary>
    /// The waits add up: the second picture comes 30 frames after the first, so 40 frames or about
    /// 0.67 s into the effect.
    /// </summary>
    private static readonly int[] FramesBeforeShots = [10, 30];

    public static void Draw(Studio studio)
    {
        using var peer = Studio.NewPeer();
        using var scope = peer.Enter();
        var reef = Seascape.Of("Alpha map");
        reef.Build();
        var camera = new SceneObject("Camera").Add<Camera>().Transform;
        var sheet = new ContactSheet(columns: 4);
        foreach (var path in peer.Resources.Paths("Effects").Where(studio.Wants))
        {
            var isSplash = path == EffectContent.Splash;
            var place = isSplash ? Vector3.Up * 0.1f : reef.Flags[1].Centre + new Vector3(0, 4, -6);
            var template = Resources.Require<SceneObject>(path);
            if (template.Get<ParticleSystem>() is null)
                continue;

            var effect = template.Instantiate(place, Quaternion.Look(isSplash ? Vector3.Up : Vector3.Right));
            effect.Require<ParticleSystem>().Play();
            camera.Position = place + (isSplash ? new Vector3(0, 2, -6) : new Vector3(0, -0.5f, -4));
            camera.LookAt(place);
            foreach (var frames in FramesBeforeShots)
            {
                for (var i = 0; i < frames; i++)
                    peer.RunFrame(FrameSeconds);
                sheet.Add(effect.Name, studio.Window.Capture(peer, 480, 270));
            }

            // The scene is shared, so an effect left in it could still show in the next one's
            // pictures.
            effect.Destroy();
        }

        studio.Save("effects", sheet);
    }
}
