/*
 * Exercises creatures that walk on the sea floor, both as players and as AI, in one TestReef per
 * test. Movement tests call Settle, which spawns a player's creature, lets it come to rest and
 * returns its client, through which the test then sets the inputs. HeightOf measures height above
 * the ground below rather than absolute height, so results hold on uneven terrain. The AI and
 * damage tests place creatures directly and act on the server. Many waits end on a condition, not
 * after a fixed time, because the state at that very frame matters.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.SeaLife;

public sealed class WalkerTests : IDisposable
{
    private const LivingEntity.DamageType Blow = LivingEntity.DamageType.Normal;

    private readonly TestReef _reef = new();

    public void Dispose() => _reef.Dispose();

    [Theory]
    [InlineData("RedCrab", 0, 0.1f)]
    [InlineData("ColosalCrab", 0.9f, 0.4f)]
    [InlineData("ColosalCrab", 1, 1)]
    [InlineData("PirateCrab", 0, 0.4f)]
    [InlineData("Leech", 0, 0.4f)]
    [InlineData("Lobster", 0, 0.25f)]
    [InlineData("MantisShrimp", 0, 0.5f)]
    [InlineData("Megalograptus", 0, 1)]
    [InlineData("Turtle", 0, 0.25f)]
    public void AStepFromRestGainsTheKindsShareOfItsSpeed(string species, float sideways, float share)
    {
        var (client, walker) = Settle<BottomWalker>(species);
        // The forward part is derived so that the direction keeps length 1: 0.9 sideways leaves
        // about 0.44 forward. A longer vector would inflate the share measured below.
        var go = new Vector3(sideways, 0, MathF.Sqrt(1 - sideways * sideways));
        // Drag is zeroed so that it cannot eat into the speed gained from the first push.
        client.Do(() => (walker.Body.Drag, walker.PassiveValue, walker.GoVector, walker.IsSwimming) = (0, 0, go, true));

        // Stops at the first frame with real movement, so the velocity still reflects a single
        // step and not several added together.
        _reef.Network.RunUntil(() => walker.Magnitude > 0.1f);

        // The dot product keeps only the speed along the asked direction. The ColosalCrab gains
        // 0.4 of mSpd at 0.9 sideways but all of it when moving purely sideways.
        Assert.Equal(share, Vector3.Dot(walker.Body.Velocity, go) / walker.mSpd, 0.02f);
    }

    [Theory]
    [InlineData("RedCrab", 1)]
    [InlineData("Trilobite", 0)]
    [InlineData("Leech", 0)]
    public void ItCrossesUnevenGroundWithoutSinkingTumblingOrShaking(string species, float sideways)
    {
        var (client, walker) = Settle<BottomWalker>(species);
        // A second client watches its own copy of the walker, so shaking is judged as another
        // player would see it.
        var seen = _reef.Network.Join().CopyOf(walker);
        var (start, resting) = (walker.Position, HeightOf(walker));
        var (heights, rises) = (new List<float>(), new List<float>());
        client.Do(() => (walker.GoVector, walker.IsSwimming) = (new Vector3(sideways, 0, 1).Normalized, true));

        for (var frame = 0; frame < 360; frame++)
        {
            var before = seen.Position.Y;
            _reef.Network.RunFrames();
            heights.Add(walker.Position.Y);
            rises.Add(seen.Position.Y - before);
            Assert.InRange(HeightOf(walker), resting - 0.03f, resting + 0.3f);
            Assert.InRange(Vector3.Angle(walker.Upward, Vector3.Up), 0, 5);
        }

        Assert.True(Vector3.Distance(start, walker.Position) > 10, $"It got stuck at {walker.Position}.");
        // Guards the test itself: on level ground the checks for sinking and tumbling would prove
        // little.
        Assert.True(heights.Max() - heights.Min() > 0.5f, "The ground was level.");
        // Averages the change in climb between neighbouring frames. A steady slope scores 0
        // however steep it is, while rises of 0.010 and then 0.013 differ by 0.003, which is over
        // the limit if typical.
        Assert.InRange(rises.Zip(rises.Skip(1), (a, b) => MathF.Abs(a - b)).Average(), 0, 0.002f);
    }

    [Fact]
    public void ACrabHopsOnceForASprintAndLandsAgain()
    {
        var (client, crab) = Settle<Crab>("RedCrab");
        var resting = HeightOf(crab);
        client.Do(() => (crab.IsSwimming, crab.IsSprinting) = (true, true));

        // Nothing here resets IsSprinting; the crab clears it itself once the hop has been
        // triggered, leaving 0.4 of its energy.
        _reef.Network.RunUntil(() => !crab.IsSprinting);
        Assert.Equal(0.4f, crab.Energy, 0.02f);
        _reef.Network.RunUntil(() => HeightOf(crab) > resting + 0.4f, seconds: 0.5f);
        // Grounded is paired with a height near the resting one, so the flag alone cannot pass for
        // a landing.
        _reef.Network.RunUntil(() => crab.Grounded && HeightOf(crab) < resting + 0.1f, seconds: 1.5f);
    }

    [Fact]
    public void ALobsterShootsBackwardsWithFourFlipsOfItsTail()
    {
        var (client, lobster) = Settle<Lobster>("Lobster");
        client.Do(() => (lobster.IsSwimming, lobster.IsSprinting) = (true, true));

        _reef.Network.RunUntil(() => !lobster.IsSprinting);

        Assert.Equal(0.2f, lobster.Energy, 0.02f);
        // The speed is read as soon as the sprint ends, before the lobster slows, and negative Z
        // means away from where it faced.
        Assert.True(lobster.Body.Velocity.Z < -10);
    }

    [Theory]
    [InlineData(80, false)]
    [InlineData(110, true)]
    public void AStandingTurtleTurnsOnlyItsNeckUnlessAskedToTurnFar(float yaw, bool turns)
    {
        var (client, turtle) = Settle<Turtle>("Turtle");
        client.Do(() => turtle.TargetRotation = Quaternion.Euler(0, yaw, 0));

        _reef.RunSeconds(2);

        Assert.Equal(turns, Vector3.Angle(turtle.Forward, Vector3.Forward) > 10);
        // The signed angle shows that the neck leads the body towards the side asked for, by 25 to
        // 90 degrees, even in the case where the body has turned as well.
        Assert.InRange(Vector3.SignedAngle(turtle.Forward, turtle.NeckHigh!.Forward, Vector3.Up), 25, 90);
    }

    [Fact]
    public void AWithdrawnTurtleTakesLittleDamageAndScaresItsAttackerOff()
    {
        var turtle = (Turtle)_reef.AddDummy("Turtle", team: 0, _reef.At(0, 1, 0));
        var biter = _reef.AddDummy("Goldfish", team: 1, _reef.At(0, 1, 4));
        turtle.isHidden = true;

        _reef.Server.Do(() => turtle.TakeDamage(20, biter, Blow));

        // Of a blow of 20, the hidden turtle is left with 94 health and a Pain of 4.
        Assert.Equal((94, 4), (turtle.Health, turtle.Pain));
        Assert.Equal((LivingEntity.State.Escaping, turtle), (biter.state, biter.TargetToEscape));
        // The turtle marks its attacker as a target even while the attacker flees from it.
        Assert.Same(biter, turtle.TargetToEat);
    }

    [Fact]
    public void ARoamingTurtleMakesForItsHome()
    {
        var turtle = _reef.AddAI("Turtle", team: 0, _reef.At(0, 0.5f, 0));
        turtle.Home = _reef.At(-8, 0.5f, 0);

        _reef.RunSeconds(15);

        // Home lies 8 units along negative X, so the turtle must have covered at least a quarter
        // of the way.
        Assert.True(turtle.Position.X < _reef.At(-2, 0, 0).X);
    }

    [Theory]
    [InlineData("Leech")]
    [InlineData("Lobster")]
    [InlineData("Trilobite")]
    [InlineData("Turtle")]
    public void AnAIWalkerWoundsTheCreatureThatItHunts(string species)
    {
        var prey = _reef.AddDummy("Goldfish", team: 1, _reef.At(0, 0.8f, 2));
        var walker = _reef.AddAI(species, team: 0, _reef.At(0, 0.5f, 0));
        _reef.Server.Do(() => walker.StartHunting(prey));

        _reef.Network.RunUntil(() => prey.Health < 100, seconds: 60);

        // The prey may be hurt only by its hunter, so LastDamage is checked besides the loss of
        // health.
        Assert.Same(walker, prey.LastDamage);
    }

    [Fact]
    public void AnAIWalkerLeavesFoodThatHangsAboveItForFoodOnTheFloor()
    {
        // The Plancton hangs 2.5 units above the crab and the clam lies 7 away, so choosing by
        // distance alone would keep the crab beneath food it cannot reach.
        _reef.AddAI("RedCrab", team: 0, _reef.At(0, 0.5f, 0)).GroupRange = 30;
        _reef.AddFood("Plancton", _reef.At(0, 3, 0));
        var clam = _reef.AddFood("Clam", _reef.At(0, 0.3f, -7));

        _reef.Network.RunUntil(() => clam.IsDestroyed, seconds: 60);
    }

    [Fact]
    public void AStingPoisonsWhatIsHeldTwentyTimesFromFiveSecondsOn()
    {
        var (client, scorpion) = Settle<Megalograptus>("Megalograptus");
        var victim = _reef.AddDummy("Goldfish", team: 1, _reef.At(0, 2, 4));
        var ticks = 0;
        victim.DefenseStat = 10_000;
        // Ticks are counted from damage events by type, not from lost health, so the huge defence
        // does not hide them.
        victim.OnTakeDamage += (_, _, type) => ticks += type == LivingEntity.DamageType.Poison ? 1 : 0;
        // The scorpion is the client's copy, so it must hold the client's copy of the victim, not
        // the server's.
        scorpion.BittenInto = client.CopyOf(victim);

        client.Do(scorpion.OnActiveCast);
        Assert.Equal(0, scorpion.Tail2!.Intensity);
        _reef.RunSeconds(4.9f);
        Assert.Equal(0, ticks);
        // The counts fit a tick every half second from 5 seconds on: the 19th falls at 14.0, just
        // before this check at 14.2, and the 20th at 14.5.
        _reef.RunSeconds(9.3f);
        Assert.Equal(19, ticks);
        // Runs well past the last tick, which also shows that no 21st follows.
        _reef.RunSeconds(2);

        Assert.Equal(20, ticks);
        Assert.Equal(1, scorpion.Tail2.Intensity, 0.01f);
    }

    [Fact]
    public void AStungTailStaysLimpWhileTheStrikePlaysAndEasesBackOnTheFrameThatItEnds()
    {
        var (client, scorpion) = Settle<Megalograptus>("Megalograptus");
        for (var sting = 0; sting < 6; sting++)
        {
            client.Do(scorpion.OnActiveCast);
            while (scorpion.UpdateAnimationDelay > 0)
            {
                Assert.Equal(0, scorpion.Tail2!.Intensity);
                _reef.Network.RunFrames();
            }

            Assert.True(scorpion.Tail2!.Intensity > 0, $"Sting {sting} left the tail limp a frame too long.");
            // The pause grows from 1 to 6 frames, so each sting starts at a different offset and a
            // tail that eases back correctly only by lucky timing is found out.
            _reef.Network.RunFrames(1 + sting);
        }
    }

    /// <summary>
    /// Spawns the creature above the floor and gives it 3 seconds to drop and come to rest. The
    /// cast throws if the species is not of the type asked for.
    /// </summary>
    private (TestNode Client, T Walker) Settle<T>(string species) where T : BottomWalker
    {
        var (client, creature) = _reef.AddPlayer(species, team: 0, _reef.At(0, 1, 0));
        _reef.RunSeconds(3);
        return (client, (T)creature);
    }

    private float HeightOf(LivingEntity creature) =>
        creature.Position.Y - _reef.Seascape.HeightAt(new Vector2(creature.Position.X, creature.Position.Z));
}
