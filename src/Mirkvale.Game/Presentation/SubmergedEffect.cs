/*
 * Takes the scene's fog colour from the current map, and turns the water's particles and caustics
 * on or off together. OnCreated picks the fog values, then OnFirstFrame puts the effect in its
 * above-water state; after that the two Apply methods switch it. WaterParticles and Caustics are
 * optional, and a missing one is skipped.
 */
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.Presentation;

/// <summary>Gives the scene its map's fog colour, and switches the water's particles and caustics.</summary>
public sealed class SubmergedEffect : Component
{
    private const float NearPlane = 0.1f;

    public Colour underWaterColor { get; set; }

    public float underWaterVisiblity { get; set; }

    public bool aboveWaterFogMode { get; set; }

    public Colour aboveWaterColor { get; set; }

    public float aboveWaterVisiblity { get; set; }

    /// <summary>An object with a particle system.</summary>
    public SceneObject? WaterParticles { get; set; }

    public CausticsProjector? Caustics { get; set; }

    public bool checkedIfAboveWater { get; set; }

    private ParticleSystem? Particles => WaterParticles.OrNull()?.Get<ParticleSystem>();

    public void AssignAboveWaterSettings()
    {
        (aboveWaterFogMode, aboveWaterVisiblity) = (false, 0);
        ApplyAboveWaterSettings();
    }

    public void ApplyAboveWaterSettings()
    {
        if (Particles is { IsPlaying: true } particles)
        {
            // Stopping alone would leave the particles already emitted in view.
            particles.Stop();
            particles.Clear();
        }

        Caustics.OrNull()?.Enabled = false;
    }

    public void ApplyUnderWaterSettings()
    {
        Caustics.OrNull()?.Enabled = true;
        Particles?.Play();
    }

    public void ToggleFlares(bool on)
    {
        foreach (var flare in Scene.All<LensFlare>())
            flare.Enabled = on;
    }

    protected override void OnCreated()
    {
        // The index must fit both lists: with 5 colours and 3 values, index 3 is refused, and the
        // colour and visibility set beforehand stay.
        if (MapLook.Current is { Index: var index } && MobileCtrLib.Instance is { } hud
            && index < Math.Min(hud.mapFogColor.Count, hud.mapFogVal.Count))
        {
            (underWaterColor, underWaterVisiblity) = (hud.mapFogColor[index], hud.mapFogVal[index]);
        }

        // Replaces any colour set for above water, with or without a map entry.
        aboveWaterColor = underWaterColor;
        Atmosphere.Current?.FogColour = aboveWaterColor;
    }

    protected override void OnFirstFrame()
    {
        Particles?.EmissionEnabled = true;
        checkedIfAboveWater = false;
        Camera.Main?.Near = NearPlane;
        AssignAboveWaterSettings();
    }
}
