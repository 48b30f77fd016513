/*
 * Holds the look of a map's water, sky and sun as plain data, and hands all but the sun on to the
 * engine.
 */
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Plans;

/// <summary>A map's water, sky and sun; see <see cref="Atmosphere"/>.</summary>
public sealed record WaterPlan(
    Colour Fog,
    Colour Deep,
    Colour Bright,
    Vector3 Absorption,
    Colour AmbientAbove,
    Colour AmbientBelow,
    Colour SkyZenith,
    Colour SkyHorizon,
    float Caustics,
    float Shafts,
    float Waves,
    Vector3 SunDirection,
    Colour SunColour,
    float SunIntensity)
{
    /// <summary>
    /// The sun's direction, colour and intensity are not carried over, so whoever needs them must
    /// read the plan, as Garden does for its Shade.
    /// </summary>
    public Atmosphere CreateAtmosphere() => new()
    {
        WaterLevel = Seascape.WaterLevel,
        FogColour = Fog,
        DeepColour = Deep,
        BrightColour = Bright,
        Absorption = Absorption,
        AmbientAbove = AmbientAbove,
        AmbientBelow = AmbientBelow,
        SkyZenith = SkyZenith,
        SkyHorizon = SkyHorizon,
        CausticsStrength = Caustics,
        ShaftStrength = Shafts,
        WaveStrength = Waves,
    };
}
