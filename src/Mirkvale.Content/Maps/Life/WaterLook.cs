using Mirkvale.Engine.Rendering;
using Mirkvale.Game.World;

namespace Mirkvale.Content.Maps.Life;

/// <summary>Makes the water follow the fog colour and the light level of the <see cref="Map"/> beside it.</summary>
internal sealed class WaterLook : Component
{
    /// <summary>How much of a change in the fog shows in the water above and below.</summary>
    private const float Bleed = 0.8f;

    private Map? _map;
    private Atmosphere? _water;
    private Plans.WaterPlan? _usual;

    protected override void OnFirstFrame() =>
        (_map, _water, _usual) = (Get<Map>(), Atmosphere.Current, Seascape.Of(Scene.Name).Plan.Water);

    protected override void OnAfterFrame()
    {
        if (_map is null || _water is null || _usual is null)
            return;

        var (light, shift) = (_map.Lightness, (_map.FogColor.ToVector() - _usual.Fog.ToVector()) * Bleed);
        _water.FogColour = _map.FogColor;
        (_water.DeepColour, _water.BrightColour) = (Shifted(_usual.Deep, shift / 2), Shifted(_usual.Bright, shift));
        (_water.AmbientAbove, _water.AmbientBelow) =
            (_usual.AmbientAbove.Shaded(light), _usual.AmbientBelow.Shaded(light));
        _water.ShaftStrength = _usual.Shafts * light;
        _map.Sun?.Intensity = _usual.SunIntensity * light;
    }

    private static Colour Shifted(Colour colour, Vector4 shift) =>
        Colour.From(Vector4.Clamp(colour.ToVector() + shift, Vector4.Zero, Vector4.One));
}
