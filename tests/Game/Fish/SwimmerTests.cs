/*
 * Checks the movement, feeding and grouping rules of single species on one reef that the whole
 * class shares as a field. xUnit makes a new instance for each test, so every test starts with an
 * empty reef and Dispose closes it. Most tests place creatures through Dummy, set their state in a
 * server action, run frames or seconds and compare the result. Rules that appear to depend on
 * chance are repeated many times and counted, and the count is held to a range.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.Fish;

/// <summary>The own rules of reptiles, giants, bottom feeders, eels and drifters.</summary>
public sealed class SwimmerTests : IDisposable
{
    private readonly TestReef _reef = new();

    public void Dispose() => _reef.Dispose();

    /// <summary>
    /// Pace is a multiple of the fish's mSpd, and an effort of 0 means the cap is passed and the
    /// stroke adds nothing. A WhaleShark still strokes at 1.9 but not at 2.1, and sprinting does
    /// not lift that at 3.1. The Seal's factors multiply to 7.2.
    /// </summary>
    [Theory]
    [InlineData("WhaleShark", 1.9f, false, 0.3f)]
    [InlineData("WhaleShark", 2.1f, false, 0)]
    [InlineData("WhaleShark", 3.1f, true, 0)]
    [InlineData("Nautilus", 3.9f, false, 0.3f)]
    [InlineData("Nautilus", 4.1f, false, 0)]
    [InlineData("Mosasaurus", 0, false, 0.3f)]
    [InlineData("Mosasaurus", 0, true, 1.8f)]
    [InlineData("Penguin", 0, false, 2)]
    [InlineData("Seal", 0, true, 2 * 1.5f * 2 * 1.2f)]
    public void AStrokeHasTheSpeciesOwnStrengthAndCap(string species, float pace, bool sprints, float effort)
    {
        var fish = Dummy<FishCtr>(species);
        var speed = pace * fish.mSpd;

        // Without drag, whatever speed the fish has beyond its starting speed comes from the
        // stroke.
        _reef.Server.Do(() =>
            (fish.IsSwimming, fish.IsSprinting, fish.Body.Drag, fish.Body.Velocity) =
                (true, sprints, 0, fish.Forward * speed));
        _reef.Network.RunFrames(3);

        // The constants multiply to 0.15625, so the gain is that times mSpd, TotalSpeedModfier and
        // the effort.
        Assert.Equal(1.25f * 0.005f * fish.mSpd * fish.TotalSpeedModfier * effort * 25, fish.Magnitude - speed, 0.005f);
    }

    [Fact]
    public void APliosaurTurningRightBanksAndRowsFasterOnTheLeft()
    {
        // A rotation speed of zero keeps the body from following, so the angle to the target stays
        // wide enough to measure.
        var pliosaur = Dummy<Pliosaurus>("Pliosaurus");
        (pliosaur.RotationSpeed, pliosaur.TargetRotation) = (0, Quaternion.Euler(0, 175, 0));
        _reef.Network.RunFrames(6);

        var (left, right) = (pliosaur.Animation!["SwimLeft"]!, pliosaur.Animation["SwimRight"]!);
        // The 175 degrees asked for have been cut to about 150 from the body's heading.
        Assert.InRange(Quaternion.Angle(pliosaur.TargetRotation, pliosaur.Body.Rotation), 149, 150.1f);
        // 150 / 90 * 4 * 3 comes to 20, so the left side rows faster by 20 divided by the scale.
        Assert.Equal(150f / 90 * 4 * 3 / pliosaur.Scale, left.Speed - right.Speed, 0.2f);
        // Euler angles run from 0 to 360, so 340 to 359.9 is a bank of up to 20 degrees to the
        // negative side and excludes no bank at all.
        Assert.InRange(pliosaur.TargetRotation.EulerAngles.Z, 340, 359.9f);
    }

    [Theory]
    [InlineData("SeaTurtle")]
    [InlineData("Nautilus")]
    public void ASwimmerWithoutASpeedStatStillHasAFiniteSwimClip(string species)
    {
        var fish = Dummy<FishCtr>(species);

        // The fish is given real movement but no mSpd, so the clip has to find its speed without
        // dividing by that stat.
        _reef.Server.Do(() => (fish.mSpd, fish.IsSwimming, fish.Body.Velocity) = (0, true, fish.Forward * 2));
        _reef.Network.RunFrames(10);

        Assert.Equal(0.25f, fish.SwimSpeed, 0.2f);
        Assert.True(float.IsFinite(fish.Animation!["Swim"]!.Speed));
    }

    /// <summary>
    /// An Orca is prey at normal size, a Carp only as a giant: 1.6 is left alone and 1.8 is hunted.
    /// </summary>
    [Theory]
    [InlineData("Orca", 1, true)]
    [InlineData("Carp", 1.6f, false)]
    [InlineData("Carp", 1.8f, true)]
    public void ASpermWhaleHuntsOrcasAndGiants(string species, float scale, bool hunts)
    {
        var (whale, other) = (Dummy<SpermWhale>("SpermWhale"), Dummy<LivingEntity>(species, x: 6));

        _reef.Server.Do(() =>
        {
            other.Scale = scale;
            whale.Confront(other);
        });

        Assert.Equal(hunts, whale.TargetToEat == other);
    }

    [Fact]
    public void AnAICarpFindsFoodOnTheFloorAndEatsIt()
    {
        _reef.AddAI("Carp", team: 0, _reef.At(0, 2, 0));
        var food = _reef.AddFood("Meat", _reef.At(2, 0.3f, 4));

        // The wait is the whole check: the carp starts at height 2 and has to find and eat food
        // lying at 0.3 before the limit runs out.
        _reef.Network.RunUntil(() => food.IsDestroyed, 30);
    }

    [Fact]
    public void ACarpLungesAtLivePreyWithItsMouthShutAndGivesUpAfterTwoSeconds()
    {
        // The two are 2.5 apart along X, and the carp is turned 90 degrees below so that it faces
        // the prey.
        var (carp, prey) = (Dummy<Carp>("Carp", x: -1.2f), Dummy<LivingEntity>("NeonTetra", x: 1.3f));
        _reef.Server.Do(() =>
        {
            new SceneObject("dispatcher").Add<FrameDispatcher>();
            (carp.isAI, carp.Energy, carp.isKinematic, carp.Transform.Rotation) = (true, 1, true, Quaternion.Euler(0, 90, 0));
            carp.StartHunting(prey);
            carp.BehaviourTree();
        });
        // Sprinting without attacking is what a lunge with a shut mouth looks like here.
        Assert.Equal((true, false), (carp.IsSprinting, carp.IsAttacking));

        // 1.9 and then 0.2 seconds bracket the limit of two.
        _reef.RunSeconds(1.9f);
        Assert.Same(prey, carp.TargetToEat);
        _reef.RunSeconds(0.2f);
        Assert.Null(carp.TargetToEat);
    }

    /// <summary>
    /// Distance is given in lengths of the follower, and side tells where it turns: 1 towards the
    /// other, 0 nowhere, -1 away. At 0.3 it holds, at 0.1 it backs off, and it sprints only when
    /// far behind at 5.
    /// </summary>
    [Theory]
    [InlineData(5, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(0.3f, 0, false)]
    [InlineData(0.1f, -1, false)]
    public void AFollowerClosesUpHoldsOrBacksOff(float lengths, int side, bool sprints)
    {
        var (tetra, carp) = (Dummy<NeonTetra>("NeonTetra"), Dummy<Carp>("Carp", x: 5));

        _reef.Server.Do(() =>
        {
            // The carp is placed to the right, so turning towards it is a positive turn and
            // backing off a negative one.
            carp.Transform.Position = tetra.Position + Vector3.Right * lengths * tetra.Scale;
            tetra.FollowBoidLike(carp, 0.4f);
        });

        Assert.Equal(side * 14.1f, tetra.TurnToMake, 0.5f);
        Assert.Equal(sprints, tetra.IsSprinting);
    }

    [Fact]
    public void ABarbBefriendsCarpsButNoSturgeons()
    {
        var barb = Dummy<Tigerbarb>("Tigerbarb");
        var (carp, sturgeon) = (Dummy<Carp>("Carp", x: 4), Dummy<Sturgeon>("Sturgeon", x: -4));

        _reef.Server.Do(() =>
        {
            // The sturgeon is met twenty times first, while all the places are still free, so a
            // wrong friendship would have every chance to form. The single carp may then fill all
            // three.
            foreach (var met in Enumerable.Repeat<FishCtr>(sturgeon, 20).Concat(Enumerable.Repeat(carp, 20)))
                barb.Confront(met);
        });

        Assert.Equal((carp, carp, carp), (barb._friend, barb._friend2, barb._carpFriend));
    }

    /// <summary>
    /// Out of 100 calls, none may climb from -5, while from -20 between 15 and 45 must. The wide
    /// range leaves room for chance.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(-20, 15, 45)]
    public void AnIchthyosaurClimbsOnlyFromTheDeep(float height, int fewest, int most)
    {
        var ichthyosaur = Dummy<Ichthyosaurus>("Ichthyosaurus");

        var (climbs, lift) = _reef.Server.Get(() =>
        {
            ichthyosaur.Transform.Position = ichthyosaur.Position with { Y = height };
            var (climbs, lift) = (0, 0f);
            for (var call = 0; call < 100; call++)
            {
                // Resetting the target before each call makes every climb count on its own instead
                // of adding to the last.
                ichthyosaur.TargetRotation = Quaternion.Identity;
                ichthyosaur.ClimbFromTheDeep();
                var pitch = ichthyosaur.TargetRotation.EulerAngles.X;
                climbs += ichthyosaur.TargetRotation == Quaternion.Identity ? 0 : 1;
                // A raised nose is a negative pitch, which Euler angles show as more than 180: 350
                // counts as 10 of lift, while 10 counts as -10.
                lift += pitch > 180 ? 360 - pitch : -pitch;
            }

            return (climbs, lift);
        });

        Assert.InRange(climbs, fewest, most);
        Assert.True(climbs == 0 ? lift == 0 : lift > 0, "It should lift its nose.");
    }

    [Fact]
    public void ABonrexSeekingFoodNosesFifteenDegreesDownAndSometimesBacksUp()
    {
        var rex = _reef.AddAI("Bonrex", team: 0, _reef.At(0, 3, 0));
        // Gives the AI time to settle into seeking food, which every later frame requires.
        _reef.RunSeconds(2);

        var (nosingDown, backing) = (0, 0);
        // Both habits come and go, so they are counted over 600 frames: nosing down must fill 20
        // to 80 percent of them, and backing at least one but no more than half.
        for (var frame = 0; frame < 600; frame++)
        {
            _reef.Network.RunFrames(1);
            var (pitch, go, state) = _reef.Server.Get(() => (rex.TargetRotation.EulerAngles.X, rex.GoVector.Z, rex.state));
            Assert.Equal(LivingEntity.State.SeekingFood, state);
            nosingDown += MathF.Abs(pitch - 15) < 0.5f ? 1 : 0;
            backing += go < 0 ? 1 : 0;
        }

        Assert.InRange(nosingDown, 120, 480);
        Assert.InRange(backing, 1, 300);
    }

    [Fact]
    public void AnEelBlinksAndHumsUntilItDies()
    {
        var eel = Dummy<MechaEel>("MechaEel");
        var aura = eel.ElectirictyParticleSystem!;
        // Waiting for off and then on starts the timing at the beginning of an active spell, so
        // the aura is still on 2.4 seconds later.
        _reef.Network.RunUntil(() => !aura.Active);
        _reef.Network.RunUntil(() => aura.Active);

        _reef.RunSeconds(2.4f);
        Assert.True(aura.Active);
        Assert.Equal(0.85f, eel._swimSound!.Volume, 0.01f);

        // Health below zero kills the eel; three seconds leave time for the aura to stop and the
        // hum to fade to nothing.
        _reef.Server.Do(() => eel.Health = -1);
        _reef.RunSeconds(3);
        Assert.False(aura.Active);
        Assert.Equal(0, eel._swimSound.Volume, 0.01f);
    }

    [Fact]
    public void AZombieEatsOnlyCandyAndKeepsItsCountWhenAnotherAppears()
    {
        var (client, zombie) = _reef.AddPlayer("Zombie", team: 0, _reef.At(0, 3, 0));
        var candy = _reef.AddFood("Toffee", _reef.At(0, 3, 2));
        var lantern = _reef.AddFood("LightFood", _reef.At(2, 3, 0));
        // Lets the foods reach the client, whose copies are needed next.
        _reef.RunSeconds(0.2f);

        // The lantern is tried first and must change nothing, so the rise from 50 to 83 is the
        // candy's 33 alone.
        client.Do(() =>
        {
            zombie.Health = 50;
            zombie.AttemptToEat(client.CopyOf(lantern));
            zombie.AttemptToEat(client.CopyOf(candy));
        });
        // The second zombie comes after the candy is counted, so a counter reset by its arrival
        // would be caught.
        Dummy<Zombie>("Zombie", x: 5);

        Assert.Equal(83, zombie.Health, 0.01f);
        Assert.Equal(1, client.Get(() => PlayerCurrency.CandyAmount));
    }

    [Theory]
    [InlineData(Gameplay.Mode.Deathmatch, 5)]
    [InlineData(Gameplay.Mode.Survival, 0)]
    public void ASwarmOfJellyfishStopsAtFive(Gameplay.Mode mode, int size)
    {
        // Seven jellyfish at X from -6 to 6. Six of them meet the first in turn, two more than a
        // group of five has room for.
        var jellies = Enumerable.Range(-3, 7).Select(i => Dummy<Jellyfish>("Jellyfish", x: 2 * i)).ToList();

        _reef.Server.Do(() =>
        {
            Gameplay.GM = mode;
            foreach (var newcomer in jellies.Skip(1))
                newcomer.Confront(jellies[0]);
        });

        Assert.Equal(size, jellies.Count(jelly => jelly.Group is not null));
    }

    /// <summary>
    /// Puts a dummy of team 0 at height 4; tests with several pass different X values to keep them
    /// apart. The cast throws if the species is not of type T.
    /// </summary>
    private T Dummy<T>(string species, float x = 0) where T : LivingEntity =>
        (T)_reef.AddDummy(species, team: 0, _reef.At(x, 4, 0));
}
