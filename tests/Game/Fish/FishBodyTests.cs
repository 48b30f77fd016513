/*
 * Checks how fish bodies move and affect each other: the speed of a stroke, dodging a wall, drag
 * after being held, tail slaps and schooling. Most tests put dummies on a TestReef and change them
 * inside Server.Do, because the server's copy is the one that counts; the wall test needs only a
 * single peer. Where a test calls a method twice within one Do, no time passes between the calls,
 * and that is how the pauses between slaps are tested.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.BodyParts;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Tests.Game.Fish;

public sealed class FishBodyTests
{
    /// <summary>
    /// Deathmatch scales a base of 0.005 by the difficulty, while Survival has 0.003 at Normal. The
    /// constants in the expected speed multiply to 9.375, so Easy gives 0.004 * 9.375, or 0.0375
    /// times mSpd.
    /// </summary>
    [Theory]
    [InlineData(Gameplay.Difficult.Harmonic, Gameplay.Mode.Deathmatch, 0.5f * 0.005f)]
    [InlineData(Gameplay.Difficult.Easy, Gameplay.Mode.Deathmatch, 0.8f * 0.005f)]
    [InlineData(Gameplay.Difficult.Hard, Gameplay.Mode.Deathmatch, 1.2f * 0.005f)]
    [InlineData(Gameplay.Difficult.Normal, Gameplay.Mode.Survival, 0.003f)]
    public void OneStrokeFollowsTheDifficultyAndTheMode(Gameplay.Difficult difficulty, Gameplay.Mode mode, float factor)
    {
        using var reef = new TestReef();
        reef.Server.Do(() => (Gameplay.Diff, Gameplay.GM) = (difficulty, mode));
        var fish = reef.AddDummy("Dory", team: 0, reef.At(0, 4, 0));

        // Without drag, nothing slows the fish between the stroke and the measurement.
        reef.Server.Do(() => (fish.IsSwimming, fish.Body.Drag) = (true, 0));
        reef.Network.RunFrames(3);

        Near.Equal(Vector3.Forward * 1.25f * factor * fish.mSpd * 0.3f * 0.05f * 500, fish.Body.Velocity);
    }

    [Fact]
    public void AWallNormalProbeStraysFromForwardByAtMostAUnitOfJitter()
    {
        using var peer = new TestPeer();
        var creature = Dummies.Place<LivingEntity>();
        var wall = new SceneObject("Wall") { Layer = Layers.Ground, Transform = { Position = Pond.At(1.7f) } };
        wall.Add(new BoxCollider { Size = new Vector3(40, 40, 1) });
        peer.RunFrames();

        // The probe reaches 3.5 and the wall is 1.2 ahead, so a probe more than 70 degrees from forward misses it.
        const int probes = 400;
        var turns = 0;
        for (var i = 0; i < probes; i++)
        {
            // The rotation is reset each time, so that a turn is counted for the probe that caused
            // it and never carried into the next.
            creature.TargetRotation = Quaternion.Identity;
            WallNormalDodge.Steer(creature);
            // A turn of more than one degree counts as a hit. The share expected is 0.7 * 7/8,
            // about 0.61; four good jitters in eight would give 0.35, well below the range.
            turns += Quaternion.Angle(creature.TargetRotation, Quaternion.Identity) > 1 ? 1 : 0;
        }

        // A probe is cast 70 % of the time. Seven of the eight jitters keep it within 70 degrees; unnormalised, four.
        Assert.InRange(turns / (float)probes, 0.5f, 0.72f);
    }

    [Fact]
    public void AHeldFishThatLeavesTheWaterGetsItsOwnDragBackOnRelease()
    {
        using var reef = new TestReef();
        var fish = (FishCtr)reef.AddDummy("Dory", team: 0, reef.At(0, 4, 0));
        var free = fish.Body.Drag;

        // SetupDrag runs while the fish is held, when it could store or apply the wrong value.
        // Letting go must bring back the drag read beforehand.
        reef.Server.Do(() =>
        {
            fish.RigidControll = true;
            fish.SetupDrag();
            fish.RigidControll = false;
        });

        Assert.Equal(free, fish.Body.Drag, 1e-4);
    }

    [Fact]
    public void ASlapThrowsASmallerFishAsideOnceInAWhileAndChangesSides()
    {
        using var reef = new TestReef();
        var shark = (FishCtr)reef.AddDummy("TigerShark", team: 0, reef.At(0, 4, 0));
        var victim = reef.AddDummy("Pinky", team: 1, reef.At(0, 8, 0));
        var tail = shark.Require<AutoTailSwim>();
        reef.RunSeconds(1);

        reef.Server.Do(() =>
        {
            // The victim waits out of reach above and is moved to just behind the tail only now,
            // so that no earlier contact affects its velocity.
            victim.Transform.Position = shark.Position - shark.Forward * 0.9f;
            shark.SlapTail();
            // The second slap comes too soon. Had it counted, the velocity would differ from that
            // of a single slap and the tail's target would have changed sides.
            shark.SlapTail();
        });
        Near.Equal(new Vector3(-3, 0, -2), victim.Body.Velocity, 0.01f);
        Assert.Equal(-1, tail.SlapTarget);

        // After 0.4 s the pause is over, and the next slap goes to the other side, from -1 to 1.
        reef.RunSeconds(0.4f);
        reef.Server.Do(shark.SlapTail);
        Assert.Equal(1, tail.SlapTarget);
    }

    [Fact]
    public void FishOfOneKindSchoolUpToFiveAndAHungryOneLeavesForGood()
    {
        using var reef = new TestReef();
        var fish = Enumerable.Range(0, 6).Select(i => reef.AddDummy("Dory", team: 0, reef.At(i * 2 - 5, 4, 0))).ToList();

        // The first newcomer founds a group with fish[0] and the next three fill it to five, so
        // the last one is turned away.
        reef.Server.Do(() => fish[1..].ForEach(newcomer => newcomer.Confront(fish[0])));
        Assert.Equal(5, fish[0].Group!.LivingEntityes.Count);
        Assert.Null(fish[5].Group);

        reef.Server.Do(() =>
        {
            (fish[1].Stomach, fish[1].state) = (0.29f, LivingEntity.State.SeekingFood);
            // At a stomach of 0.29 the search for food makes the fish leave its group. Its
            // departure frees a place, so when the second meeting leaves it without a group, that
            // isn't because the school is full.
            fish[1].BehaviourTree();
            fish[1].state = LivingEntity.State.Idle;
            fish[1].Confront(fish[0]);
        });
        Assert.Null(fish[1].Group);
    }
}
