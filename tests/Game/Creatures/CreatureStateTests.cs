/*
 * Checks the rules that a single creature keeps for its own state: health, levels, freezing,
 * armour, name counts, leaps, steering, first decisions and population caps. No network is
 * involved; a TestPeer supplies the scene and the frames. xUnit builds a new instance for each
 * case, so each one starts with a new peer and one plain LivingEntity, and Dispose closes the peer
 * afterwards. Most tests set properties directly and read the result at once, while those that
 * depend on elapsed time run the peer's frames in between.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.SeaLife;
using Mirkvale.Game.World;

namespace Mirkvale.Tests.Game.Creatures;

public sealed class CreatureStateTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the peer exists before the fish is placed. Keep
    /// this field above _fish.
    /// </summary>
    private readonly TestPeer _peer = new();
    private readonly LivingEntity _fish = Dummies.Place<LivingEntity>();

    public CreatureStateTests() => _peer.RunFrames();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void HealthKillsOnlyBelowZeroAndOnlyOnce()
    {
        List<string> events = [];
        _fish.OnDeath += () => events.Add("death");
        _fish.OnHeal += rise => events.Add($"heal {rise}");

        // Only the step from 40 to 41 may raise a heal event. NaN must neither kill nor count as a
        // heal, and exactly zero still leaves the fish alive.
        foreach (var health in new[] { 40, 41, float.NaN, 0 })
            _fish.Health = health;
        Assert.False(_fish.Dead);

        // The smallest step below zero kills, yet the health then reads 0.
        _fish.Health = -0.001f;
        Assert.Equal((true, 0), (_fish.Dead, _fish.Health));

        // A huge loss is held at -50000, and since the fish is already dead it must not raise a
        // second death.
        _fish.Health = -1e9f;
        Assert.Equal(-50000, _fish.Health);
        Assert.Equal(["heal 1", "death"], events);
    }

    /// <summary>
    /// Going from level 1 to 6 costs 1/6, 1.08/6, 1.16/6, 1.24/6 and 1.32/6, together about 0.967.
    /// Of 100 points about 99.03 therefore remain, although they would pay for further levels.
    /// </summary>
    [Fact]
    public void ExperienceTurnsIntoAtMostFiveLevelsAtOnceAndALossTakesOneBack()
    {
        _fish.Experience = 100;
        Assert.Equal(6, _fish.Level);
        Assert.Equal(1.4f, _fish.Scale, 4);
        Assert.Equal(1.4f * 1.4f + 1, _fish.Body.Mass, 4);
        Assert.Equal(100 - (1 + 1.08f + 1.16f + 1.24f + 1.32f) / 6, _fish.Experience, 3);

        // The debt isn't carried over. The fish drops one level and restarts 0.0125 short of the
        // 1.32 / 6 that leads back to level 6, at 0.2075.
        _fish.Experience = -1;
        Assert.Equal(5, _fish.Level);
        Assert.Equal(1.32f / 6 - 0.0125f, _fish.Experience, 4);
    }

    /// <summary>
    /// The tuple assigns from left to right, so swimming is requested when both freezes are already
    /// on and must still read false. Ending one freeze may not release the body while the other
    /// lasts.
    /// </summary>
    [Fact]
    public void ACreatureBothStunnedAndParalysedStaysFrozenUntilBothEnd()
    {
        (_fish.Stunned, _fish.Palsyed, _fish.IsSwimming) = (true, true, true);
        _fish.Stunned = false;
        Assert.Equal((Freeze.All, false), (_fish.Body.Constraints, _fish.IsSwimming));

        _fish.Palsyed = false;
        Assert.Equal((Freeze.None, 1), (_fish.Body.Constraints, _fish.Body.Drag));
    }

    /// <summary>
    /// A factor of 1 means that the armour plays no part, as with a beak, an empty mouth, an
    /// unarmoured fish or no defender. For teeth the factor falls as the angle grows, from 3 at a
    /// placoderm's nose through 1.44 at its side to about 0.4 at its tail.
    /// </summary>
    [Theory]
    [InlineData("Placoderm", ActiveThing.MouthType.Teeth, 0, 3)]
    [InlineData("Placoderm", ActiveThing.MouthType.Teeth, 90, 1.44f)]
    [InlineData("Placoderm", ActiveThing.MouthType.Teeth, 110, 1)]
    [InlineData("Placoderm", ActiveThing.MouthType.Teeth, 180, 0.399f)]
    [InlineData("Crab", ActiveThing.MouthType.Teeth, 90, 1.44f)]
    [InlineData("Crab", ActiveThing.MouthType.Teeth, 180, 0.4f)]
    [InlineData("Placoderm", ActiveThing.MouthType.Beak, 0, 1)]
    [InlineData("Crab", ActiveThing.MouthType.Empty, 0, 1)]
    [InlineData("Fish", ActiveThing.MouthType.Teeth, 0, 1)]
    [InlineData("Nobody", ActiveThing.MouthType.Teeth, 0, 1)]
    public void TeethGlanceOffAPlacodermsHeadAndACrabsBack(
        string defender, ActiveThing.MouthType mouth, float degrees, float factor)
    {
        LivingEntity? armoured = defender switch
        {
            "Placoderm" => Dummies.Place<Placoderm>(x: 5),
            "Crab" => Dummies.Place<Crab>(x: 5),
            "Fish" => _fish,
            _ => null,
        };

        // Measured from a placoderm's nose and from a crab's back.
        var (weakSide, across) = armoured is Crab ? (Vector3.Up, Vector3.Forward) : (Vector3.Forward, Vector3.Right);
        // Turns the angle into a unit direction: 0 degrees gives the first axis, 90 the second and
        // 180 the first one reversed. At 110 degrees it is 0.94 of the second axis less 0.34 of
        // the first.
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
        Assert.Equal(factor, LivingEntity.CalculateDefence(mouth, armoured, weakSide * cos + across * sin), 3);
    }

    [Fact]
    public void ARenamedCreatureIsUncountedUnderItsFirstName()
    {
        Dummies.Place<Crab>(x: 5);
        // The crab and the fish from the field share the name "Dummy", hence two.
        Assert.Equal(2, LivingEntity.FishAmountList["Dummy"]);

        _fish.SceneObject.Name = "S_Player_1";
        _fish.SceneObject.Destroy();
        _peer.RunFrames();

        // The count drops under the name the fish was first counted by, and the new name gets no
        // entry. The crab is still counted, yet the LivingEntity list is empty, so creatures are
        // filed by their exact type and not by a base type.
        Assert.Equal([new("Dummy", 1)], LivingEntity.FishAmountList);
        Assert.Empty(LivingEntity.Fishes[typeof(LivingEntity)]);
    }

    [Fact]
    public void ALeapSplashesAtMostEveryTwoSecondsAndItsFallLeavesOneMark()
    {
        var manager = Dummies.Manager();
        (manager.SplashEffect10, manager.Downfal) = (SceneObject.Template("Splash"), SceneObject.Template("Fall"));
        (_fish.playerStatus, _fish.isKinematic) = (LivingEntity.InPlay, true);
        int Splashes() => Scene.Roots.Count(root => root.Name == "Splash");

        _fish.Transform.Position = new Vector3(0, 0.5f, 0);
        _peer.RunSeconds(5);
        // Five seconds spent above the water yield two splashes, not one per frame.
        Assert.Equal(2, Splashes());

        // Each leap stays up for 2.1 s, just over the two-second pause, so each can add a splash
        // and the total goes from two to four.
        foreach (var leap in new[] { 1, 2 })
        {
            _fish.Transform.Position = new Vector3(0, -1, 0);
            _peer.RunSeconds(0.2f);
            _fish.Transform.Position = new Vector3(0, 0.5f, 0);
            _peer.RunSeconds(2.1f);
        }

        _fish.Transform.Position = new Vector3(0, -1, 0);
        _peer.RunSeconds(0.2f);
        Assert.Equal(4, Splashes());
        // The fish has gone under three times by now, so a single child shows that the mark is
        // reused or replaced and doesn't pile up.
        Assert.Single(_fish.Transform.Children.ToArray(), child => child.SceneObject.Name == "Downfall");
    }

    [Fact]
    public void AHunterTurnsToTheNearestFreeWaterAndAPathGoesRoundARock()
    {
        Dummies.Manager();
        var rock = new SceneObject("Rock") { Layer = Layers.Ground };
        // The rock's near side is about 3 units ahead and its far side about 7, so it blocks the
        // way to a goal at 12. The shift of 0.3 makes one way round shorter than the other.
        rock.Transform.Position = _fish.Position + new Vector3(0.3f, 0, 5);
        rock.Add(new SphereCollider { Radius = 2 });
        _fish.ExpensiveOperationDelay = -1;

        _fish.ForceDodgeObstacle();
        _fish.FindPath(_fish.Position + Vector3.Forward * 12);

        Assert.InRange(Quaternion.Angle(Quaternion.Identity, _fish.TargetRotation), 20, 60);
        // Zip pairs each waypoint with the one after it, so each leg is tested against the ground
        // layer on its own.
        Assert.All(_fish.CurrentPath.Zip(_fish.CurrentPath.Skip(1)), leg =>
            Assert.False(Casts.Line(leg.First, leg.Second, Layers.GroundMask, out _)));
    }

    /// <summary>
    /// Energy decides first: at 0.4 the creature rests even with a half-empty stomach. At 0.6 it
    /// seeks food, except in Survival with a stomach at 0.9.
    /// </summary>
    [Theory]
    [InlineData(Gameplay.Mode.Deathmatch, 0.9f, 0.6f, LivingEntity.State.SeekingFood)]
    [InlineData(Gameplay.Mode.Survival, 0.9f, 0.6f, LivingEntity.State.Idle)]
    [InlineData(Gameplay.Mode.Survival, 0.5f, 0.6f, LivingEntity.State.SeekingFood)]
    [InlineData(Gameplay.Mode.Deathmatch, 0.5f, 0.4f, LivingEntity.State.Idle)]
    public void ANewCreatureIdlesAndARestedOneSeeksFoodWhenHungryOrOutsideSurvival(
        Gameplay.Mode mode, float stomach, float energy, LivingEntity.State wanted)
    {
        Gameplay.GM = mode;
        (_fish.Stomach, _fish.Energy) = (stomach, energy);
        Assert.Equal(LivingEntity.State.Escaping, _fish.state);

        // The first pass only leads from the initial Escaping to Idle; the choice under test is
        // made in the second.
        _fish.BehaviourTree();
        Assert.Equal(LivingEntity.State.Idle, _fish.state);
        _fish.BehaviourTree();
        Assert.Equal(wanted, _fish.state);
    }

    /// <summary>
    /// The base is FishAmount times rarity, here 2 * 10 = 20. Hard raises it by a tenth for the
    /// Seal, giving 22, and cuts it by a quarter for the Blue, giving 15. With rarity 1 the cap is
    /// 1 for all three, not 2.
    /// </summary>
    [Theory]
    [InlineData(Gameplay.Difficult.Hard, 10, 22, 15, 20)]
    [InlineData(Gameplay.Difficult.Normal, 10, 20, 20, 20)]
    [InlineData(Gameplay.Difficult.Hard, 1, 1, 1, 1)]
    public void ASpeciesIsCappedByItsRarityTheMapAndTheDifficulty(
        Gameplay.Difficult difficulty, int rarity, float predators, float prey, float others)
    {
        new SceneObject("Map").Add(new Map { FishAmount = 2 });
        Gameplay.Diff = difficulty;
        LivingEntity[] species = [new Seal { rarity = rarity }, new Blue { rarity = rarity }, new LivingEntity { rarity = rarity }];
        Assert.Equal([predators, prey, others], species.Select(creature => MathF.Round(creature.GetMaxCount(), 3)));
    }
}
