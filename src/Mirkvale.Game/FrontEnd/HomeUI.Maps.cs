using Mirkvale.Engine.Storage;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.FrontEnd;

// The map page, and unlocking a map by watching an advert.
public sealed partial class HomeUI
{
    /// <summary>The maps' buttons, in the order of <see cref="MapNames.All"/>.</summary>
    public List<SceneObject> mapList { get; } = [];

    /// <summary>Their locks, in the same order.</summary>
    public List<Image> LockIcons { get; } = [];

    public string SelectedMapName { get; private set; } = "";

    public SceneObject? unlockmapCanvas { get; set; }

    public Label? unlockmapText { get; set; }

    public void OnGoMapPage()
    {
        (ModelUI.Active, MapUI.Active) = (false, true);
        if (Gameplay.GM == Gameplay.Mode.ALL)
            Gameplay.GM = Gameplay.Mode.Deathmatch;
        if (mapList.Count == MapNames.All.Count)
        {
            foreach (var (button, isOffered) in mapList.Zip(MapsOffered(Gameplay.GM)))
                button.Active = isOffered ?? button.Active;
        }

        showOrHideMapLockIcon();
    }

    public void showOrHideMapLockIcon()
    {
        foreach (var (icon, map) in LockIcons.Zip(MapNames.All))
            icon.SceneObject.Active = IsLocked(map);
    }

    public void OnSelectMap(string map)
    {
        SelectedMapName = map;
        if (IsLocked(map))
        {
            openUnlockMapCanvas(map);
            return;
        }

        (MapUI.Active, LoadingUI.Active) = (false, true);
        MobileDataLib.RunGame(map);
    }

    /// <summary>Asks the same question of any map.</summary>
    public void openUnlockMapCanvas(string map)
    {
        unlockmapCanvas?.Active = true;
        unlockmapText?.Text = "这张地图还没解锁，观看广告解锁这张地图吗？";
    }

    public void closeUnlockMapCanvas() => unlockmapCanvas?.Active = false;

    /// <summary>The same button asks the advert bridge for the advert.</summary>
    public void seeVideoUnlockMapButtonNow()
    {
        Log.Info("观看广告解锁地图");
        closeUnlockMapCanvas();
    }

    public void unlockMapSuccfullyNow()
    {
        Unlock(SelectedMapName);
        showOrHideMapLockIcon();
        closeUnlockMapCanvas();
    }

    /// <summary>Null leaves a map as the last mode had it.</summary>
    private static bool?[] MapsOffered(Gameplay.Mode mode) => mode switch
    {
        Gameplay.Mode.Survival => [true, true, false, false, null, true],
        Gameplay.Mode.Crab_madness => [false, true, false, false, true, true],
        Gameplay.Mode.Deathmatch => [true, true, true, true, true, true],
        _ => [],
    };

    private static bool IsLocked(string map) => Preferences.Current.GetInt(map) == 0;

    private static void Unlock(string map)
    {
        Preferences.Current.Set(map, 1);
        Preferences.Current.Save();
    }
}
