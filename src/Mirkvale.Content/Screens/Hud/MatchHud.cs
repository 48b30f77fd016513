using Mirkvale.Content.Effects;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Match;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Player;
using Mirkvale.Game.Presentation;
using Mirkvale.Game.World;

namespace Mirkvale.Content.Screens.Hud;

/// <summary>What a player of a match sees and steers with: the HUD and the game camera.</summary>
public static class MatchHud
{
    /// <summary>Low enough behind the creature to show what is ahead, and farther back from a larger one.</summary>
    private static readonly Framing Chase = new(new(0, 0.76f, -1.75f), new(0, 0.4f, 2.4f), BodyShare: 0.2f, Growth: 0.8f);

    /// <summary>From the middle flag to where the camera waits for a creature.</summary>
    private static readonly Vector3 ViewpointOffset = new(-3, 6, -13);

    /// <summary>Builds both into a map's scene. The HUD's parent is the place for the match's other screens.</summary>
    public static MobileCtrLib Build(Seascape seascape)
    {
        var screen = Surfaces.NewScreen("Hud", Theme.HudLayer);
        screen.Transform.SetParent(new SceneObject("Screens").Transform);
        var hud = new MobileCtrLib
        {
            redColor = Theme.RedTeam,
            blueColor = Theme.BlueTeam,
            WDOBJ = Resources.Require<SceneObject>(EffectContent.Wounds),
        };
        foreach (var map in Seascape.Names.OrderBy(map => MapLook.Of(map)?.Index))
        {
            var water = Seascape.PlanOf(map).Water;
            hud.mapFogColor.Add(water.Fog);
            hud.mapFogVal.Add(1 / water.Absorption.Y);
        }

        var swimming = screen.AddBox("Swimming").Stretched();
        var present = screen.AddBox("Present").Stretched();
        screen.SceneObject.Add(new HudVisibility { Swimming = swimming.SceneObject, Present = present.SceneObject });
        WorldMarks.Add(swimming, hud);
        TouchControls.Add(swimming, hud);
        Vitals.Add(present, hud);
        Announcements.Add(screen, hud);
        HudPanels.Add(screen, hud);

        screen.SceneObject.Add(hud);
        screen.SceneObject.Add<MobileTouchPadLib>();
        screen.SceneObject.Add<DesktopControls>();
        AddCamera(seascape);
        SoundContent.AddAmbience(MatchManager.Settings.Music);
        return hud;
    }

    private static void AddCamera(Seascape seascape)
    {
        var viewpoint = new SceneObject("Viewpoint").Transform;
        viewpoint.SetPose(seascape.Flags[1].Centre + ViewpointOffset, Quaternion.Euler(4, 0, 0));
        Map.Instance?.StartCameraRoot ??= viewpoint;

        var camera = new SceneObject("Game Camera");
        camera.Add<Camera>();
        camera.Add<AudioListener>();
        camera.Add(new InGameCamera { Framing = Chase });
        UnderwaterLook.AddTo(camera);
    }
}
