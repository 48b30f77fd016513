/*
 * Checks how mouse and keyboard input reaches buttons, lists, toggles and sliders. A test acts
 * through User's gestures or feeds the devices directly, and fed input shows only once a frame has
 * run. Listen writes a button's events to _heard in the order they are raised, which the tests
 * then compare.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Tests.Engine.Ui;

public sealed class PointerTests : UiFixture
{
    private readonly List<string> _heard = [];

    [Fact]
    public void AClickNeedsItsReleaseOverTheButtonAndMayBeShorterThanAFrame()
    {
        Listen(Box(Root, "Ok", 100, 40));

        // The drag ends far outside the 100 wide button. The button still hears the release, since
        // it was pressed, but gets no click.
        User.Drag("Ok", new(200, 0));
        Assert.Equal(["enter", "down", "exit", "up"], _heard);

        User.PointAt("Ok");
        // Pointing at the button has added another enter, which must not mix with the notes of the
        // tap.
        _heard.Clear();
        Mouse.Current.FeedTap(MouseButton.Left);
        // The tap's press and release both fall before the first frame; the second frame shows
        // that nothing is reported twice.
        Test.RunFrames(2);
        Assert.Equal(["down", "up", "click"], _heard);
    }

    /// <summary>
    /// The flag tells whether the pointer still counts as being over the UI although the button is
    /// not pressed. A disabled button still stops the pointer, while clipping or capture leaves
    /// nothing for it to meet.
    /// </summary>
    [Theory]
    [InlineData("disabled", true)]
    [InlineData("group disabled", true)]
    [InlineData("covered", true)]
    [InlineData("group lets through", false)]
    [InlineData("clipped", false)]
    [InlineData("captured", false)]
    public void AButtonOutOfReachIsNotPressed(string reason, bool isOverUi)
    {
        // The frame has no size, so once it clips, no part of the button remains.
        var frame = Box(Root, "Frame", 0, 0);
        var button = Listen(Box(frame, "Ok", 100, 40));
        User.PointAt("Ok");

        button.Interactable = reason != "disabled";
        var group = frame.Add<CanvasGroup>();
        (group.Interactable, group.BlocksPointer) = (reason != "group disabled", reason != "group lets through");
        frame.Require<Widget>().Clips = reason == "clipped";
        Mouse.Current.IsCaptured = reason == "captured";
        var other = new SceneObject("Other");
        other.Add(new Canvas { SortOrder = reason == "covered" ? 1 : -1 });
        // The image covers the button only when its canvas sorts above. Where the pointer should
        // not be over the UI, the image lets it through, or it would be hit itself.
        other.Add(new Image { BlocksPointer = isOverUi });
        Mouse.Current.FeedTap(MouseButton.Left);
        Test.RunFrames();

        Assert.DoesNotContain("down", _heard);
        Assert.Equal(isOverUi, UiSystem.Current.IsPointerOverUi);
    }

    [Fact]
    public void AListScrollsByWheelAndByADragThatStartsOnARow()
    {
        var view = Box(Root, "List", 200, 200);
        var content = Box(view, "Content", 200, 300).Require<Widget>();
        // Content of 300 in a view of 200, hung from the top, can scroll by 0 to 100.
        content.AnchorMin = content.AnchorMax = content.Pivot = Anchor.Top;
        view.Add(new ScrollView { Content = content });
        Listen(Box(content.SceneObject, "Row", 200, 80));

        User.Drag("Row", new(0, 30));
        Assert.Equal(30, content.Offset.Y, 0.01f);
        // The row moves along with the pointer, so the release is over it again; the drag must
        // cancel the click.
        Assert.DoesNotContain("click", _heard);

        Mouse.Current.FeedWheel(-50);
        Test.RunSeconds(1);
        // The wheel asks for more than is left, and the offset stops at 300 − 200 = 100.
        Assert.Equal(100, content.Offset.Y, 0.01f);
    }

    [Fact]
    public void CopiedTogglesExcludeEachOtherButNotTheirOriginals()
    {
        var tabs = Box(Root, "Tabs", 200, 40);
        tabs.Add(new LineLayout { IsRow = true });
        var group = tabs.Add<ToggleGroup>();
        var first = Box(tabs, "A", 100, 40).Add(new Toggle { Group = group, IsOn = true });
        Box(tabs, "B", 100, 40).Add(new Toggle { Group = group });
        var copy = tabs.Instantiate(Root.Transform, twin => twin.Name = "Copy");

        User.Click("Copy/B");
        // A second click on the chosen toggle must not switch it off.
        User.Click("Copy/B");

        Assert.Equal([false, true], copy.GetAllInChildren<Toggle>().Select(toggle => toggle.IsOn));
        // The copied toggles belong to the copied group, so the original choice is untouched.
        Assert.Same(first, group.Chosen);
    }

    /// <summary>
    /// The range of 10 spread over 200 pixels gives 0.05 a pixel. From the middle, at 15, 50 pixels
    /// lead to 17.5, and the long way left stops at the minimum.
    /// </summary>
    [Theory]
    [InlineData(50, 17.5f)]
    [InlineData(-500, 10)]
    public void ASliderFollowsADrag(float pixels, float value)
    {
        var slider = Box(Root, "Volume", 200, 20).Add(new Slider { Min = 10, Max = 20 });

        // The pointer also moves 90 pixels off the slider, which is only 20 high, and the drag
        // must go on.
        User.Drag("Volume", new(pixels, 90));

        Assert.Equal(value, slider.Value, 0.01f);
    }

    [Fact]
    public void InputFedBetweenFramesLastsOneFrame()
    {
        var (keyboard, mouse) = (Keyboard.Current, Mouse.Current);
        keyboard.FeedTap(Key.Space);
        mouse.FeedMotion(new(1, 2));
        mouse.FeedMotion(new(3, 4));

        // The tap shows as pressed, held and released within one frame, and the motions add up to
        // (4, 6). The default value stands for the second frame, with three times false and no
        // motion.
        foreach (var expected in new[] { (true, true, true, new Vector2(4, 6)), default })
        {
            Test.RunFrames();
            Assert.Equal(
                expected,
                (keyboard.WasPressed(Key.Space), keyboard.IsHeld(Key.Space), keyboard.WasReleased(Key.Space),
                    mouse.Motion));
        }
    }

    private Button Listen(SceneObject node)
    {
        var button = node.Add<Button>();
        button.Entered += () => _heard.Add("enter");
        button.Pressed += () => _heard.Add("down");
        button.Released += () => _heard.Add("up");
        button.Clicked += () => _heard.Add("click");
        button.Exited += () => _heard.Add("exit");
        return button;
    }
}
