/*
 * Tests how a flag's cloth rises, falls and changes owner with the creatures near it, on the
 * server and on a client's copy. Contest supplies a pond, its free flag and four decoys; Stay
 * moves the decoys to or from the flag and then lets time run, so a test is a sequence of stays
 * whose effects add up. The last test uses a bare pond instead, to check which creatures count and
 * how an AI defends its flag.
 */
using CsCheck;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using static Mirkvale.Game.Match.TeamFlag;

namespace Mirkvale.Tests.Game.Match;

public class TeamFlagTests
{
    /// <summary>Who is at the flag, for how long, and whether the match is reset after that.</summary>
    private static readonly Gen<(int Red, int Blue, float Seconds, bool Resets)[]> Histories = Gen
        .Select(Gen.Int[0, 2], Gen.Int[0, 2], Gen.Int[1, 130], Gen.Int[0, 9])
        .Select((red, blue, tenths, dice) => (red, blue, tenths / 10f, dice == 0))
        .Array[0, 8];

    [Fact]
    public void WhateverCameBeforeATeamThatStaysAloneHasItsFlagAtTheTopWithin25Seconds() =>
        Gen.Select(Histories, Gen.Bool).Sample(
            (history, isRed) =>
            {
                using var contest = new Contest();
                foreach (var (red, blue, seconds, resets) in history)
                {
                    contest.Stay(red, blue, seconds);
                    if (resets)
                        contest.Pond.Server.Do(contest.Flag.RestTheFlag);
                }

                // The longest way to the top starts with the other team's cloth fully raised: it
                // must come down by 1 and the new one go up by 1. The client test sees 1.5 of
                // those 2 units take 15.8 s, so 25 s leaves a little to spare.
                contest.Stay(isRed ? 1 : 0, isRed ? 0 : 1, 25);
                Assert.Equal((isRed ? FlagState.Red : FlagState.Blue, 1), (contest.Flag.ctrTeam, contest.Flag.Raised));
            },
            iter: 150,
            threads: 1);

    [Fact]
    public void AClientFollowsTheClothThroughARiseATieAndAChangeOfOwner()
    {
        using var contest = new Contest();
        var (flag, match) = (contest.Flag, contest.Pond.Match);
        var seen = contest.Pond.Network.Join().CopyOf(flag);

        contest.Stay(red: 1, blue: 0, 6);
        Expect(FlagState.Free, shown: FlagState.Red, raised: 0.52f);
        // A tie holds the cloth about where it is, while an empty flag without an owner drops to
        // 0. A majority is enough to raise it, as 2 against 1 shows.
        contest.Stay(red: 2, blue: 2, 8);
        Expect(FlagState.Free, shown: FlagState.Red, raised: 0.6f);
        contest.Stay(red: 0, blue: 0, 8);
        Expect(FlagState.Free, shown: FlagState.Free, raised: 0);
        contest.Stay(red: 2, blue: 1, 11);
        Expect(FlagState.Red, shown: FlagState.Red, raised: 1);
        Assert.Equal((200, 190), (match.RedTotal, match.BlueTotal));

        // Ownership changes at the top and not on the way: the red cloth falls from 1 to 0 and the
        // blue one rises to 0.5 while ctrTeam is still Red. When Blue completes the rise, Red's
        // total drops from 200 to 190 and Blue's stays at 190.
        contest.Stay(red: 0, blue: 1, 15.8f);
        Expect(FlagState.Red, shown: FlagState.Blue, raised: 0.5f);
        contest.Stay(red: 0, blue: 1, 6);
        Expect(FlagState.Blue, shown: FlagState.Blue, raised: 1);
        Assert.Equal((190, 190), (match.RedTotal, match.BlueTotal));

        contest.Stay(red: 0, blue: 0, 1);
        contest.Pond.Server.Do(flag.RestTheFlag);
        contest.Stay(red: 0, blue: 0, 1);
        Expect(FlagState.Free, shown: FlagState.Free, raised: 0);

        void Expect(FlagState owner, FlagState shown, float raised)
        {
            // The owner must agree on server and client, but ShownTeam is read from the client's
            // copy alone. Raised may miss the expected figure by 0.05, yet the two sides may
            // differ by only 0.01.
            Assert.Equal((owner, owner, shown), (flag.ctrTeam, seen.ctrTeam, seen.ShownTeam));
            Assert.Equal(raised, flag.Raised, 0.05f);
            Assert.Equal(flag.Raised, seen.Raised, 0.01f);
        }
    }

    [Fact]
    public void OnlyCreaturesInPlayAndInRangeCountAndTheOwnersAIGoesForThem()
    {
        using var pond = new Pond();
        var flag = pond.Server.Get(() => Scene.All<TeamFlag>().Single(flag => flag.ctrTeam == FlagState.Red));
        var z = flag.Transform.Position.Z;
        // Three blue decoys should leave blueNum at 0, each for its own reason: this one has not
        // entered play, the next stands a full FindRange away, and the last has no health.
        var waiting = pond.AddDecoy(Pond.Blue, z, enterPlay: false);
        pond.Server.Do(() => waiting.Transform.Position = Pond.At(z));
        pond.AddDecoy(Pond.Blue, z + flag.FindRange);
        var spent = pond.AddDecoy(Pond.Blue, z);
        var defender = pond.AddAI(Pond.Red, 0);
        for (var second = 0; second < 2; second++)
        {
            // At no health a body still lives, but it takes no flag.
            pond.Server.Do(() => spent.Health = 0);
            pond.Network.RunSeconds(1);
        }

        Assert.Equal((0, 0, false), (flag.redNum, flag.blueNum, spent.Dead));
        // With the spent decoy gone, the intruder is the one blue creature in play that stands
        // well within range, so the defender's choice is unambiguous.
        pond.Server.Do(() => spent.SceneObject.Destroy());

        var intruder = pond.AddDecoy(Pond.Blue, z - 5);
        pond.Network.RunUntil(() => defender.TargetToEat == intruder, seconds: 5);
    }

    /// <summary>A free flag, and two creatures of each team that come and go.</summary>
    private sealed class Contest : IDisposable
    {
        private readonly LivingEntity[] _creatures;

        public Contest()
        {
            Flag = Pond.Server.Get(() => Scene.All<TeamFlag>().Single(flag => flag.ctrTeam == FlagState.Free));
            // Indices 0 and 1 make one team, 2 and 3 the other. The spacing of 3 keeps the decoys
            // from standing in one another.
            _creatures = [.. Enumerable.Range(0, 4).Select(i => Pond.AddDecoy(i / 2, 3 * i))];
        }

        /// <summary>
        /// The initialiser runs before the constructor's body, which already needs the pond to find
        /// the flag and add decoys.
        /// </summary>
        public Pond Pond { get; } = new();

        public TeamFlag Flag { get; }

        public void Stay(int red, int blue, float seconds)
        {
            foreach (var (i, creature) in _creatures.Index())
            {
                // i % 2 is the creature's place within its team, so red: 1 sends the first red
                // decoy to the flag and keeps the second away. Counts above 2 act like 2.
                var isNear = i % 2 < (creature.Team == Pond.Red ? red : blue);
                var place = Pond.At(3 * i + (isNear ? Flag.Transform.Position.Z : 0));
                Pond.Server.Do(() => creature.Transform.Position = place);
            }

            Pond.Network.RunSeconds(seconds);
        }

        public void Dispose() => Pond.Dispose();
    }
}
