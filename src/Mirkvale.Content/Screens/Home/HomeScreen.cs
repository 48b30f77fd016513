/*
 * Joins the title, mode, map and loading pages into one path through HomeUI. Add creates the pages
 * first, because HomeUI takes their roots when it is made, and then binds their buttons to its
 * methods. The unlock dialog, the purse and the shared services follow.
 */
using Mirkvale.Content.Screens.Lobby;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.FrontEnd.Platform;
using Mirkvale.Game.Helpers;

namespace Mirkvale.Content.Screens.Home;

/// <summary>The road from the title page to a map, and what the whole run needs from its first scene.</summary>
internal static class HomeScreen
{
    public static void Add(Canvas screen, TitlePage title)
    {
        var (modes, maps, loading) = (new ModePage(screen), new MapPage(screen), new LoadingPage(screen));
        var home = screen.SceneObject.Add(new HomeUI
        {
            MainUI = title.Root.SceneObject,
            ModelUI = modes.Root.SceneObject,
            MapUI = maps.Root.SceneObject,
            LoadingUI = loading.Root.SceneObject,
            SettingUIObjCN = Resources.Require<SceneObject>(SettingsLayer.Path),
        });

        title.Play.Clicked += home.OnGoModelPage;
        title.Play.Clicked += MapPictures.PaintAhead;
        title.Settings.Clicked += static () => MobileDataLib.Instance?.ShowOrHideSettingUI(true);
        modes.Bind(home);
        maps.Bind(home, loading);
        // Sits on the hidden loading page, so that showing the page starts the load;
        // SelectedMapName must be set by then.
        loading.Root.SceneObject.Add(new MapLoader { Home = home });
        AddUnlockDialog(screen, home);
        Purse.Add(title.Root, static () => AndroidAdLib.Instance?.AdShowReward(AndroidCustomAPI.CoinReward));
        new SceneObject("Dispatcher").Add<FrameDispatcher>();
        AddServices();
    }

    private static void AddUnlockDialog(Canvas screen, HomeUI home)
    {
        var offer = AdvertOffer.Add(screen, "Unlock", "map_locked", Icons.Lock, AndroidCustomAPI.MapReward);
        (home.unlockmapCanvas, home.unlockmapText) = (offer.Root, offer.Question);
        offer.Watch.Clicked += home.seeVideoUnlockMapButtonNow;
    }

    private static void AddServices()
    {
        // A bridge that still exists is kept, so that a second advert layer and play time link are
        // not added.
        if (AndroidAdLib.Instance is not null)
            return;

        AdvertLayer.Build();
        // Padded to at least eight hex digits: a seed of 42 gives "0000002a".
        var deviceId = $"{RandomSource.SeedOf(Environment.MachineName):x8}";
        new SceneObject("Play time").Add(new PlayTimeLink { Kit = new OpenPlayTimeKit(), DeviceId = deviceId });
    }
}
