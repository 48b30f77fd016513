using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Content.Effects;

/// <summary>
/// Puts a camera's <see cref="SubmergedEffect"/> to its under-water settings, and muffles the sounds of the world,
/// while the camera is under water.
/// </summary>
public sealed class UnderwaterLook : Component
{
    private const float HeightDensity = 0.01f;

    /// <summary>None until the first frame, which sets the mix that the last scene may have left.</summary>
    private bool? _isUnderWater;

    /// <summary>
    /// Gives a camera its fog, motes, caustics and glare. The scene's atmosphere must have been built.
    /// </summary>
    public static void AddTo(SceneObject camera)
    {
        camera.Add(new WaterFog
        {
            fogShader = Shaders.WaterFog,
            heightDensity = HeightDensity,
            useRadialDistance = true,
        });
        camera.Add<LensFlare>();
        camera.Add(new SubmergedEffect
        {
            underWaterColor = (Atmosphere.Current ?? new Atmosphere()).FogColour,
            WaterParticles = Resources.Require<SceneObject>(EffectContent.Motes).Instantiate(camera.Transform),
            Caustics = camera.Add<CausticsProjector>(),
        });
        camera.Add<UnderwaterLook>();
    }

    protected override void OnAfterFrame()
    {
        var isUnderWater = Transform.DrawnPosition.Y <= ActiveThing.WaterLevel;
        if (_isUnderWater == isUnderWater)
            return;

        _isUnderWater = isUnderWater;
        SoundContent.HearFrom(isUnderWater);
        if (isUnderWater)
            Require<SubmergedEffect>().ApplyUnderWaterSettings();
        else
            Require<SubmergedEffect>().ApplyAboveWaterSettings();
    }
}
