/*
 * Lets computer-controlled creatures act on the server and checks what they see, attack, give up
 * and flee from. Bodies are placed at chosen distances along Z, the network runs, and the bot's
 * state is read on the server or on the clients' copies. A client that joins at 50 is there to
 * hold copies, far from the action.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Tests.Game.Creatures;

public sealed class AITests : IDisposable
{
    private readonly Pond _pond = new();

    public void Dispose() => _pond.Dispose();

    [Fact]
    public void ItPerceivesFoodAndEnemiesNearestFirstAndForgetsOneStaleThingPerLook()
    {
        var bot = _pond.AddAI(Pond.Red, z: 0);
        _pond.Server.Do(() => bot.OnUpdate += (_, self) => self.Energy = 0);
        var (far, near, doomed) = (_pond.AddDecoy(Pond.Blue, z: 6), _pond.AddFruit(z: -2), _pond.AddFruit(z: -3));
        _pond.AddDecoy(Pond.Red, z: 2);
        var waiting = _pond.AddDecoy(Pond.Blue, z: 4, enterPlay: false);
        _pond.AddDecoy(NetworkRoomPlayer.NoTeam, z: -5);
        _pond.AddFruit(z: 8);
        _pond.Network.RunSeconds(0.6f);
        // The distances are 2, 3, 4 and 6, on either side of the bot. The team-mate, the body
        // without a team and the fruit at 8 are left out, while an enemy not yet in play is seen.
        Assert.Equal([near, doomed, waiting, far], bot.ThingsInView);

        // One stale entry leaves per look, although missing the hunted body takes it off the list by itself.
        _pond.Server.Do(() =>
        {
            bot.StartHunting(near);
            near.Transform.Position = Pond.At(-9);
            NetServer.Current.Destroy(doomed.SceneObject);
        });
        _pond.Network.RunSeconds(0.6f);
        // False sorts before true and the sort is stable, so the destroyed fruit comes last
        // wherever it stood in the list.
        Assert.Equal([waiting, far, doomed], bot.ThingsInView.OrderBy(thing => thing.IsDestroyed));
        _pond.Network.RunSeconds(0.6f);
        Assert.Equal([waiting, far], bot.ThingsInView);
    }

    [Theory]
    [InlineData("Fish")]
    [InlineData("Snapper")]
    public void ItWoundsAnEnemyAtItsMouthOnEveryCopy(string species)
    {
        _pond.Join(Pond.Red, z: 50);
        var victim = _pond.AddDecoy(Pond.Blue, z: 1.2f);
        var bot = _pond.AddAI(Pond.Red, z: 0, species);

        _pond.Network.RunUntil(() => victim.Health < 100);
        // The server's copy is wounded first; two more frames let the clients catch up.
        _pond.Network.RunFrames(2);

        Assert.InRange(victim.Health, 68, 70);
        // Copies are different objects on different peers, so the attacker is compared by its
        // network id.
        _pond.OnEveryCopy(victim, copy =>
            Assert.Equal((victim.Health, bot.Identity.NetId), (copy.Health, copy.LastDamage!.Identity.NetId)));
    }

    [Fact]
    public void ItsMouthReachesFartherOnceGrownEvenBeforeItsFirstAttack()
    {
        // The distance of 2.6 lies between the mouth's reach at normal and at double size. Both
        // checks share one action, so no frame can refresh the reach between them.
        var (creature, fruit) = (_pond.AddDecoy(Pond.Red, z: 0), _pond.AddFruit(z: 2.6f));

        _pond.Server.Do(() =>
        {
            Assert.False(creature.IsInMouth(fruit));
            creature.Scale = 2;
            Assert.True(creature.IsInMouth(fruit));
        });
    }

    [Fact]
    public void AnAttackThatIsGivenUpIsReleasedOnTheClientsAndAnotherCanFollow()
    {
        var (client, _) = _pond.Join(Pond.Red, z: 50);
        var victim = _pond.AddDecoy(Pond.Blue, z: 4);
        var bot = _pond.AddAI(Pond.Red, z: 0, "Snapper");
        _pond.Network.RunSeconds(3);
        _pond.OnEveryCopy(bot, copy => Assert.True(copy.IsAttacking));

        _pond.Hurt(victim, 500);
        // The dead victim leaves meat behind. It is removed as well, or the bot would have a new
        // target.
        _pond.Server.Do(() => NetServer.Current.Destroy(Scene.Find<Meat>()!.SceneObject));
        _pond.Network.RunSeconds(1);
        _pond.OnEveryCopy(bot, copy => Assert.False(copy.IsAttacking));

        _pond.Hurt(bot, 50);
        var fruit = _pond.AddFruit(z: 1.2f);
        _pond.Network.RunUntil(() => fruit.IsDestroyed, seconds: 5);
        _pond.Network.RunFrames(2);
        // Hurt to about 50, the bot gains at least 18 from the fruit, which shows that its next
        // attack went through.
        Assert.InRange(client.CopyOf(bot).Health, 68, 83);
    }

    [Theory]
    [InlineData(40, LivingEntity.State.Killing)]
    [InlineData(60, LivingEntity.State.Escaping)]
    public void AHitMakesItHuntBackOrFleeByItsHealth(float damage, LivingEntity.State reaction)
    {
        var (bot, attacker) = (_pond.AddAI(Pond.Red, z: 0), _pond.AddDecoy(Pond.Blue, z: 5));

        _pond.Hurt(bot, damage, attacker);

        Assert.Equal(reaction, bot.state);
        // The attacker is the prey in one case and the threat in the other; the prey is looked at
        // first and must be null when the bot flees.
        Assert.Same(attacker, bot.TargetToEat ?? bot.TargetToEscape);
    }
}
