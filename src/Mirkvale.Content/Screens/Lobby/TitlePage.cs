/*
 * Builds the title page: the logo above, a column of menu buttons below and a bare button in the
 * bottom left corner. Quit carries its own action; the other buttons are exposed as properties, so
 * that whoever builds the page can connect them, as LobbyScreen does with Online and HiddenCorner.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens.Lobby;

/// <summary>The game's name over the reef, and the main menu.</summary>
internal sealed class TitlePage
{
    private const float HiddenCornerSide = 70;

    public TitlePage(Canvas screen)
    {
        Root = screen.AddBox("Entry").Stretched().Entering(startScale: 1);
        AddLogo(Root.AddBox("Logo").At(Anchor.Top, 0, -150));

        Menu = Root.AddBox("Menu").At(Anchor.Bottom, 0, 56).Sized(280, 0).AsColumn(14, fit: true);
        Play = Menu.AddButton("Play", "play", colour: Theme.Accent, icon: Icons.Play).Sized(280, 58);
        Online = Menu.AddButton("Online", "online", icon: Icons.Globe).Sized(280, 46);
        Settings = Menu.AddButton("Settings", "match_settings", icon: Icons.Gear).Sized(280, 46);
        // Peer.Current is read at the click, not while the page is built.
        Menu.AddButton("Quit", "quit", static () => Peer.Current.Quit(), icon: Icons.Power).Sized(280, 46);
        // Only a Button is added to this box, with no picture, label or icon, so nothing marks the
        // 70 by 70 square.
        HiddenCorner = Root.AddBox("Corner").At(Anchor.BottomLeft).Sized(HiddenCornerSide).SceneObject.Add<Button>();
    }

    public Widget Root { get; }

    /// <summary>A column of buttons that grows upwards.</summary>
    public Widget Menu { get; }

    public Button Play { get; }

    public Button Online { get; }

    public Button Settings { get; }

    public Button HiddenCorner { get; }

    private static void AddLogo(Widget logo)
    {
        logo.AddImage("Shade", Shapes.Halo, Theme.Abyss.Faded(0.5f)).Sized(980, 330).At(Anchor.Center, 0, -22);
        logo.AddTitle("Name", "M I R K V A L E", 92);
        logo.AddImage("Rule", Shapes.Streak, Theme.Accent).Sized(720, 3).At(Anchor.Center, 0, -64);
        logo.AddTitle("Motto", "motto", 22).At(Anchor.Center, 0, -94);
    }
}
