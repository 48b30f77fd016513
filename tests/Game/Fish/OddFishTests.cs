/*
 * Checks four species whose behaviour departs from that of common fish, each by setting up one
 * situation and running BehaviourTree or the clock. For the three hunters the test writes state,
 * energy and view or position by hand, all within one call on the server, so that no frame can
 * change them before the result is read. The cat fish is different: its mood depends on time since
 * a hit, so it is followed on its player's own client.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Tests.Game.Fish;

/// <summary>The own rules of the big boss, the flying fish, the anglerfish and the cat fish.</summary>
public sealed class OddFishTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no creature or leftover state passes from one
    /// row to the next.
    /// </summary>
    private readonly TestReef _reef = new();

    public void Dispose() => _reef.Dispose();

    /// <summary>
    /// A size of 1 counts as large and 0.95 doesn't. For the large one, 5000 steps give 250
    /// searches, and 0.9 cubed of them, about 182, get as far as a pick.
    /// </summary>
    [Theory]
    [InlineData(1, 150, 215)]
    [InlineData(0.95f, 0, 0)]
    public void ABigBossNowAndThenPicksTheFirstLargeCreatureInView(float size, int fewest, int most)
    {
        var boss = Dummy<BigBoss>("BigBoss");
        var (small, other, large) =
            (Dummy<LivingEntity>("Dory", 2), Dummy<LivingEntity>("Dory", 3), Dummy<LivingEntity>("Dory", 4));

        var picks = _reef.Server.Get(() =>
        {
            // Smaller than all it sees, so that nothing else would hunt them.
            (boss.Scale, small.Scale, other.Scale, large.Scale) = (0.5f, 0.95f, 0.95f, size);
            // The view is filled by hand to fix its order: the two small ones come first, so the
            // boss has to pass over them to reach the large one.
            boss.View!.thingsIn.Clear();
            boss.View.thingsIn.AddRange([small, other, large]);
            var picks = 0;
            // Target, state and energy are reset at each step, because a boss that already had its
            // prey wouldn't search again.
            for (var step = 0; step < 5000; step++)
            {
                (boss.TargetToEat, boss.state, boss.Energy) = (null, LivingEntity.State.SeekingFood, 1);
                boss.BehaviourTree();
                Assert.True(boss.TargetToEat is null || boss.TargetToEat == large);
                picks += boss.TargetToEat is null ? 0 : 1;
            }

            return picks;
        });

        // One step in twenty searches, and each of the three looks goes on nine times in ten.
        Assert.InRange(picks, fewest, most);
    }

    /// <summary>
    /// The rows stand half a unit either side of each limit. Above 20 the fish only loses 2 % of
    /// its speed, and between 10 and 20 it does nothing. Below 10 it turns away from its prey to
    /// gain depth, and below -10 it changes phase. It then sprints at the prey until it rises above
    /// 10, which starts the cycle again.
    /// </summary>
    [Theory]
    [InlineData(Flyfish.eatState.Positioning, 20.5f, Flyfish.eatState.Positioning, false, 0, 0.98f)]
    [InlineData(Flyfish.eatState.Positioning, 19.5f, Flyfish.eatState.Positioning, false, 0, 1)]
    [InlineData(Flyfish.eatState.Positioning, 9.5f, Flyfish.eatState.Positioning, false, -1, 1)]
    [InlineData(Flyfish.eatState.Positioning, -9.5f, Flyfish.eatState.Positioning, false, -1, 1)]
    [InlineData(Flyfish.eatState.Positioning, -10.5f, Flyfish.eatState.Cathing, false, -1, 1)]
    [InlineData(Flyfish.eatState.Cathing, 9.5f, Flyfish.eatState.Cathing, true, 1, 1)]
    [InlineData(Flyfish.eatState.Cathing, 10.5f, Flyfish.eatState.Positioning, false, 0, 1)]
    public void AFlyingFishDivesDeepAndThenLeapsAtAPointAboveItsPrey(
        Flyfish.eatState phase, float height, Flyfish.eatState next, bool sprints, int heading, float speedShare)
    {
        var fish = Dummy<Flyfish>("Flyfish");
        var prey = _reef.AddDummy("Dory", team: 1, _reef.At(0, 4, 6));

        var (wanted, aim, speed) = _reef.Server.Get(() =>
        {
            fish.Transform.Position = fish.Position with { Y = height };
            (fish.EatState, fish.IsSprinting, fish.TargetRotation, fish.Body.Velocity) =
                (phase, false, Quaternion.Identity, Vector3.Forward * 2);
            fish.StartHunting(prey);
            fish.BehaviourTree();
            // The aim is a point two units above the prey. It is taken in the same call as the
            // step, so it matches the positions the fish steered by.
            return (fish.TargetRotation, prey.Position + Vector3.Up * 2 - fish.Position, fish.Magnitude);
        });

        // Zero means that the rotation keeps the value it was given. A negative heading is the
        // reverse of the aim with one unit of down added.
        var expected = heading switch
        {
            0 => Quaternion.Identity,
            > 0 => Quaternion.Look(aim),
            _ => Quaternion.Look(Vector3.Down - aim),
        };
        Assert.Equal((next, sprints), (fish.EatState, fish.IsSprinting));
        Assert.True(Quaternion.Angle(expected, wanted) < 0.1f, $"It heads {wanted.EulerAngles}.");
        Assert.Equal(2 * speedShare, speed, 1e-3);
    }

    /// <summary>
    /// At scale 1.5 the reach is 3 units: 1.9 * 1.5 = 2.85 lies inside it and 2.1 * 1.5 = 3.15
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    public void AnAnglerfishTakesOnlyACreatureThatComesWithinTwiceItsSize(float lengths, bool hunts)
    {
        var angler = Dummy<AnglerFish>("AnglerFish");
        var prey = _reef.AddDummy("Dory", team: 1, _reef.At(5, 4, 0));

        _reef.Server.Do(() =>
        {
            (angler.Scale, prey.Scale) = (1.5f, 0.5f);
            prey.Transform.Position = angler.Position + Vector3.Right * lengths * angler.Scale;
            angler.View!.thingsIn.Clear();
            angler.View.thingsIn.Add(prey);
            (angler.state, angler.Energy) = (LivingEntity.State.SeekingFood, 1);
            angler.BehaviourTree();
        });

        Assert.Equal(hunts, angler.TargetToEat == prey);
    }

    [Fact]
    public void APlayersCatFishSulksAfterAHitAndCheersUpByStages()
    {
        var (client, cat) = _reef.AddPlayer("CatshireCat", team: 0, _reef.At(0, 4, 0));
        string[] moods = ["Idle-Sad", "Idle-Calm", "Idle-Exited", "Idle-Happy"];
        client.Do(() => cat.TakeDamage(1, null, LivingEntity.DamageType.Normal));

        // Just before each change of mood, and just after its cross-fade.
        var elapsed = 0f;
        // The times count from the hit, and the moods change at about 5, 10 and 20 s. Each round
        // runs only the difference from the last one, for example 6.1 - 4.9 = 1.2 s.
        foreach (var (seconds, mood) in (ReadOnlySpan<(float, string)>)[
            (4.9f, "Idle-Sad"), (6.1f, "Idle-Calm"), (9.9f, "Idle-Calm"),
            (11.1f, "Idle-Exited"), (19.9f, "Idle-Exited"), (21.1f, "Idle-Happy")])
        {
            _reef.RunSeconds(seconds - elapsed);
            elapsed = seconds;
            // During a cross-fade several clips have weight, so the mood is taken to be the
            // heaviest one.
            Assert.Equal(mood, client.Get(() => moods.MaxBy(clip => ((FishCtr)cat).Animation![clip]!.Weight)));
        }
    }

    /// <summary>
    /// The species has to produce a T, since the cast throws otherwise.
    /// </summary>
    private T Dummy<T>(string species, float x = 0) where T : LivingEntity =>
        (T)_reef.AddDummy(species, team: 0, _reef.At(x, 4, 0));
}
