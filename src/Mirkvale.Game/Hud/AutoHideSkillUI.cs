using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud;

/// <summary>The stun and paralysis indicators, and a line that pops in to say why a skill was refused.</summary>
public sealed class AutoHideSkillUI : Component
{
    public const int Stun = 0;
    public const int Palsy = 1;

    private const float GrowthPerFrame = 0.05f;

    private Routine? _popIn;

    /// <summary>How far the line has grown; a new text carries on from there.</summary>
    private float nsz;

    public SceneObject? stunObj { get; set; }

    public SceneObject? palsyObj { get; set; }

    public Label? infoText { get; set; }

    /// <summary>The line's full size.</summary>
    public Vector3 dsz { get; set; } = Vector3.One;

    public void ShowSkillText(int t, bool show) => (t == Stun ? stunObj : t == Palsy ? palsyObj : null)?.Active = show;

    public void ShowInfoText(string s)
    {
        if (infoText is null)
            return;

        (infoText.Transform.LocalScale, infoText.Text) = (Vector3.Zero, s);
        _popIn?.Stop();
        _popIn = StartRoutine(PopIn(infoText.Transform));
    }

    private IEnumerator<Wait> PopIn(Transform line)
    {
        do
        {
            line.LocalScale = new Vector3(nsz = MathF.Min(nsz + GrowthPerFrame, 1));
            yield return Wait.Frame;
        }
        while (nsz < 1);

        line.LocalScale = dsz;
        yield return Wait.Seconds(2);
        (nsz, line.LocalScale) = (0, Vector3.Zero);
    }
}
