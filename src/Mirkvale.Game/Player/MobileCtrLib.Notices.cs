using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;

namespace Mirkvale.Game.Player;

// Whatever appears for a while: floating labels, the alert line, notices and the message panel.
public sealed partial class MobileCtrLib
{
    public const float LargeLabelScale = 2;
    public const int WithoutButton = 2;
    public const string CoinsFailed = "抱歉，获取金币奖励失败，请稍后重试";
    public const string UnlockFailed = "抱歉，解锁地图奖励失败，请稍后重试";

    private const float LabelSeconds = 1.5f;
    private const float LargeLabelFont = 108;

    /// <summary>The template of a floating label.</summary>
    public BonusLabel? ExpObj { get; set; }

    /// <summary>Where floating labels start.</summary>
    public Transform? ValNode { get; set; }

    /// <summary>The alert panel, with a <see cref="CanvasGroup"/>.</summary>
    public SceneObject? InfoUI { get; set; }

    public Label? infoText { get; set; }

    public Transform? AlertNode { get; set; }

    public NotifyDialogue? AlertObj { get; set; }

    /// <summary>The stun and paralysis indicators and the info line.</summary>
    public AutoHideSkillUI? skUI { get; set; }

    public SceneObject? ShowMsgUI { get; set; }

    public Label? showmsgText { get; set; }

    public SceneObject? showMsgBtn { get; set; }

    /// <summary>Drops a floating label.</summary>
    public void Show(Colour colour, string text) => NewLabel(colour, text, new(Rng.Integer(-50, 50), -500));

    /// <summary>Throws a floating label at something in the world, or downwards when there is nothing.</summary>
    public void Show(Colour colour, string text, float scale, Transform? target)
    {
        if (NewLabel(colour, text, new(Rng.Integer(-100, 100), -Rng.Integer(400, 500))) is not { } label)
            return;

        if (scale == LargeLabelScale)
            label.Mesh?.FontSize = LargeLabelFont;
        if (target is not null && Camera.Main?.WorldToScreen(target.Position) is { Z: > 0 } pixel)
            label.Target = new Vector3(Placement.Of(ValNode?.SceneObject).ToLocal(pixel.AsVector2()), 0);
    }

    /// <summary>Kept for the buttons and calls that may want them; they show nothing.</summary>
    public void ShowBlood()
    {
    }

    public void ShowElectricity()
    {
    }

    public void ShowDanger(float f)
    {
    }

    public void AlertInfo(string msg)
    {
        if (InfoUI?.Get<CanvasGroup>() is not { } panel || infoText is null)
            return;

        infoText.Text = msg;
        StartRoutine(HideAndShow(panel));
    }

    /// <param name="t">Game seconds.</param>
    public void ShowNotify(string msg, float t)
    {
        if (AlertNode is not null)
            AlertObj?.Instantiate(AlertNode).ShowNotify(msg, t);
    }

    /// <param name="a">1 to show the panel's button.</param>
    public void ShowMyMsg(string m, int a)
    {
        showMsgBtn?.Active = a == 1;
        showmsgText?.Text = m;
        ShowMsgUI?.Active = true;
    }

    public void showJinbiFail() => ShowMyMsg(CoinsFailed, WithoutButton);

    public void showUnlockMapFail() => ShowMyMsg(UnlockFailed, WithoutButton);

    public void showGetGoolSuccessFul() => ShowMyMsg("抱歉，获取奖励失败，请稍后重试", WithoutButton);

    private static IEnumerator<Wait> HideAndShow(CanvasGroup panel)
    {
        (panel.Alpha, panel.SceneObject.Active) = (0, true);
        yield return Wait.Seconds(2);
        for (; panel.Alpha < 1; panel.Alpha += Time.Delta)
            yield return Wait.Frame;

        yield return Wait.Seconds(5);
        for (panel.Alpha = 1; panel.Alpha > 0; panel.Alpha -= Time.Delta)
            yield return Wait.Frame;

        panel.SceneObject.Active = false;
    }

    private BonusLabel? NewLabel(Colour colour, string text, Vector2 flight)
    {
        if (ExpObj?.Instantiate(ValNode) is not { } label)
            return null;

        (label.Color, label.Time, label.Text) = (colour, LabelSeconds, text);
        label.Target = new Vector3(flight, 0);
        label.SceneObject.Active = true;
        return label;
    }
}
