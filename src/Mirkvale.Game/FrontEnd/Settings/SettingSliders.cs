using Mirkvale.Engine.Ui;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Game.FrontEnd.Settings;

/// <summary>Ties the slider on its object to a setting from 0 to 1, and shows that as a percentage.</summary>
public abstract class SettingSlider : Component
{
    public Label? TextMesh { get; set; }

    protected abstract float Value { get; set; }

    /// <summary>The share that the label shows.</summary>
    protected virtual float Shown => Value;

    protected override void OnFirstFrame() => Require<Slider>().Value = Value;

    protected override void OnAfterFrame()
    {
        if (Require<Slider>().Value is var dragged && dragged != Value)
            Value = dragged;
        TextMesh?.ShowNumber((int)(Shown * 100), suffix: "%");
    }
}

/// <summary>A distance reads from 50% to 100%.</summary>
public abstract class DistanceSlider : SettingSlider
{
    protected override float Shown => Value * 0.5f + 0.5f;
}

public sealed class FogDistanceSlider : DistanceSlider
{
    protected override float Value { get => Graphics.FogDistance; set => Graphics.FogDistance = value; }
}

public sealed class LevelOfDetailSlider : DistanceSlider
{
    protected override float Value { get => Graphics.LODDistance; set => Graphics.LODDistance = value; }
}

public sealed class MusicSlider : SettingSlider
{
    protected override float Value
    {
        get => Audiomanager.Instance?.MusicVolume ?? 0;
        set => Audiomanager.Instance?.MusicVolume = value;
    }
}

public sealed class SoundSlider : SettingSlider
{
    protected override float Value
    {
        get => Audiomanager.Instance?.SoundVolume ?? 0;
        set => Audiomanager.Instance?.SoundVolume = value;
    }
}

/// <summary>For a slider whose own handler keeps the setting: it adds only the percentage.</summary>
public sealed class PlainSlider : SettingSlider
{
    protected override float Value { get => Require<Slider>().Value; set => Require<Slider>().Value = value; }
}
