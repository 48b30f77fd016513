/*
 * Turns a light's object on or off, and its shadows with it, as the graphics settings change. The
 * first frame applies the present quality and then subscribes to both events, which stay connected
 * until the component is destroyed.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Presentation;

/// <summary>Switches a light, and its shadows, by the graphics settings.</summary>
public sealed class LightInstance : Component
{
    private const int LowestLitQuality = 2;
    private const int LowestShadowQuality = 3;

    protected override void OnFirstFrame()
    {
        ApplyQuality(Graphics.Quality);
        Graphics.OnQualityChange += ApplyQuality;
        Graphics.OnChange += OnSettingChanged;
    }

    protected override void OnDestroyed()
    {
        // Unsubscribing waits for destruction, not deactivation, because a light that was switched
        // off must still hear of the quality rising again.
        Graphics.OnQualityChange -= ApplyQuality;
        Graphics.OnChange -= OnSettingChanged;
    }

    private void ApplyQuality(int quality)
    {
        SceneObject.Active = quality >= LowestLitQuality;
        ApplyShadows(quality);
    }

    private void OnSettingChanged(Graphics.Setting setting, float value)
    {
        if (setting == Graphics.Setting.SUNSHAFTS)
            ApplyShadows(Graphics.Quality);
    }

    /// <summary>
    /// Quality 2 lights without shadows; from 3 on, shadows also need SUNSHAFTS to be on.
    /// </summary>
    private void ApplyShadows(int quality) =>
        Get<Light>()?.CastsShadows = quality >= LowestShadowQuality && Graphics.IsOn(Graphics.Setting.SUNSHAFTS);
}
