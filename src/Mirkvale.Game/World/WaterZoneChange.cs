using Mirkvale.Engine.Rendering;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.World;

/// <summary>
/// A box, as large as its object's scale, in which the water looks different: the map's fog, light and reflections fade
/// to the zone's while the camera is inside.
/// </summary>
public sealed class WaterZoneChange : Component
{
    private const int FadeFrames = 300;
    private const float CheckInterval = 0.2f;

    private float originalLightness = 0.27f;
    private Colour originalFogColor;

    /// <summary>Whether it fades the reflections.</summary>
    public bool Ref { get; set; } = true;

    public float Reflections { get; set; }

    /// <summary>Whether it fades the fog and the light.</summary>
    public bool Lit { get; set; } = true;

    public float Lightness { get; set; }

    public Colour FogColor { get; set; }

    public bool CameraIn { get; private set; }

    private static float ReflectionsOutside => Graphics.Get(Graphics.Setting.GLOBAL_ILLUMINATION) > 0.5f ? 0 : 0.5f;

    protected override void OnEnabled() => StartRoutine(WatchCamera());

    protected override void OnDisabled() => StopAllRoutines();

    protected override void OnFirstFrame()
    {
        if (Map.Instance is { } map)
            (originalFogColor, originalLightness) = (map.FogColor, map.Lightness);
        StartFade();
    }

    private IEnumerator<Wait> WatchCamera()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckInterval);
            if (InGameCamera.Instance is { } camera
                && Bounds.Around(Transform.Position, Transform.LocalScale).Contains(camera.Transform.Position) != CameraIn)
            {
                CameraIn = !CameraIn;
                StartFade();
            }
        }
    }

    /// <summary>
    /// The fade runs on the manager, so that it outlives a zone that is switched off. Each start, the opening ones of the
    /// scene's zones too, stops the fade that runs: one left running would fight that of the zone the camera is in.
    /// </summary>
    private void StartFade()
    {
        var shared = Peer.Current.State<SharedFade>();
        shared.Running?.Stop();
        if (Map.Instance is { } map)
            shared.Running = CustomNetworkManager.Instance?.StartRoutine(Fade(map, CameraIn));
    }

    private IEnumerator<Wait> Fade(Map map, bool inside)
    {
        const float Step = 1f / FadeFrames;
        for (var frame = 0; frame < FadeFrames && map.Exists(); frame++)
        {
            yield return Wait.EndOfFrame;
            if (Lit)
            {
                map.FogColor = Colour.Blend(map.FogColor, inside ? FogColor : originalFogColor, Time.Delta);
                map.Lightness = Scalar.MoveTowards(map.Lightness, inside ? Lightness : originalLightness, Step);
            }

            if (Ref && Atmosphere.Current is { } water)
                water.Reflections = Scalar.MoveTowards(water.Reflections, inside ? Reflections : ReflectionsOutside, Step);
        }
    }

    private sealed class SharedFade
    {
        public Routine? Running { get; set; }
    }
}
