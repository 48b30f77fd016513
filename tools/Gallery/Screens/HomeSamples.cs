/*
 * Brings the front end to one screen per sample method and leaves it there on the current peer,
 * which must be entered beforehand. The home, mode and map pages build on one another, each opener
 * calling the one before it, while the creature picker goes through the home scene into a map.
 */
using Mirkvale.Content.Match;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.FrontEnd.Platform;
using Mirkvale.Game.Player;

namespace Mirkvale.Gallery.Screens;

internal static class HomeSamples
{
    [ScreenSample]
    private static void HomeModes() => OpenModes();

    [ScreenSample]
    private static void HomeMaps() => OpenMaps();

    [ScreenSample]
    private static void HomeUnlock() => OpenMaps().OnSelectMap(MapNames.Sea);

    [ScreenSample]
    private static void HomeAdvert()
    {
        OpenMaps();
        AndroidAdLib.Instance!.AdShowReward(AndroidCustomAPI.MapReward);
        AwaitPictures();
    }

    [ScreenSample]
    private static void HomeLoading()
    {
        var home = OpenMaps();
        home.mapList[2].Require<Button>().Click();
        // Stops routines that the click may have begun, so that they cannot carry the loading on
        // during the two frames below.
        foreach (var loader in home.LoadingUI.Components)
            loader.StopAllRoutines();
        Peer.Current.RunFrame(0.3f);
        Peer.Current.RunFrame(0.3f);
    }

    [ScreenSample]
    private static void HomeSettings()
    {
        OpenHome();
        Graphics.Set(Graphics.Setting.VSYNC, 1);
        MobileDataLib.Instance!.ShowOrHideSettingUI(true);
    }

    [ScreenSample]
    private static void PickerOnTheReef() => OpenPicker(MapNames.Reef, "Great white shark");

    [ScreenSample]
    private static void PickerInTheSwamp() => OpenPicker(MapNames.Swamp, "PikeZombie");

    [ScreenSample]
    private static void PickerInTheRiver() => OpenPicker(MapNames.River, "Salmon");

    [ScreenSample]
    private static void PickerInTheGorge() => OpenPicker(MapNames.River2, "Piranha");

    [ScreenSample]
    private static void PickerInTheDeep() => OpenPicker(MapNames.Prehistoric, "Mosasaurus");

    [ScreenSample]
    private static void PickerCoins()
    {
        OpenPicker(MapNames.Sea, "Orca");
        MobileCtrLib.Instance!.ShowGetUI();
    }

    private static HomeUI OpenHome()
    {
        Scene.LoadNow(HomeScene.Name);
        // A frame of no length lets the new scene run once before its home page is looked up.
        Peer.Current.RunFrame(0);
        return Scene.Find<HomeUI>()!;
    }

    private static HomeUI OpenModes()
    {
        var home = OpenHome();
        home.OnGoModelPage();
        AwaitPictures();
        return home;
    }

    private static HomeUI OpenMaps()
    {
        var home = OpenModes();
        home.OnGoMapPage();
        AwaitPictures();
        return home;
    }

    private static void OpenPicker(string map, string creature)
    {
        OpenHome();
        Gameplay.GM = Gameplay.Mode.Deathmatch;
        Scene.LoadNow(map);
        Peer.Current.RunFrame(0.1f);
        var picker = MobileDataLib.Instance!;
        // Matches the scene object's name exactly, and throws if the picker lists no such
        // creature.
        picker.OnFishClick(picker.fishlist.First(fish => fish.SceneObject.Name == creature));
    }

    private static void AwaitPictures()
    {
        // Each round gives the peer 1/60 s and the machine a real pause of 20 ms, so 30 rounds
        // make 0.5 s of game time over at least 0.6 s. With no picture enabled at the start, it
        // returns without running a frame.
        for (; Scene.All<LateSprite>().Any(picture => picture.Enabled); Thread.Sleep(20))
            Peer.Current.RunFrame(1f / 60);
    }
}
