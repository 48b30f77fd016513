/*
 * Checks how stored preferences reach the game mode, graphics, sound and resolution, and how
 * changes are written back. xUnit builds a new instance per test, so each starts with a fresh
 * TestPeer whose preferences, display and input devices are reached through the static Current
 * properties. Values that must be found at first use are stored before the code under test runs.
 */
using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Storage;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.FrontEnd.Settings;

namespace Mirkvale.Tests.Game.FrontEnd;

public sealed class SettingsTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void TheStoredModeHoldsBeforeAnyComponentIsCreatedAndOnlyOnItsOwnPeer()
    {
        // Stored before any Gameplay component exists, so the static GM has to read the preference
        // by itself; 4 is Survival.
        Preferences.Current.Set("GameMode", 4);
        Assert.Equal(Gameplay.Mode.Survival, Gameplay.GM);

        new SceneObject("Gameplay").Add<Gameplay>().Difficulty = Gameplay.Difficult.Harmonic;
        Assert.Equal((-1, Gameplay.Difficult.Harmonic), (Preferences.Current.GetInt("Difficulty"), Gameplay.Diff));

        // Creating a second peer makes it the current one, so the same static properties now give
        // its defaults and not the values set above.
        using var other = new TestPeer();
        Assert.Equal((Gameplay.Mode.ALL, Gameplay.Difficult.Easy), (Gameplay.GM, Gameplay.Diff));
    }

    [Fact]
    public void StoredGraphicsAreAppliedAtFirstUseAndTogglesAreKeptOnlyWhenSaved()
    {
        Preferences.Current.Set("Graphics/RAGDOLLS", 0.51f);
        Preferences.Current.Set("Graphics/VSYNC", 1f);
        Graphics.Load();
        Assert.Equal((3, 0.02f, 1f), (Display.Current.Quality, Time.Step, Display.Current.FogDistance));

        Graphics.Quality = 1;
        Graphics.FogDistance = 1.7f;
        Graphics.Set(Graphics.Setting.RAGDOLLS, 0.5f);
        // Vertical sync is on from the stored 1, although nothing assigned it since Load. The step
        // has gone from 0.02 to 0.05 through the assignments above.
        Assert.Equal((1, true, 0.05f), (Display.Current.Quality, Display.Current.VerticalSync, Time.Step));
        // The fog distance of 1.7 is cut to 1, and the preference reads so before SaveSettings is
        // called. The ragdoll value below keeps its stored 0.51 until that call.
        Assert.Equal(1, Preferences.Current.GetFloat("Graphics/FogDistance"));
        Assert.Equal(0.51f, Preferences.Current.GetFloat("Graphics/RAGDOLLS"));
        Graphics.SaveSettings();
        Assert.Equal(0.5f, Preferences.Current.GetFloat("Graphics/RAGDOLLS"));
    }

    [Fact]
    public void TheControllerModeFollowsTheDeviceUsedLast()
    {
        var gameplay = new SceneObject("Gameplay").Add<Gameplay>();
        var hints = gameplay.SceneObject.AddChild("Hints");
        List<bool> changes = [];
        gameplay.OnControllerChange += changes.Add;

        // The right stick's button does not count as a change of device, while the left one's
        // does. Going back to the keyboard gives the second change and leaves the hints hidden.
        Gamepad.Current.FeedTap(PadButton.RightStick);
        _peer.RunFrames();
        Assert.Empty(changes);
        Gamepad.Current.FeedTap(PadButton.LeftStick);
        _peer.RunFrames(2);
        Keyboard.Current.FeedTap(Key.W);
        _peer.RunFrames(2);
        Assert.Equal([true, false], changes);
        Assert.False(hints.Active);
    }

    [Fact]
    public void TheSoundSliderShowsStoresAndAppliesItsVolume()
    {
        var slider = new SceneObject("Slider").Add<Slider>();
        slider.Changed += new SceneObject("Settings").Add(new MobileDataLib { Slider4 = slider }).OnChangeSound;
        _peer.RunFrames();
        // Nothing is stored yet, so the slider shows the default volume.
        Assert.Equal(0.75f, slider.Value);

        slider.Value = 0.1f;
        Assert.Equal(0.1f, Preferences.Current.GetFloat("UserSound"));
        // Volume is converted to decibels as 20 · log10(volume), so 0.1 gives -20.
        Assert.Equal(-20, AudioMixer.Current.DefaultGroup.Decibels, 0.01f);
    }

    /// <summary>
    /// The monitor offers four sizes, from 1280 to 1920 wide. Index 3 is the last valid one; 4 and
    /// -1 fall outside and give the first.
    /// </summary>
    [Theory]
    [InlineData(3, 1920)]
    [InlineData(4, 1280)]
    [InlineData(-1, 1280)]
    public void AResolutionOutsideTheMonitorsListIsTheFirst(int index, float width)
    {
        Graphics.Resolution = index;
        Graphics.ApplyVideo();
        Assert.Equal(width, Display.Current.RequestedSize?.X);
    }

    [Fact]
    public void TheResolutionButtonStepsRoundTheListAndComplainsOfAMissingOne()
    {
        var node = new SceneObject("Resolution");
        var (button, label) = (node.Add<Button>(), node.Add<Label>());
        node.Add(new ResolutionButton { Label = label });
        // The label is already filled when the component is added, so the list starts with the
        // caption shown before any click.
        List<string> shown = [label.Text];
        for (var i = 0; i < 4; i++)
        {
            button.Click();
            shown.Add(label.Text);
        }

        Assert.Equal(["1280 x 720", "1366 x 768", "1600 x 900", "1920 x 1080", "1280 x 720"], shown);
        Assert.Equal(["res: 1", "res: 2", "res: 3", "res: 0"], _peer.Complaints);

        // No listed size fits this monitor. Tuple assignments run from left to right, so the node
        // is switched off and on again, which makes the button read the list anew; the label keeps
        // its old text and the complaint names index 0.
        Display.Current.MonitorSize = new(800, 600);
        (node.Active, node.Active) = (false, true);
        Assert.Equal("1280 x 720", label.Text);
        Assert.Equal("The screen offers no resolution 0.", _peer.Complaints.Last());
    }
}
