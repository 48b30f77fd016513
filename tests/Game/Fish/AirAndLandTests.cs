/*
 * Checks creatures that breathe air or go ashore, on a full TestReef with real species. The
 * breathing tests lower AirBreathing.Oxygen by hand and let time run, to see who drowns, who
 * surfaces and who leaves the sea floor. The beach test uses SeaMap and steers a player's creature
 * out of the water and back, with Offshore choosing its start. The capsule's radius serves as the
 * sign of posture throughout: half of it on the ground, the whole of it in the water.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Tests.Game.Fish;

public sealed class AirAndLandTests
{
    /// <summary>The way up the nearer of the cold sea's two shores.</summary>
    private static readonly Vector3 Inland = new Vector3(-1, 0, -1).Normalized;

    [Fact]
    public void OnlyAPlayerDrownsOnceASecondAndComesBackWithAFullBreath()
    {
        using var reef = new TestReef();
        var (client, diver) = reef.AddPlayer("Orca", team: 0, reef.At(0, 3, 0));
        var other = reef.AddDummy("Orca", team: 0, reef.At(4, 3, 0));
        var (onServer, air, wounds) = (reef.Server.CopyOf(diver), diver.Require<AirBreathing>(), 0);
        onServer.OnTakeDamage += (_, _, _) => wounds++;

        // A breath falls by about 0.01 a second, so 0.02 lasts two seconds. That leaves room for
        // three wounds, one a second, within the 4.5 s. The dummy has just as little air and must
        // lose no health.
        air.Oxygen = other.Require<AirBreathing>().Oxygen = 0.02f;
        reef.RunSeconds(4.5f);
        Assert.Equal((3, 100), (wounds, other.Health));

        reef.Network.RunUntil(() => diver.IsHidden);
        reef.RunSeconds(0.1f);
        // Puts the drowned player back into play. After one second its breath must be 0.99, a full
        // one less a second's use, and not the empty one it died with.
        reef.Server.Do(() => onServer.playerStatus = LivingEntity.InPlay);
        reef.RunSeconds(1);
        Assert.Equal(0.99f, air.Oxygen, 0.002f);
        Assert.Empty(reef.Network.Complaints);
    }

    [Theory]
    [InlineData("Orca")]
    [InlineData("Penguin")]
    [InlineData("BabyBeluga")]
    [InlineData("Mosasaurus")]
    [InlineData("Aigialosaurus")]
    public void AnAIThatIsShortOfAirSurfacesAndBreathes(string species)
    {
        using var reef = new TestReef();
        var air = reef.AddAI(species, team: 0, reef.At(0, 3, 0)).Require<AirBreathing>();
        var breaths = 0;
        air.OnBreathe += () => breaths++;

        // Low enough to send the AI up for air. The first breath must already fill it to 1.
        air.Oxygen = 0.29f;
        reef.Network.RunUntil(() => breaths > 0, 60);

        Assert.Equal(1, air.Oxygen, 0.001f);
    }

    [Theory]
    [InlineData("Penguin")]
    [InlineData("Seal")]
    [InlineData("SeaTurtle")]
    [InlineData("DwarfCaiman")]
    [InlineData("BabyPenguin")]
    [InlineData("BabySeaTurtle")]
    public void APlayerWalksUpABeachRestsThereAndDivesBack(string species)
    {
        using var reef = new TestReef(map: "SeaMap");
        var (client, creature) = reef.AddPlayer(species, team: 0, Offshore(reef));
        var (capsule, model) = (creature.Require<CapsuleCollider>(), creature.Animation!.Transform);
        var radius = capsule.Radius;

        Travel(Inland, until: () => GroundUnder(creature.Position) > 0.3f);
        client.Do(() => creature.IsSwimming = false);
        // Eight seconds let the creature settle before its place is noted; in the ninth it may
        // drift by 0.3 at most.
        reef.RunSeconds(8);
        var place = creature.Position;
        reef.RunSeconds(1);
        Assert.Equal(radius / 2, capsule.Radius);
        Assert.InRange(Vector3.Distance(place, creature.Position), 0, 0.3f);
        // Measures the visible model and not the body, since a capsule of half the radius could
        // rest correctly while the model floats or sinks.
        Assert.InRange(model.Position.Y - GroundUnder(model.Position), -0.05f, 0.45f);

        // Depth alone isn't enough: the dive is over only when the capsule has its full radius
        // again.
        Travel(-Inland, until: () => creature.Position.Y < -1.2f && capsule.Radius == radius);
        Assert.Empty(reef.Network.Complaints);

        float GroundUnder(Vector3 point) => reef.Seascape.HeightAt(new Vector2(point.X, point.Z));

        // The order is repeated at every check until the goal is reached, so nothing that changes
        // the heading or stops the swimming in between can end the trip. The slight downward tilt
        // applies in both directions.
        void Travel(Vector3 way, Func<bool> until) => reef.Network.RunUntil(() =>
        {
            client.Do(() =>
                (creature.TargetRotation, creature.IsSwimming) = (Quaternion.Look(way + Vector3.Down * 0.1f), true));
            return until();
        }, 60);
    }

    [Fact]
    public void ALizardShortOfAirLeavesTheFloorAndGetsItsGirthBack()
    {
        using var reef = new TestReef();
        var lizard = (MarineLizardWalkable)reef.AddDummy("Aigialosaurus", team: 0, reef.At(0, 0.5f, 0));
        var capsule = lizard.Require<CapsuleCollider>();
        // Read while the lizard stands, so this is the halved radius, and twice as much is
        // expected once it leaves the floor.
        var radius = capsule.Radius;
        Assert.True(lizard.Standing);

        lizard.Require<AirBreathing>().Oxygen = 0.3f;
        reef.Network.RunFrames(3);

        Assert.Equal((false, 2 * radius), (lizard.Standing, capsule.Radius));
    }

    /// <summary>
    /// Walks from the origin towards the shore in steps of one unit until the sea bed is no deeper
    /// than 3, and returns that spot at a depth of 1.5. It relies on the bed rising that far along
    /// this line.
    /// </summary>
    private static Vector3 Offshore(TestReef reef)
    {
        var point = Vector3.Zero;
        while (reef.Seascape.HeightAt(new Vector2(point.X, point.Z)) < -3)
            point += Inland;
        return point with { Y = -1.5f };
    }
}
