/*
 * Plays out the rules of king crabs on a simulated reef: gathering subjects, calling for help and
 * fighting over a scepter. Crabs from Add stand in a row at the same height and depth on team 1,
 * so their X values give the distances between them. Where only a decision counts, the test calls
 * Confront or TakeDamage inside the server's Do and checks the outcome without letting time pass.
 * The gathering and scepter tests let the reef run.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.SeaLife;

public sealed class KingCrabTests : IDisposable
{
    private const LivingEntity.DamageType Blow = LivingEntity.DamageType.Normal;

    private readonly TestReef _reef = new();

    public void Dispose() => _reef.Dispose();

    [Fact]
    public void AKingGathersTheCrabsOfItsKindThatItSeesAndTheyFollowIt()
    {
        var king = _reef.AddAI("RedKingCrab", team: 0, _reef.At(0, 1, 0));
        LivingEntity[] subjects = [Add("RedCrab", -3), Add("RedCrab", 3)];
        var stranger = Add("GreenCrab", 5);
        // Without damage a fight between the two teams cannot thin out the group during the ten
        // seconds below.
        foreach (var crab in subjects.Append(king).Append(stranger))
            crab.DamageStat = 0;

        // Three are the king and its two red subjects; the green crab must stay out.
        _reef.Network.RunUntil(() => king.Group?.LivingEntityes.Count == 3);
        _reef.RunSeconds(10);

        Assert.Equal((king, true, 0.1f), (king.Group!.Leader, king.Group.PermanentLeader, king.Group.DensityIntensity));
        Assert.All(subjects, subject => Assert.InRange(subject.DistanceTo(king), 0, 5));
        Assert.Null(stranger.Group);
    }

    [Theory]
    [InlineData("Red", false)]
    [InlineData("Evil", false)]
    [InlineData("Green", true)]
    public void OnlyAGreenKingTakesACrabFromAnotherGroup(string kind, bool takes)
    {
        var (king, crab, other) = (Add($"{kind}KingCrab", 0), Add($"{kind}Crab", 2), Add($"{kind}Crab", 4));

        _reef.Server.Do(() =>
        {
            LivingEntityGroup.CreateGroup(crab, other);
            king.Confront(crab);
        });

        // The crab is already in a group, so this cannot hold merely because neither has one.
        Assert.Equal(takes, crab.Group == king.Group);
    }

    /// <summary>
    /// The friends stand 4.5 and 6 from the victim at -2. An ordinary crab brings only the nearer
    /// one, a king brings both, and against the evil king nobody comes.
    /// </summary>
    [Theory]
    [InlineData("RedCrab", "Goldfish", true, false)]
    [InlineData("RedKingCrab", "Goldfish", true, true)]
    [InlineData("RedKingCrab", "EvilKingCrab", false, false)]
    public void AGroupComesToHelpFromNearbyOrForAKingButNeverAgainstABoss(string hurt, string foe, bool near, bool far)
    {
        var (victim, attacker) = (Add(hurt, -2), Add(foe, 0));
        LivingEntity[] friends = [Add("RedCrab", 2.5f), Add("RedCrab", 4)];

        _reef.Server.Do(() =>
        {
            LivingEntityGroup.CreateGroup(friends[0], friends[1]).AddLivingEntity(victim);
            victim.TakeDamage(1, attacker, Blow);
        });

        // No time has passed since the blow, so the friends must have picked their target within
        // TakeDamage itself.
        Assert.Equal([near, far], friends.Select(friend => friend.TargetToEat == attacker));
    }

    [Theory]
    [InlineData("GreenKingCrab", true)]
    [InlineData("RedKingCrab", false)]
    public void TheEvilKingDropsAScepterThatOnlyAGreenKingCanTake(string finder, bool takes)
    {
        var (client, crab) = _reef.AddPlayer(finder, team: 0, _reef.At(-4, 1, 0));
        var king = _reef.AddDummy("EvilKingCrab", team: 1, _reef.At(0, 1, 0));
        // Fetched while the king is still alive. It is the client's copy, since that client moves
        // the scepter and bites at it.
        var scepter = ((EvilKingCrab)client.CopyOf(king)).scepter!;
        _reef.Server.Do(() => king.TakeDamage(200, null, Blow));
        _reef.RunSeconds(3);
        Assert.InRange(Vector3.Distance(scepter.Position, _reef.At(0, 0, 0)), 0, 2);
        Assert.NotNull(scepter.GetInChildren<MeshRenderer>());

        // Puts the scepter just in front of the mouth, within reach of the bite, so that only the
        // kind of crab decides the outcome.
        client.Do(() => scepter.Transform.Position = crab.MouthPosition + crab.Forward * 0.4f);
        client.Do(() => crab.Cast(crab.DamageAction, start: true));
        _reef.RunSeconds(0.5f);
        client.Do(() => crab.Cast(crab.DamageAction, start: false));
        _reef.RunSeconds(1);

        // Taking the scepter means that it becomes part of the crab's own hierarchy.
        Assert.Equal(takes, scepter.Transform.IsWithin(crab.Transform));
        Assert.Empty(_reef.Network.Complaints);
    }

    private LivingEntity Add(string species, float x) => _reef.AddAI(species, team: 1, _reef.At(x, 1, 2));
}
