/*
 * Fades an alert line in and out: AlertInfo writes the text and starts HideAndShow, which switches
 * the panel on, works its alpha frame by frame and switches it off.
 */
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Player;

public sealed partial class MobileCtrLib
{
    private const float AlertDelay = 2;
    private const float AlertSeconds = 5;

    /// <summary>The panel of the alert line; it carries a canvas group.</summary>
    public SceneObject? InfoUI { get; set; }

    public Label? infoText { get; set; }

    /// <summary>The local player's hero.</summary>
    public Image? PlayerIcon { get; set; }

    public void AlertInfo(string msg)
    {
        if (InfoUI is null || infoText is null)
            return;

        infoText.Text = msg;
        StartRoutine(HideAndShow(InfoUI.Require<CanvasGroup>()));
    }

    private static IEnumerator<Wait> HideAndShow(CanvasGroup panel)
    {
        (panel.Alpha, panel.SceneObject.Active) = (0, true);
        // Active with alpha 0, the panel stays invisible for this wait.
        yield return Wait.Seconds(AlertDelay);
        for (; panel.Alpha < 1; panel.Alpha += Time.Delta)
            yield return Wait.Frame;
        yield return Wait.Seconds(AlertSeconds);
        // The last step of the fade-in can pass 1, so the fade-out starts from exactly 1 and takes
        // about a second.
        for (panel.Alpha = 1; panel.Alpha > 0; panel.Alpha -= Time.Delta)
            yield return Wait.Frame;
        panel.SceneObject.Active = false;
    }
}
