/*
 * Turns clicks into changes of the graphics settings and shows the outcome on a label or mark. The
 * values live in Graphics, so the base class calls Show and subscribes Click at each enabling, and
 * unsubscribes at disabling. Quality and resolution buttons redraw themselves inside Click, while
 * a toggle only writes its value and redraws when Graphics.OnChange names its setting. A
 * resolution click moves the index alone, and ApplyVideoSettings then calls Graphics.ApplyVideo.
 */
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Presentation;
using static Mirkvale.Game.FrontEnd.Graphics.Setting;

namespace Mirkvale.Game.FrontEnd.Settings;

/// <summary>Listens to the button on its object while it is enabled.</summary>
public abstract class SettingButton : Component
{
    public abstract void Click();

    /// <summary>Shows the setting as it is.</summary>
    protected abstract void Show();

    protected override void OnEnabled()
    {
        Show();
        Require<Button>().Clicked += Click;
    }

    protected override void OnDisabled() => Require<Button>().Clicked -= Click;
}

/// <summary>Steps through the quality levels.</summary>
public sealed class QualityButton : SettingButton
{
    private const int Levels = 4;

    private static readonly Graphics.Setting[] OffAtLowest =
        [OCCULUSION, GLOBAL_ILLUMINATION, BLOOM, DEPTH_BLUR, RAGDOLLS];
    private static readonly Graphics.Setting[] OnAtHighest = [OCCULUSION, BLOOM, DEPTH_BLUR];

    public required Label Label { get; init; }

    public int Value { get => Graphics.Quality; set => Graphics.Quality = value; }

    public override void Click()
    {
        Log.Info($"{Value}");
        // Levels run 0, 1, 2, 3 and back to 0; a value outside that range, such as -1, also goes
        // to 0.
        Value = Value is >= 0 and < Levels - 1 ? Value + 1 : 0;
        Show();
        // Only the end levels write other settings here: level 0 sets its list to 0, level 3 sets
        // its list to 1, and levels 1 and 2 loop over nothing.
        foreach (var setting in Value switch { 0 => OffAtLowest, Levels - 1 => OnAtHighest, _ => [] })
            Graphics.Set(setting, Value == 0 ? 0 : 1);
    }

    protected override void Show()
    {
        if (Value is >= 0 and < Levels)
            Label.Key = $"quality_{Value}";
    }
}

/// <summary>Steps through the window sizes. <see cref="ApplyVideoSettingsButton"/> applies the one shown.</summary>
public sealed class ResolutionButton : SettingButton
{
    public required Label Label { get; init; }

    public int Value { get => Graphics.Resolution; set => Graphics.Resolution = value; }

    public override void Click()
    {
        Value++;
        Log.Error($"res: {Value}");
        Show();
    }

    protected override void Show()
    {
        // An index outside the list yields a null or zero size, which the X > 0 pattern rejects,
        // so the label keeps its last text.
        if (Graphics.Resolutions.ElementAtOrDefault(Value) is { X: > 0 } size)
            Label.Text = $"{size.X} x {size.Y}";
        else
            Log.Error($"The screen offers no resolution {Value}.");
    }
}

public sealed class ApplyVideoSettingsButton : Component
{
    public void ApplyVideoSettings() => Graphics.ApplyVideo();
}

/// <summary>Switches one of the graphics toggles; its mark grows and shrinks.</summary>
public sealed class ToggleButton : SettingButton
{
    private const float EaseSeconds = 0.5f;

    private Routine? _current;

    public Graphics.Setting Setting { get; init; }

    public required SceneObject OnSprite { get; init; }

    public bool Value { get => Graphics.Get(Setting) >= 0.5f; set => Graphics.Set(Setting, value ? 1 : 0); }

    public override void Click() => Value = !Value;

    protected override void Show()
    {
        // Two easings running at once would both write the mark's scale.
        _current?.Stop();
        var (mark, isOn) = (OnSprite.Transform, Value);
        // The mark must be active to be seen growing; when switched off, it stays active until the
        // easing's end callback.
        OnSprite.Active |= isOn;
        _current = StartRoutine(Ease._Vector3(
            mark.LocalScale, new Vector3(isOn ? 1 : 0), EaseSeconds, EaseType.InOut,
            scale => mark.LocalScale = scale, () => OnSprite.Active = isOn));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Graphics.OnChange += OnSettingChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Graphics.OnChange -= OnSettingChanged;
    }

    private void OnSettingChanged(Graphics.Setting setting, float value)
    {
        if (setting == Setting)
            Show();
    }
}
