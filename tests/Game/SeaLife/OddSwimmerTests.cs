/*
 * Checks how swimming creatures move in a TestReef: their cruising pace, the turn to a new
 * heading, a limit on pitch, and a swimming effort that stays finite at zero speed. Each test
 * builds its own reef, sets the creature's inputs, and lets simulated time pass before measuring.
 */
using Mirkvale.Game.Fish;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.SeaLife;

public sealed class OddSwimmerTests
{
    [Theory]
    [InlineData("Octopus", 3, 5.5f)]
    [InlineData("Frog", 3, 4.5f)]
    [InlineData("Ghostopus", 4.5f, 5.7f)]
    public void ItCruisesAtItsOwnPaceAndComesRoundToANewHeading(string species, float slowest, float fastest)
    {
        using var reef = new TestReef();
        var (client, creature) = reef.AddPlayer(species, team: 0, reef.At(0, 0, -20) with { Y = -2.5f });
        client.Do(() => creature.IsSwimming = true);
        // The pace is measured from a running start: an Octopus must then cover between 7.2 and
        // 13.2 units of Z in the next 2.4 seconds.
        reef.RunSeconds(6);
        var start = creature.Position;

        reef.RunSeconds(2.4f);
        Assert.InRange((creature.Position.Z - start.Z) / 2.4f, slowest, fastest);

        creature.TargetRotation = Quaternion.Euler(0, 80, 0);
        reef.RunSeconds(2.4f);
        Assert.InRange(Vector3.Angle(creature.Body.Velocity, creature.TargetRotation * Vector3.Forward), 0, 25);
    }

    [Theory]
    [InlineData(45, 30)]
    [InlineData(-20, 340)]
    public void AFrogKeepsWithinThirtyDegreesOfLevel(float asked, float kept)
    {
        using var reef = new TestReef();
        var frog = reef.AddDummy("Frog", team: 0, reef.At(0, 4, 0));

        frog.TargetRotation = Quaternion.Euler(asked, 0, 0);
        reef.RunSeconds(25);

        // Euler angles read back from 0 to 360, so an allowed pitch of -20 appears as 340, while
        // 45 is held at 30.
        Assert.Equal(kept, frog.Transform.EulerAngles.X, 1f);
    }

    [Theory]
    [InlineData("Octopus")]
    [InlineData("BabySeaTurtle")]
    public void OneWithoutASpeedStatStillEasesItsSwimmingClip(string species)
    {
        using var reef = new TestReef();
        var (client, creature) = reef.AddPlayer(species, team: 0, reef.At(0, 4, 0));
        // With mSpd at 0, an effort worked out as a share of speed could become NaN or infinite,
        // which the finite check would catch.
        client.Do(() => (creature.IsSwimming, creature.mSpd) = (true, 0));
        reef.RunSeconds(2);

        var effort = client.Get(() =>
            creature switch { Octopus octopus => octopus.SwimSpeed, FishCtr fish => fish.SwimSpeed, _ => 0 });
        Assert.True(float.IsFinite(effort), $"{effort}");
        reef.AssertInMap(creature);
    }
}
