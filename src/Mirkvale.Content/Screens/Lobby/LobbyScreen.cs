/*
 * Builds the title, server and hero pages on one screen and puts a GMain on it that holds their
 * parts and handles their buttons. Build makes the pages first, because GMain's fields point into
 * them, and then connects the clicks, which need the finished GMain. The server row and the hero
 * card go in as templates that belong to no page. HomeScreen gets the title page last.
 */
using Mirkvale.Content.Screens.Home;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Content.Screens.Lobby;

/// <summary>The title page and the road from it to a server: the list, and then the heroes.</summary>
public static class LobbyScreen
{
    public static GMain Build()
    {
        var screen = Surfaces.NewScreen("Lobby");
        var (entry, servers, heroes) = (new TitlePage(screen), new ServerPage(screen), new HeroPage(screen));
        // Starts with an empty title and no icon, and switched off; GMain holds its root, title,
        // icon and text.
        var skill = screen.AddDialog("SkillInfo", "", 560, 250);
        skill.Root.Active = false;
        var lobby = screen.SceneObject.Add(new GMain
        {
            SysUI = Resources.Require<SysMsg>(MessageLayer.Path),
            oneMain = entry.Root.SceneObject,
            ListMain = servers.Root.SceneObject,
            mapListItem = ServerPage.NewRow(),
            mapListNode = servers.Rows.Transform,
            heroMain = heroes.Root.SceneObject,
            itemObj = HeroPage.NewCard(),
            defaultPanel = heroes.First.Panel,
            defaultNode = heroes.First.Cards,
            seldefault = heroes.First.Highlight,
            uncommontPanel = heroes.Second.Panel,
            uncommontNode = heroes.Second.Cards,
            seluncommont = heroes.Second.Highlight,
            showSkillInfoUI = skill.Root,
            skillNameText = skill.Title,
            skillInfoIcon = skill.Body.AddIcon("Icon", null, 96).At(Anchor.Left),
            skillInfoText = skill.Body.AddLabel("Text").Wrapping().Aligned(Anchor.Left).Stretched(120, 0, 0, 0),
        });

        entry.Online.Clicked += lobby.OnCloseMain;
        entry.HiddenCorner.Clicked += lobby.OnCK;
        servers.Back.Clicked += lobby.OnListBack;
        servers.Refresh.Clicked += lobby.OnNewList;
        heroes.Back.Clicked += lobby.OnHeroBack;
        heroes.First.Button.Clicked += lobby.OnDefaultSel;
        heroes.Second.Button.Clicked += lobby.OnUncommontSel;
        // Calls the handler of the first group's button, so the page opens as if that button had
        // been clicked.
        lobby.OnDefaultSel();
        HomeScreen.Add(screen, entry);
        return lobby;
    }
}
