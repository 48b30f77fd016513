/*
 * Builds the screen on which the player picks a creature. Build puts a MobileCtrLib on a new
 * canvas, lays out the roster, titles, skins row and start button, then lets StatsPanel tie them
 * and the stand from Showcase to an InfoUiLib. InitFish is queued last, when those links exist.
 * Build takes MobileDataLib.Instance for granted, so it must run only while that is set, which
 * IsWanted checks.
 */
using Mirkvale.Content.Maps;
using Mirkvale.Content.Match;
using Mirkvale.Content.Screens.Home;
using Mirkvale.Content.Screens.Hud;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.FrontEnd.Platform;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;
using Mirkvale.Net;

namespace Mirkvale.Content.Screens.Picker;

/// <summary>
/// The creature picker: the map's creatures on the left, the chosen one in its water, its figures on the right.
/// </summary>
internal static class PickerScreen
{
    public const float Margin = 24;
    public const float PanelWidth = 336;

    /// <summary>True in a map that was entered from the home screen, until the player joins its match.</summary>
    public static bool IsWanted => MobileDataLib.Instance is not null && !CustomNetworkManager.IsClient;

    public static void Build(Seascape seascape)
    {
        SoundContent.AddManager();
        var screen = Surfaces.NewScreen("Picker");
        screen.SceneObject.Add<ScenePreview>();
        var hud = screen.SceneObject.Add<MobileCtrLib>();
        var picker = MobileDataLib.Instance!;

        // Tall must follow At and Sized: it replaces the vertical anchors and turns the height of
        // 0 into the parent's, less 24 at both ends.
        var page = screen.AddPage("Roster", "choose_creature", out var body, out var back)
            .At(Anchor.Left, Margin).Sized(PanelWidth, 0).Tall(Margin);
        // AddPage hands its page over hidden.
        page.SceneObject.Active = true;
        page.GetInChildren<Label>()!.Widget.Offset += new Vector2(20, 0);
        back.Clicked += hud.GoMain;
        body.AddScroller("List", out var list).Stretched(-6, 0, -10, 0);
        // Two columns need 2 * 142 + 8 + 2 * 4 = 300 units of the scroller's 336 - 40 + 16 = 312.
        list.AsGrid(142, 126, spacing: 8, padding: 4, fit: true);

        screen.AddTitle("Map", MatchManager.TitleOf(seascape.Name), 20).Outlined().At(Anchor.Top, 0, -Margin);
        var name = screen.AddTitle("Name", "", 46).Outlined().At(Anchor.Top, 0, -52).Sized(520, 60);
        // Its foot at 104 clears the start button, whose top is at 24 + 60 = 84.
        var skins = screen.AddBox("Skins").At(Anchor.Bottom, 0, 104).Sized(0, 68).AsRow(10, fit: true);
        var start = screen.AddButton("Start", "startgame", picker.BeginMatch, Theme.Accent, Icons.Play)
            .At(Anchor.Bottom, 0, Margin).Sized(280, 60);
        start.SceneObject.Add(new Shortcut { Key = Key.Enter });

        StatsPanel.Add(screen, list.Transform, skins.Transform, name, Showcase.Build(seascape));
        AddCoins(screen, hud);
        hud.CallAfter(0, picker.InitFish);
    }

    private static void AddCoins(Canvas screen, MobileCtrLib hud)
    {
        hud.AmountTotal = Purse.Add(screen, hud.ShowGetUI);
        var offer = AdvertOffer.Add(screen, "Offer", "coins", Icons.Coin, AndroidCustomAPI.CoinReward);
        (hud.getGoldUI, offer.Question.Key) = (offer.Root, "coins_offer");
        HudPanels.AddMessagePanel(screen, hud);
    }
}
