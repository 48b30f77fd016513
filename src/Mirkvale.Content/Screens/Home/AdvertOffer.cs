/*
 * Builds a dialog whose two buttons both close it, Watch also asking for the advert. The question
 * has no text key, so the caller fills it in through the returned label, and can add its own
 * handler to Watch.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd.Platform;

namespace Mirkvale.Content.Screens.Home;

/// <summary>A hidden dialog that offers a reward for watching an advert.</summary>
internal sealed record AdvertOffer(SceneObject Root, Label Question, Button Watch)
{
    /// <param name="reward">The flag that the advert is asked for with.</param>
    public static AdvertOffer Add(Canvas screen, string name, string titleKey, Sprite icon, string reward)
    {
        var dialog = screen.AddDialog(name, titleKey, 560, 290);
        dialog.Root.Active = false;
        dialog.Body.AddIcon("Icon", icon, 64, Theme.Gold).At(Anchor.TopLeft, 16, -26);
        var question = dialog.Body.AddLabel("Text", size: 21).Wrapping().Aligned(Anchor.Left).Stretched(104, 0, 0, 68);
        var buttons = dialog.Body.AddBox("Buttons").At(Anchor.Bottom).Sized(0, 48).Wide().AsRow(spacing: 16);
        buttons.AddButton("Cancel", "cancel", dialog.Close);
        var watch = buttons.AddButton("Watch", "watch_advert", dialog.Close, Theme.Accent, Icons.Play);
        // The bridge is looked up at the click, because HomeScreen builds this dialog before its
        // services; without a bridge nothing is asked for.
        watch.Clicked += () => AndroidAdLib.Instance?.AdShowReward(reward);
        return new AdvertOffer(dialog.Root, question, watch);
    }
}
