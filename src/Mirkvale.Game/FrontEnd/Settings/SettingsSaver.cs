using Mirkvale.Engine.Ui;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Game.FrontEnd.Settings;

/// <summary>Saves every setting whenever a control below it is let go, so that a crash loses none.</summary>
public sealed class SettingsSaver : Component
{
    private bool _isDue;

    /// <summary>After the sliders have passed their values on.</summary>
    protected override int StepOrder => 1;

    protected override void OnFirstFrame()
    {
        foreach (var control in SceneObject.GetAllInChildren<Control>(includeInactive: true))
            control.Released += () => _isDue = true;
    }

    protected override void OnAfterFrame()
    {
        if (!_isDue)
            return;

        _isDue = false;
        Audiomanager.Instance?.SaveVolumes();
        Graphics.SaveSettings();
    }
}
