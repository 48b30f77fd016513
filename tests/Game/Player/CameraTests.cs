/*
 * Tests the camera in two ways: through a Seat, where input moves a creature and the eye is
 * measured, and by calling CameraPlacement's geometry directly with worked numbers. The first kind
 * depends on frames being run between input and measurement; the second needs no scene at all.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Player;

namespace Mirkvale.Tests.Game.Player;

public sealed class CameraTests
{
    [Fact]
    public void ItGlidesBetweenPhysicsStepsAndSwingsInFrontToLookAround()
    {
        using var seat = new Seat(height: 7);
        seat.Client.Do(() => Time.Step = 0.05f);
        seat.Hold(Key.W, seconds: 2);

        var steps = new List<float>();
        for (var frame = 0; frame < 12; frame++)
        {
            var before = seat.Eye.Position;
            seat.Reef.Network.RunFrames();
            steps.Add(Vector3.Distance(before, seat.Eye.Position));
        }

        // If the eye moved only when physics does, a frame without a step would give a distance of
        // 0 and an infinite ratio, which fails here.
        Assert.InRange(steps.Max() / steps.Min(), 1, 1.1f);
        Assert.True(seat.Eye.Position.Z < seat.Creature.Position.Z - 2 * seat.Creature.Scale);

        seat.Hold(Key.W, false);
        seat.User.Hold(MouseButton.Right, true);
        seat.Reef.RunSeconds(0.5f);
        Assert.True(seat.Eye.Position.Z > seat.Creature.Position.Z + 2);
        // While the right button is held the mouse moves the view alone, so the creature's heading
        // must stay where it was.
        seat.User.MoveBy(new Vector2(200, 0));
        Assert.Equal(0, Quaternion.Angle(seat.Creature.TargetRotation, Quaternion.Identity), 0.5f);
    }

    [Fact]
    public void ItStaysOutOfTheGroundHoweverTheCreatureTwists()
    {
        using var seat = new Seat(height: 1);
        // The fixed seed makes the strokes the same on each run. The creature swims during one
        // stroke in four and only twists in the others.
        var random = new RandomSource(3);

        for (var stroke = 0; stroke < 40; stroke++)
        {
            seat.Hold(Key.W, stroke % 4 == 3, seconds: 0);
            var motion = random.InsideUnitCircle() * 40;
            for (var frame = 0; frame < 25; frame++)
            {
                seat.User.MoveBy(motion);
                var eye = seat.Eye.Position;
                Assert.True(eye.Y > seat.Reef.Seascape.HeightAt(new(eye.X, eye.Z)) + 0.08f, $"In the ground at {eye}.");
            }
        }
    }

    [Fact]
    public void APlaceAboveTheSurfaceSwingsBelowItAtTheSameDistance()
    {
        var creature = new Vector3(4, ActiveThing.WaterLevel - 0.5f, 0);
        var desired = creature + new Vector3(0, 2, -2);

        // The desired place is sqrt(8) from the creature. With 0.3 of that distance left as
        // height, sqrt(8 - 0.09) remains for the horizontal part, laid out behind a creature
        // facing yaw 90, along negative X. A place already at -3 comes back unchanged.
        var place = CameraPlacement.FixWaterPosition(creature, desired, yaw: 90);

        Assert.Equal(0, Vector3.Distance(new Vector3(4 - MathF.Sqrt(8 - 0.09f), -0.7f, 0), place), 0.001f);
        Assert.Equal(desired with { Y = -3 }, CameraPlacement.FixWaterPosition(creature, desired with { Y = -3 }, 90));
    }

    [Theory]
    [InlineData(0, 2, 2, 0)] // across the middle: the crossing farther along the line first
    [InlineData(1, 1, 1, float.NaN)] // touching
    [InlineData(2, 0, float.NaN, float.NaN)] // passing by
    public void ALineCrossesACircleTwiceTouchesItOnceOrMissesIt(float height, int count, float firstX, float secondX)
    {
        // The circle has centre (1, 0) and radius 1. At height 0 the line meets it at x = 2 and x
        // = 0, and since the two points span only 0 to 1, the line counts as endless. The results
        // have Z = 0, not the 5 passed in.
        var crossings = CameraPlacement.FindLineCircleIntersections(
            1, 0, 1, new Vector3(0, height, 5), new Vector3(1, height, 5), out var first, out var second);

        // Tuple equality uses float.Equals, under which NaN matches NaN; the == operator would
        // not.
        Assert.Equal((count, firstX, secondX, 0f), (crossings, first.X, second.X, first.Z));
        // Two equal points give no direction, so the answer is 0 even though (1, 1) lies on the
        // circle.
        Assert.Equal(0, CameraPlacement.FindLineCircleIntersections(1, 0, 1, Vector3.One, Vector3.One, out _, out _));
    }
}
