/*
 * Follows creatures through damage, death, respawn and recovery, and checks that the server and
 * the clients agree. Each test joins players, decoys or bots to a Pond, wounds them on the server
 * through Hurt or from a client through Act, and then reads the result with OnEveryCopy. Join and
 * the Add methods hand back the server's copy, so a client's view has to be fetched with CopyOf.
 * Several tests build on the same rule: health of exactly zero is alive, and only a drop below it
 * is death.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Tests.Game.Creatures;

public sealed class LifeAndDeathTests : IDisposable
{
    private readonly Pond _pond = new();

    public void Dispose() => _pond.Dispose();

    [Fact]
    public void OnlyTheHitThatKillsEarnsTheKillAndZeroHealthIsStillAlive()
    {
        var (client, killer) = _pond.Join(Pond.Red, z: 0);
        var victim = _pond.AddDecoy(Pond.Blue, z: 5);
        _pond.Hurt(killer, 100);
        // 100 - 100 leaves exactly zero, which doesn't kill.
        _pond.Hurt(victim, 100);
        _pond.OnEveryCopy(victim, copy => Assert.Equal((0, false), (copy.Health, copy.Dead)));

        // Both starting values are the opposite of what is expected, so the test fails if OnDeath
        // is never raised on the client.
        var seenAtDeath = (Rows: -1, IsHidden: true);
        client.Do(() => client.CopyOf(victim).OnDeath += () =>
            seenAtDeath = (TopRankInfo.Instance!.killmsgs.Count, client.CopyOf(victim).IsHidden));

        // Both fish stand at zero health, where a bite neither lands nor counts. The 10 points
        // that follow are what kills, and they name the killer themselves.
        _pond.Act(client, own => own.DealDamage(client.CopyOf(victim), LivingEntity.DamageType.Normal), seconds: 1.5f);
        _pond.Hurt(victim, 10, killer);

        // The kill feed's row comes first, then the hit that kills, and only then the hiding.
        Assert.Equal((1, false), seenAtDeath);

        _pond.OnEveryCopy(killer, copy => Assert.Equal(1, copy.kills));
        _pond.OnEveryCopy(victim, copy => Assert.Equal((true, true, 1), (copy.Dead, copy.IsHidden, copy.deaths)));
        // Each team starts with 200, and a death costs the victim's team one.
        _pond.OnEveryCopy(_pond.Match, match => Assert.Equal((200, 199), (match.RedTotal, match.BlueTotal)));
        Assert.All(_pond.Nodes, node => Assert.Equal(1, node.Get(() => Scene.All<Meat>().Count)));
        Assert.Equal([new("Player_1", Pond.Red, "Player_2", Pond.Blue)], client.CopyOf(_pond.Match).killmsgs);
        Assert.Null(client.CopyOf(victim).GetInChildren<MeshRenderer>());
    }

    /// <summary>
    /// With a spent attacker the target keeps its 100. With a spent target the health stays at 0
    /// and must not slip below it, which would be a death.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACreatureLeftAtZeroHealthNeitherDealsNorDrawsABite(bool isAttackerSpent)
    {
        var (client, attacker) = _pond.Join(Pond.Red, z: 0);
        var target = _pond.AddDecoy(Pond.Blue, z: 3);
        _pond.Hurt(isAttackerSpent ? attacker : target, 100);

        _pond.Act(client, own => own.DealDamage(client.CopyOf(target), LivingEntity.DamageType.Normal));

        _pond.OnEveryCopy(target, copy => Assert.Equal((isAttackerSpent ? 100 : 0, false), (copy.Health, copy.Dead)));
    }

    /// <summary>
    /// Without an attacker, or with the victim as its own attacker, the death is counted but no
    /// kill is, and the kill feed stays empty.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHazardOrOnesOwnDoingKillsEverywhereAndCreditsNobody(bool isSelfInflicted)
    {
        var (client, fish) = _pond.Join(Pond.Red, z: 0);

        _pond.Hurt(fish, 500, isSelfInflicted ? fish : null);

        _pond.OnEveryCopy(fish, copy => Assert.Equal((true, 0, 1), (copy.Dead, copy.kills, copy.deaths)));
        Assert.Empty(client.CopyOf(_pond.Match).killmsgs);
    }

    [Fact]
    public void APlayerRespawnsOnlyAtItsOwnFlagAndAnAIByItself()
    {
        var (client, fish) = _pond.Join(Pond.Red, z: 0);
        var bot = _pond.AddAI(Pond.Blue, z: 30);
        // An odd value set before the death shows that the respawn restores the stat to 30 and
        // doesn't just refill health.
        _pond.Server.Do(() => fish.DamageStat = 99);
        _pond.Hurt(fish, 500);
        _pond.Hurt(bot, 500);

        // The server's copies too, though no client sees them there.
        foreach (var creature in new[] { fish, bot })
            _pond.OnEveryCopy(creature, copy => Assert.Equal((true, false), (copy.isKinematic, copy.Collider!.Enabled)));

        // The fish's own flag comes last. The check at the top of each round proves that the
        // requests at the other two flags left it hidden.
        foreach (var flag in new[] { "Blue", "Free", "Red" })
        {
            Assert.True(fish.IsHidden);
            _pond.Act(client, own => own.CmdFlagPoint(Scene.FindNamed(flag)!.Require<NetObject>()), seconds: 2);
        }

        // The fish must come back around z = 100, where its flag request took it, and the bot
        // around z = 200 without any request.
        foreach (var (creature, z) in new[] { (fish, 100), (bot, 200) })
        {
            _pond.OnEveryCopy(creature, copy =>
            {
                Assert.Equal((false, false, 100, 30), (copy.IsHidden, copy.Dead, copy.Health, copy.DamageStat));
                Assert.Equal((false, true), (copy.isKinematic, copy.Collider!.Enabled));
                Assert.NotNull(copy.GetInChildren<MeshRenderer>());
                Near.Equal(Pond.At(z), copy.Position, tolerance: 2);
            });
        }
    }

    /// <summary>
    /// The bot dies while the player holds it and comes back far away, around z = 200. A joint that
    /// survived the respawn would drag the player along, so the player must still be near its
    /// start.
    /// </summary>
    [Fact]
    public void ARespawnEndsAHoldThatOutlastedTheDeath()
    {
        var (client, _) = _pond.Join(Pond.Red, z: 0);
        var bot = _pond.AddAI(Pond.Blue, z: 1.5f);
        _pond.Act(client, own => ActionUtils.CreateTentacleJoint(own, client.CopyOf(bot)));
        _pond.Hurt(bot, 500);

        _pond.Network.RunSeconds(7);

        Near.Equal(Pond.At(0), client.Player.Transform.Position, tolerance: 5);
    }

    [Fact]
    public void ACreatureThatHasNotEnteredPlayNeitherHurtsNorIsHurtNorThinks()
    {
        var (waitingClient, waiting) = _pond.Join(Pond.Red, z: 0, enterPlay: false);
        var (client, playing) = _pond.Join(Pond.Blue, z: 3);
        var bot = _pond.AddAI(Pond.Red, z: 6, enterPlay: false);

        _pond.Act(client, own => own.DealDamage(client.CopyOf(waiting), LivingEntity.DamageType.Normal));
        _pond.Hurt(waiting, 500);
        // Tries four ways to attack from a client that isn't in play, two through the normal
        // methods and two by sending the commands directly. The server has to refuse the latter
        // itself.
        _pond.Act(waitingClient, own =>
        {
            var target = waitingClient.CopyOf(playing);
            own.Cast(ThingAction.Type.Bite, start: true);
            own.CmdEvent(own.Identity, target.Identity, ThingAction.Type.Bite);
            own.DealDamage(target, LivingEntity.DamageType.Normal);
            own.CmdDamage(target.Identity, 10, LivingEntity.DamageType.Normal);
        });

        _pond.OnEveryCopy(waiting, copy => Assert.Equal(100, copy.Health));
        _pond.OnEveryCopy(playing, copy => Assert.Equal((100, 0), (copy.Health, copy.Bitten.Count)));
        Assert.False(client.CopyOf(waiting).IsAttacking);
        // Escaping is the state a creature is created with, so finding it unchanged shows that the
        // bot's behaviour never ran. The untouched total shows that the 500 points of damage cost
        // red nobody.
        Assert.Equal((LivingEntity.State.Escaping, 200), (bot.state, _pond.Match.RedTotal));
    }

    [Fact]
    public void HealthComesBackSlowlyAfterSixSecondsOfPeace()
    {
        var (_, fish) = _pond.Join(Pond.Red, z: 0);
        _pond.Hurt(fish, 50, _pond.AddDecoy(Pond.Blue, z: 5));

        // Still exactly 50 after 6.5 s of running; the 1.25 points regained must all fall in the
        // next three seconds.
        _pond.Network.RunSeconds(6.5f);
        Assert.Equal(50, fish.Health);

        _pond.Network.RunSeconds(3);
        _pond.OnEveryCopy(fish, copy => Assert.Equal(51.25f, copy.Health, 0.05f));
    }
}
