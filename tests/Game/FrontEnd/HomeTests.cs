/*
 * Walks through the home screen as a user would, from choosing a mode and unlocking maps to coins,
 * settings and the play-time kit. The tests click by path, let time pass, then compare what is
 * shown with static game state and with OnDisk, which tells whether a value was really saved. The
 * order of clicks matters, since each one opens the panel that holds the next.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.FrontEnd.Platform;
using Mirkvale.Game.FrontEnd.Settings;

namespace Mirkvale.Tests.Game.FrontEnd;

public sealed class HomeTests : HomeFixture
{
    [Theory]
    [InlineData("1", Gameplay.Mode.Survival, "River map,Beta map,River2Map,SeaMap")]
    [InlineData("2", Gameplay.Mode.Deathmatch, "River map,Beta map,Alpha map,Great map,River2Map,SeaMap")]
    [InlineData("3", Gameplay.Mode.Crab_madness, "Beta map,River2Map,SeaMap")]
    public void EachModeOffersItsMapsUntilTheNextReturnHome(string card, Gameplay.Mode mode, string maps)
    {
        // The third difficulty card stands for Hard, which the return home later puts back to Easy
        // along with the mode.
        Click("Play", $"Mode/{card}", "Difficulty/3", "Modes/Next");

        Assert.Equal((mode, Gameplay.Difficult.Hard), (Gameplay.GM, Gameplay.Diff));
        // The maps are compared in the order of MapNames.All, so the rows must list them in that
        // order too.
        Assert.Equal(maps.Split(','), MapNames.All.Where(map => User.Sees($"Maps/{map}")));

        GoHome();
        Assert.Equal((Gameplay.Mode.Deathmatch, Gameplay.Difficult.Easy), (Gameplay.GM, Gameplay.Diff));
    }

    [Fact]
    public void OnlyAWholeAdvertUnlocksAMapAlsoAfterAReturnHome()
    {
        // Loading home a second time first shows that unlocking still works then; the counts at
        // the end show that it left no duplicate objects.
        GoHome();
        Click("Play", "Modes/Next");
        Assert.Equal([MapNames.Reef], MapNames.All.Where(map => !User.Sees($"Maps/{map}/Lock")));

        // The advert is closed at once. The wait that follows proves that time alone does not earn
        // the reward.
        Click("Maps/SeaMap", "Unlock/Watch", "Advert/Close");
        WatchAdvert();
        Assert.Contains("Sorry, the map could not be unlocked. Please try again later.", User.ShownTexts);
        Assert.True(User.Sees("Maps/SeaMap/Lock"));

        Click("Message/Dismiss", "Maps/SeaMap", "Unlock/Watch");
        WatchAdvert();
        Assert.False(User.Sees("Maps/SeaMap/Lock"));
        // The unlock must be in the file, not just on the screen.
        Assert.Equal(1, OnDisk.GetInt(MapNames.Sea));

        Click("Maps/SeaMap");
        Assert.Contains("Filling the map with water...", User.ShownTexts);
        Assert.Equal((1, 1), (Scene.All<MobileDataLib>().Count, Scene.All<AndroidCustomAPI>().Count));
    }

    [Fact]
    public void ASecondKeeperStandsDownAndAFlagMustMatchExactly()
    {
        var receiver = Scene.Single<AndroidCustomAPI>()!;
        var template = SceneObject.Template("Receiver").Add<AndroidCustomAPI>().SceneObject;
        // A second keeper carrying its own receiver template must switch itself off without
        // creating another receiver.
        var keeper = new SceneObject("Keeper").Add(new KanGuangGao { AndroidCustomAPI = template });
        Test.RunFrames();
        Assert.False(keeper.SceneObject.Active);
        Assert.Single(Scene.All<AndroidCustomAPI>());

        // The unlock panel is opened first, so there is a map waiting that a wrongly accepted
        // reward would unlock.
        Click("Play", "Modes/Next", "Maps/SeaMap");
        receiver.OnReward("kexorgetMapunlock");
        receiver.OnRewardCall("video");
        Test.RunFrames();
        Assert.True(User.Sees("Maps/SeaMap/Lock"));
    }

    [Fact]
    public void CoinsArePaidWithoutAHudAndLastOnlyForTheScene()
    {
        // The five coins appear on the home screen, and reloading that scene sets the amount back
        // to 0.
        Click("Earn");
        WatchAdvert();
        Test.RunSeconds(1);
        Assert.Contains("5", User.ShownTexts);

        GoHome();
        Assert.Equal(0, PlayerCurrency.Amount);
    }

    [Fact]
    public void EverySettingTakesEffectAndIsSavedAtOnce()
    {
        // Quality and resolution are stepped before Apply is pressed, and the language is chosen
        // after it.
        Click("Menu/Settings", "quality/Step", "physics/Toggle", "resolution/Step", "Apply", "Language/Chinese");
        string[] raised = ["sensitivity", "camera_drag", "music", "ambience", "creatures", "interface", "fog"];
        // Dragging 500 to the right takes a slider to its end; the detail slider goes the other
        // way, and its lowest value reads 50%.
        foreach (var slider in raised)
            User.Drag($"{slider}/Slider", new(500, 0));
        User.Drag("detail/Slider", new(-500, 0));

        Assert.Equal(
            (0, 0.02f, new Vector2(1366, 768)), (Display.Current.Quality, Time.Step, Display.Current.RequestedSize));
        Assert.Equal((Language.Chinese, Language.Chinese), (Texts.Language, LanguageRadioGroup.Stored));
        // The seven at 100% are the seven raised sliders and the one at 50% is detail.
        Assert.Equal(
            (7, 1), (User.ShownTexts.Count(text => text == "100%"), User.ShownTexts.Count(text => text == "50%")));
        string[] full =
        [
            "UserSensitivity", "UserCameraDrag", "MusicVolume", "UserMusic", "UserSound", "SoundVolume",
            "Graphics/FogDistance", "Graphics/RAGDOLLS",
        ];
        // Seven of these keys belong to the sliders and RAGDOLLS to the physics toggle, which is
        // why all eight hold 1.
        Assert.All(full, key => Assert.Equal(1, OnDisk.GetFloat(key)));

        User.Tap(Key.Escape);
        Assert.False(Layer.SettingUI!.Enabled);
    }

    [Fact]
    public void TheLowestQualitySwitchesTogglesOffButADisabledToggleHearsNothing()
    {
        Click("Menu/Settings", "physics/Toggle", "vsync/Toggle");
        // Gives the toggles time to take up their new state before one is disabled.
        Test.RunSeconds(0.6f);
        User.Find("vsync/Toggle")!.Require<ToggleButton>().Enabled = false;

        // Stepping to the lowest quality turns physics off through its toggle. The disabled one
        // misses both that step and the click, so vsync stays on.
        Click("quality/Step", "vsync/Toggle");
        Assert.True(Graphics.IsOn(Graphics.Setting.VSYNC));
        // Even a direct change of the setting leaves the disabled toggle's mark as it was.
        Graphics.Set(Graphics.Setting.VSYNC, 0);
        Test.RunSeconds(0.6f);

        Assert.Equal((false, true), (User.Sees("physics/Mark"), User.Sees("vsync/Mark")));
    }

    [Fact]
    public void ThePlayTimeKitGetsOneLastingIdAndCanEndTheProgram()
    {
        var first = (OpenPlayTimeKit)Scene.Find<PlayTimeLink>()!.Kit;
        Assert.True(first.HasGameBegun);

        // A second link must hand its kit the id that is already stored. The default "none" makes
        // the comparison fail if nothing was saved.
        var kit = new RefusingKit();
        new SceneObject("Link").Add(new PlayTimeLink { Kit = kit });
        Test.RunFrames();

        Assert.Equal(OnDisk.GetString("j6dne164ej56yt3u329yy", "none"), kit.UserId);
        Assert.Equal(0, Test.Peer.ExitCode);
    }

    /// <summary>
    /// Answers from within StartUp, before that call returns, so the link must cope with an answer
    /// that arrives at once.
    /// </summary>
    private sealed class RefusingKit : IPlayTimeKit
    {
        private Action<int, string>? _answer;

        public string? UserId { get; private set; }

        public int AgeRange => 18;

        public void Initialise(PlayTimeConfig config, Action<int, string> answer) => _answer = answer;

        public void StartUp(string userId)
        {
            UserId = userId;
            _answer!(500, "");
            _answer(9002, "");
        }

        /// <summary>
        /// Reports an age of 18 and fails the test if the link enters the game on either answer.
        /// </summary>
        public void EnterGame() => Assert.Fail("An adult's answer does nothing.");
    }
}
