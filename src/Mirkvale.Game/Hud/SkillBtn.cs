using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud;

/// <summary>A skill's button with its cooldown, which runs in real time.</summary>
public sealed class SkillBtn : Component
{
    private Routine? _currentRoutine;
    private Action? _use;

    public Label? skCoolDownText { get; set; }

    /// <summary>The icon that fills up over <see cref="skBgImage"/>.</summary>
    public Image? skCoolDownImage { get; set; }

    public Image? skBgImage { get; set; }

    public Button skBtn => Require<Button>();

    /// <summary>A cooldown is running.</summary>
    public bool isStart => _currentRoutine is { IsRunning: true };

    /// <summary>Gives the slot to a skill, in place of any earlier one.</summary>
    public void Bind(Sprite? icon, Action use)
    {
        skBtn.Clicked -= _use;
        skBtn.Clicked += _use = use;
        skCoolDownImage?.Sprite = icon;
        skBgImage?.Sprite = icon;
    }

    /// <summary>The button stays unusable until the server frees the skill.</summary>
    public void CoolDownStart(float d)
    {
        if (d <= 0 || isStart)
            return;

        skBtn.Interactable = false;
        _currentRoutine = StartRoutine(CoolDown(d));
    }

    public void CoolDownEnd() => skBtn.Interactable = true;

    public void InitCoolDown()
    {
        _currentRoutine?.Stop();
        ShowReady();
        CoolDownEnd();
    }

    private IEnumerator<Wait> CoolDown(float seconds)
    {
        for (var start = Time.RealNow; Time.RealNow - start is var elapsed && elapsed < seconds;)
        {
            skCoolDownImage?.Fill = elapsed / seconds;
            skCoolDownText?.ShowNumber(seconds - elapsed, "F1");
            yield return Wait.Frame;
        }

        ShowReady();
    }

    private void ShowReady()
    {
        skCoolDownImage?.Fill = 1;
        skCoolDownText?.Text = "";
    }
}
