/*
 * Tests the widgets of the HUD one at a time on a bare screen, without running a match. Widgets
 * that need a full layout are copied from the spare resources, and the others are added to boxes
 * built in the test. Input goes through the fake keyboard and TestUser, and frames are run
 * wherever a widget updates itself over time. Scores, modes and stars are set through the same
 * static properties that the game uses.
 */
using Mirkvale.Content;
using Mirkvale.Content.Screens;
using Mirkvale.Content.Screens.Spares;
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Storage;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.FrontEnd.Settings;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Hud.Scrolling;
using Mirkvale.Game.Match;
using ScrollBar = Mirkvale.Game.Hud.Scrolling.Slider;

namespace Mirkvale.Tests.Game.Hud;

public sealed class WidgetTests : IDisposable
{
    private readonly TestPeer _test = new();
    private readonly TestUser _user;
    private readonly Canvas _screen;

    public WidgetTests()
    {
        GameContent.Install(_test.Peer);
        (_user, _screen) = (new TestUser(_test), Surfaces.NewScreen("Screen"));
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Only a movement with a clear main axis chooses: (-40, 10) is Left and (10, 40) is Top, with
    /// y growing upwards. An exact diagonal chooses nothing, however long it is.
    /// </summary>
    [Theory]
    [InlineData(12, 12, null)]
    [InlineData(30, 30, null)]
    [InlineData(-40, 10, ComunicationInterface.Selected.Left)]
    [InlineData(10, 40, ComunicationInterface.Selected.Top)]
    [InlineData(0, -20, ComunicationInterface.Selected.Bottom)]
    public void TheWheelChoosesTheWayThatThePointerWent(float x, float y, ComunicationInterface.Selected? expected)
    {
        ComunicationInterface.Selected? chosen = null;
        Copy<ComunicationInterface>(SpareWidgets.MessageWheel).OnSelect += direction => chosen = direction;

        // The key needs a frame of being held before the pointer moves, so that the wheel measures
        // from its opening. Releasing the key is what makes the choice.
        Keyboard.Current.Feed(Key.G, true);
        _test.RunFrames();
        _user.MoveBy(new(x, y));
        Keyboard.Current.Feed(Key.G, false);
        _test.RunFrames(2);

        Assert.Equal(expected, chosen);
    }

    [Fact]
    public void AScreenFlashFadesToClearWhiteInThreeQuartersOfASecondAndIsGone()
    {
        var flash = _screen.AddBox("Flash").SceneObject;
        var image = flash.Add(new Image { Colour = new Colour(1, 0, 0, 0.5f) });
        flash.Add<BonusScreenEffect>();

        // Half of the 0.75 s: alpha has gone from 0.5 to 0.25, and green from 0 halfway to 1. The
        // further 0.45 s passes the end, at 0.825 s.
        _test.RunSeconds(0.375f);
        Assert.Equal(0.25f, image.Colour.A, 0.05f);
        Assert.Equal(0.5f, image.Colour.G, 0.05f);
        Assert.False(flash.IsDestroyed);
        _test.RunSeconds(0.45f);
        Assert.True(flash.IsDestroyed);
    }

    [Fact]
    public void AStarShowsItsMetalAndIgnoresAnUnknownOne()
    {
        var star = Copy<SurvivalStar>(SpareWidgets.Star);
        // Before a value is set the star is darkened, which the low red component shows.
        Assert.Equal(0.1f, star.Require<Image>().Colour.R);

        // The order matters: 2 gives silver, and the unknown 4 must then leave the silver star as
        // it is.
        foreach (var value in new[] { 2, 4 })
        {
            // Setting the value does not redraw the star by itself here; switching the component
            // off and on makes it read the value again.
            SurvivalStar.SetStarValue(star.Type, value);
            (star.Enabled, star.Enabled) = (false, true);
            Assert.Equal((star.Silver, Colour.White), (star.Require<Image>().Sprite, star.Require<Image>().Colour));
        }
    }

    [Fact]
    public void TheBestCandyScoreOnlyRises()
    {
        Preferences.Current.Set("HalloweenHighestScore", 12);
        _screen.AddLabel("Now").SceneObject.Add<HalloweenCurrentScore>();
        _screen.AddLabel("Best").SceneObject.Add<HalloweenTopScore>();

        // Starting from a stored best of 12, a score of 3 changes nothing, 13 raises it, and the
        // fall to 0 leaves 13 both on screen and in the preferences.
        foreach (var (candy, best) in new[] { (3, 12), (13, 13), (0, 13) })
        {
            PlayerCurrency.CandyAmount = candy;
            _test.RunFrames();
            Assert.Equal([$"{candy}", $"{best}"], _user.ShownTexts);
            Assert.Equal(best, Preferences.Current.GetInt("HalloweenHighestScore"));
        }
    }

    [Fact]
    public void TabsRadioButtonsAndItemsEachKeepOneChoice()
    {
        var row = _screen.AddBox("Row").Sized(600, 50).AsRow();
        var (chooser, group) = (row.SceneObject.Add<VerticalSlider>(), row.SceneObject.Add<ModeRadioGroup>());
        foreach (var name in new[] { "Survival", "Crab madness" })
        {
            var button = row.AddButton(name, "").SceneObject;
            button.Add(new Tab { Child = _screen.AddBox($"{name} page").SceneObject });
            button.Add(new RadioButton { _on = button.AddChild("Mark").Transform });
            button.Add<SliderItem>();
        }

        // Comes after the loop, when both buttons are in the row for the chooser to find.
        chooser.Enable();
        _user.Click("Crab madness");
        _user.Click("Survival");
        Assert.Equal((true, false), (_user.Sees("Survival page"), _user.Sees("Crab madness page")));
        // The one click on Survival has to move three separate markers: the visible page, the
        // enabled image of the item and the radio mark, which is hidden by scaling it to 0.
        Assert.Equal([true, false], chooser.Items.Select(item => item!.Require<Image>().Enabled));
        Assert.Equal([1, 0], group.Buttons.Select(button => button._on.LocalScale.X));

        // A button with KEEPON holds the choice, so a click on the other one still ends in this
        // button's mode.
        group.Buttons[1].KEEPON = true;
        _user.Click("Survival");
        Assert.Equal(Gameplay.Mode.Crab_madness, Gameplay.GM);
    }

    /// <summary>
    /// The handle is drawn at half scale, so 320 fills a track of 160. Content of 1600 can
    /// therefore scroll by 1600 - 160 = 1440, while content of 100 fits and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1600, 80, 1440)]
    [InlineData(100, 320, 0)]
    public void TheScrollBarShowsAndMovesOnlyWhatOverflows(float contentHeight, float handleHeight, float scrolled)
    {
        var bar = _screen.AddBox("Bar");
        var content = bar.AddImage("Content", null).Sized(100, contentHeight);
        var handle = bar.AddImage("Handle", null).Sized(20, 0);
        handle.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        handle.SceneObject.Add<DragHandle>();
        bar.SceneObject.Add(new ScrollBar { ContentObject = content.SceneObject, SlidingSprite = handle.Widget })
            .RecalculateBounds();

        // The drag is longer than the track, so it also checks that scrolling stops at the end.
        _user.Drag("Handle", new(0, -300));

        Assert.Equal(handleHeight, handle.Widget.Size.Y, 0.1f);
        Assert.Equal(scrolled, content.Transform.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void TheBackgroundCoversWhatIsDrawnAndStaysWhenNothingIs()
    {
        // A covers x from -120 to -80 and y from -20 to 20; B covers 40 to 60 on both axes.
        // Together they measure 180 by 80 around (-30, 20), and the margin of 10 adds 10 to each
        // side length in total, giving 190 by 90.
        var box = _screen.AddBox("Box");
        box.AddImage("A", null).Sized(40).At(Anchor.Center, -100);
        box.AddImage("B", null).Sized(20).At(Anchor.Center, 50, 50);
        var back = _screen.AddImage("Back", null);
        back.SceneObject.Add(new BoundsFittingSlicedSprite { TargetContainer = box.SceneObject, margin = new(10) });

        _test.RunFrames();
        // With the box hidden there is nothing to fit, so the background has to keep its last size
        // and place instead of collapsing.
        box.SceneObject.Active = false;
        _test.RunFrames();

        Assert.Equal((new Vector2(190, 90), new Vector2(-30, 20)), (back.Widget.Size, back.Widget.Offset));
    }

    /// <summary>
    /// Team 1 winning gives defeat for red and victory for blue, 2 is a draw for both, and -1 means
    /// no result yet, so both verdicts stay empty.
    /// </summary>
    [Theory]
    [InlineData(-1, "", "")]
    [InlineData(1, "惨败", "胜利")]
    [InlineData(2, "平手", "平手")]
    public void TheResultShowsAVerdictOnlyOnceThereIsOneAndTheTotalsAlways(int winner, string red, string blue)
    {
        var state = new SceneObject("State").Add<TopRankInfo>();
        (state.WinTeam, state.RedTotal, state.BlueTotal, state.redFlagTmp, state.blueFlagTmp) = (winner, 150, 90, 2, 3);
        var panel = _screen.AddBox("Result").SceneObject;
        // Kept inactive while it is put together, so that WinUI first reads the state when the
        // panel is activated, with its labels in place.
        panel.Active = false;
        var labels = new[] { "Red", "Blue", "RedNum", "RedFlag", "BlueNum", "BlueFlag" }
            .Select(name => panel.AddChild(name).Add<Label>()).ToArray();
        panel.Add(new WinUI
        {
            RedWinText = labels[0],
            BlueWinText = labels[1],
            RedWinImage = panel.AddChild("RedImage").Add<Image>(),
            BlueWinImage = panel.AddChild("BlueImage").Add<Image>(),
            RedNum = labels[2],
            RedFlag = labels[3],
            BlueNum = labels[4],
            BlueFlag = labels[5],
        });

        panel.Active = true;

        Assert.Equal([red, blue, "150", "2", "90", "3"], labels.Select(label => label.Text));
    }

    private static T Copy<T>(string path) where T : Component =>
        Resources.Require<SceneObject>(path).Instantiate().Require<T>();
}
