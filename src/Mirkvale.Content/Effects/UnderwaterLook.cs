using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Content.Effects;

/// <summary>
/// Puts a camera's <see cref="SubmergedEffect"/> to its under-water settings while the camera is under water.
/// </summary>
public sealed class UnderwaterLook : Component
{
    private const float HeightDensity = 0.01f;

    private bool _isUnderWater;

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
        if (_isUnderWater == Transform.DrawnPosition.Y <= ActiveThing.WaterLevel)
            return;

        _isUnderWater = !_isUnderWater;
        if (_isUnderWater)
            Require<SubmergedEffect>().ApplyUnderWaterSettings();
        else
            Require<SubmergedEffect>().ApplyAboveWaterSettings();
    }
}
