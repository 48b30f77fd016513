/*
 * Tests what keys, mouse and the on-screen controls do to a creature, mostly through a Seat, which
 * joins a player's input, HUD and client to a running reef. A test feeds input, lets frames or
 * seconds pass, and reads the creature's state. Held keys stay down until released, so later steps
 * often build on earlier ones. Captured, the mouse steers; freed, it works as a finger on the
 * controls.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Game.Player;

namespace Mirkvale.Tests.Game.Player;

public sealed class ControlsTests
{
    [Fact]
    public void KeysSwimSprintAndBackAndTheEnergyShowsAsAPercentage()
    {
        using var seat = new Seat();
        seat.Reef.RunSeconds(0.5f);
        var start = seat.Creature.Position;
        Assert.Equal("100%", seat.Hud.PlayerEnergyText!.Text);

        seat.Hold(Key.W, seconds: 1);
        Assert.True(seat.Creature.Position.Z > start.Z + 1);
        // W is still down here; the sprint then has to bring the energy to somewhere between 30
        // and 89 percent.
        seat.Hold(Key.LeftShift, seconds: 1);
        Assert.True(seat.Creature.IsSprinting);
        Assert.Matches(@"^[3-8]\d%$", seat.Hud.PlayerEnergyText.Text);

        seat.Hold(Key.LeftShift, false);
        seat.Hold(Key.W, false);
        Assert.False(seat.Creature.IsSprinting || seat.Creature.IsSwimming);
        seat.Hold(Key.S);
        Assert.Equal((true, Vector3.Back), (seat.Creature.IsSwimming, seat.Creature.GoVector));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void AStrokeTurnsEquallyFarAtAnyFrameRate(int rate)
    {
        using var seat = new Seat();

        for (var frame = 0; frame < rate; frame++)
        {
            // The same 400 units arrive in one second at either rate, 13.3 a frame or 6.7. At 0.15
            // degrees a unit that makes 60 degrees, so scaling the motion by frame time as well
            // would break the match.
            seat.Mouse.FeedMotion(new Vector2(400f / rate, 0));
            seat.Client.Peer.RunFrame(1f / rate);
        }

        Assert.Equal(60, seat.Creature.TargetRotation.EulerAngles.Y, 0.1f);
        Assert.Equal(60, seat.Creature.Rotation.Y, 3f);
    }

    [Fact]
    public void TheHeadingStopsShortOfVerticalAndNeverLeadsTooFar()
    {
        using var seat = new Seat();

        // This asks for 160 degrees at once, but the heading may lead the body by only about 100.
        // The lower bound of 96 leaves room for the body to have begun turning.
        seat.User.MoveBy(new Vector2(160 / 0.15f, 0));
        Assert.InRange(Quaternion.Angle(seat.Creature.TargetRotation, seat.Creature.Transform.Rotation), 96, 100.1f);

        // The pause lets the body follow, so that the pitch limit decides what comes next: 900
        // units ask for 135 degrees, and the heading stops 10 short of straight up.
        seat.Reef.RunSeconds(2);
        seat.User.MoveBy(new Vector2(0, 900));
        Assert.Equal(10, Vector3.Angle(seat.Creature.TargetRotation * Vector3.Forward, Vector3.Up), 0.5f);
    }

    [Fact]
    public void AClickShorterThanAFrameBitesAndSelectsWhatIsAhead()
    {
        using var seat = new Seat();
        var foe = seat.AddFoe(new Vector3(0, 0, 2.3f));

        // Press and release both arrive before a frame runs, so code that only looks at whether
        // the button is down would miss the bite.
        seat.Mouse.FeedTap(MouseButton.Left);
        seat.Reef.RunSeconds(1.5f);

        Assert.True(foe.Health < 95);
        Assert.False(seat.Creature.IsAttacking);
        // The foe lives on the server, while the marker points at the client's copy of it.
        var (copy, marker) = (seat.Client.CopyOf(foe), seat.Client.Get(() => Target.Instance!));
        Assert.True(seat.Client.Get(() => marker.Thing) == copy);
        Assert.Equal(seat.Client.Get(() => copy.SceneObject.Name), marker.nameTextMesh!.Text);

        // The marker of a thing that has gone stays where the thing last was.
        var lastPlace = seat.Client.Get(() => marker.Transform.Position);
        seat.Reef.Server.Do(() => foe.SceneObject.Destroy());
        seat.Reef.RunSeconds(0.5f);
        var (isShown, place) = seat.Client.Get(() => (marker.SceneObject.Active, marker.Transform.Position));
        Assert.True(isShown && Vector3.Distance(place, lastPlace) < 0.1f);
    }

    [Fact]
    public void AReleaseDuringAStunStillShutsTheMouth()
    {
        using var seat = new Seat();
        seat.Hold(Key.Space, seconds: 0.3f);
        seat.Client.Do(() => seat.Creature.Stunned = true);
        // The order matters: the release must fall inside the stun, since no second release comes
        // afterwards to end the attack.
        seat.Hold(Key.Space, false);
        seat.Client.Do(() => seat.Creature.Stunned = false);

        seat.Reef.RunSeconds(1.5f);

        Assert.False(seat.Creature.IsAttacking);
    }

    [Fact]
    public void ThePointerIsFreeWhileAltIsHeldOrAPanelIsOpen()
    {
        using var seat = new Seat();
        Assert.True(seat.Mouse.IsCaptured);
        seat.Hold(Key.LeftAlt);
        Assert.False(seat.Mouse.IsCaptured);
        seat.Hold(Key.LeftAlt, false);

        seat.User.Tap(Key.P);
        // W goes down while the panel is open and must have no effect yet. It is still down after
        // Resume, so the creature then swims, and the click on the button must not count as a
        // bite.
        seat.Hold(Key.W);
        Assert.Equal(
            (false, false, 0), (seat.Mouse.IsCaptured, seat.Creature.IsSwimming, seat.Client.Get(() => Time.Scale)));

        seat.User.Click("PausePanel/Resume");
        seat.Reef.RunSeconds(0.1f);
        Assert.Equal((true, true, false), (seat.Mouse.IsCaptured, seat.Creature.IsSwimming, seat.Creature.IsAttacking));
    }

    [Fact]
    public void TheFreePointerIsAFingerOnJoystickButtonsAndPad()
    {
        using var seat = new Seat();
        var (user, creature) = (seat.User, seat.Creature);
        seat.Hold(Key.LeftAlt);

        user.PointAt("Joystick");
        user.Hold(MouseButton.Left, true);
        (Vector2 Drag, bool Swims, bool Sprints)[] path =
        [
            (new(0, 15), false, false), (new(0, 1), true, false),
            (new(40, 60), true, false), (new(-40, 54), true, true),
        ];
        foreach (var (drag, swims, sprints) in path)
        {
            user.MoveBy(drag);
            seat.Reef.RunSeconds(0.1f);
            Assert.Equal((swims, sprints), (creature.IsSwimming, creature.IsSprinting));
        }

        user.Hold(MouseButton.Left, false);
        Assert.False(creature.IsSwimming || creature.IsSprinting);
        Assert.Equal(0, Quaternion.Angle(creature.TargetRotation, Quaternion.Identity), 0.5f);

        user.Click("Attack");
        Assert.True(creature.IsAttacking);

        // Away from the controls a drag turns the creature, at a different rate from the captured
        // mouse: 120 units give 10 degrees here, where 0.15 a unit would give 18.
        seat.Mouse.FeedPosition(new Vector2(800, 500));
        user.Hold(MouseButton.Left, true);
        user.MoveBy(new Vector2(120, 0));
        Assert.Equal(10, creature.TargetRotation.EulerAngles.Y, 0.5f);
    }
}
