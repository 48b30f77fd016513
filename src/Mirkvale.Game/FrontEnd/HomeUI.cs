/*
 * Switches between the home screen's pages by activating one object and deactivating the others,
 * and writes the choices made there to Gameplay. Buttons and toggles carry their meaning in a
 * number or in the name of their object. Enabling the screen also starts a one-second delay, after
 * which the mode and difficulty are set to fixed values.
 */
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.FrontEnd;

/// <summary>The home screen's pages: the main one, mode and difficulty, the maps, and loading.</summary>
public sealed partial class HomeUI : Component
{
    public const int MainPage = 1;
    public const int ModePage = 2;
    public const int MapPage = 3;

    public required SceneObject MainUI { get; init; }

    /// <summary>The page of modes and difficulties.</summary>
    public required SceneObject ModelUI { get; init; }

    public required SceneObject MapUI { get; init; }

    public required SceneObject LoadingUI { get; init; }

    /// <summary>The template of the settings layer, which outlives the scene.</summary>
    public SceneObject? SettingUIObjCN { get; init; }

    public void OnGoModelPage() => (MainUI.Active, ModelUI.Active) = (false, true);

    public void OnGoBack(int g)
    {
        // Page 2 shows ModelUI alone and hides the loading page too; any other number than these
        // three leaves the pages as they are.
        if (g is MainPage or ModePage or MapPage)
            (MainUI.Active, ModelUI.Active, MapUI.Active, LoadingUI.Active) =
                (g == MainPage, g == ModePage, g == MapPage, false);
    }

    public void OnSelectDifficulty(Toggle toggle)
    {
        // A toggle that is being switched off must not choose anything.
        if (!toggle.IsOn)
            return;

        Log.Info($"当前选择的难度是{toggle.SceneObject.Name}");
        Gameplay.Diff = toggle.SceneObject.Name switch
        {
            "1" => Gameplay.Difficult.Easy,
            "2" => Gameplay.Difficult.Normal,
            "3" => Gameplay.Difficult.Hard,
            "4" => Gameplay.Difficult.Harmonic,
            _ => Gameplay.Diff,
        };
    }

    public void OnSelectModel(Toggle toggle)
    {
        if (!toggle.IsOn)
            return;

        // The object names are not the enum's numbers: "1" is Survival, whose value is 4. An
        // unknown name writes the current mode back.
        Gameplay.GM = toggle.SceneObject.Name switch
        {
            "1" => Gameplay.Mode.Survival,
            "2" => Gameplay.Mode.Deathmatch,
            "3" => Gameplay.Mode.Crab_madness,
            _ => Gameplay.GM,
        };
    }

    public void OnPlay(string a, int b) => Log.Info($"点对点：{a}ccc{b}");

    /// <summary>The creature picker answers these itself.</summary>
    public void OnSelectFish()
    {
    }

    public void OnShowFishInfoUI()
    {
    }

    protected override void OnEnabled() => CallAfter(1, WatingLoading);

    protected override void OnFirstFrame()
    {
        // Runs at each start of this screen, so that at least this map is open to a new player.
        Unlock(MapNames.Reef);
        closeUnlockMapCanvas();
        // The layer outlives the scene, so without the check each visit would add another.
        if (MobileDataLib.Instance is null && SettingUIObjCN?.Instantiate() is { } layer)
            (layer.Name, layer.IsPersistent) = ("SettingUI", true);
    }

    /// <summary>
    /// Goes through the setters, so it replaces the stored choice as well.
    /// </summary>
    private static void WatingLoading() =>
        (Gameplay.Diff, Gameplay.GM) = (Gameplay.Difficult.Easy, Gameplay.Mode.Deathmatch);
}
