/*
 * Plays attacks from a client's own creature through the network and compares the outcome on the
 * peers' copies. Join gives a client and its creature, CopyOf finds that client's version of a
 * body, and Attack or Act makes the client move while the network runs. Damage, healing and food
 * that disappears must agree everywhere, while mouths and events are checked on the attacking
 * client.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Tests.Game.Actions;

public sealed class AttackTests : IDisposable
{
    private readonly Pond _pond = new();

    public void Dispose() => _pond.Dispose();

    [Theory]
    [InlineData(ThingAction.Type.Bite, Pond.Blue, 68, 70)]
    [InlineData(ThingAction.Type.Punch, Pond.Blue, 68, 70)]
    [InlineData(ThingAction.Type.Bite, Pond.Red, 100, 100)]
    public void AnAttackWoundsAnEnemyOnceAndThenRests(ThingAction.Type type, int victimsTeam, float least, float most)
    {
        var (client, attacker) = _pond.Join(Pond.Red, z: 0);
        var (_, victim) = _pond.Join(victimsTeam, z: 1.3f);
        // The handlers go on the attacking client's copy, so the list shows the order of events as
        // that client sees it.
        var own = client.CopyOf(attacker);
        List<string> events = [];
        own.OnCast += (_, start) => events.Add(start ? "press" : "release");
        // Reading the target's health here proves that the event comes before the damage: it must
        // still say 100.
        own.BeforeDealDamage += (target, _, _) => events.Add($"before {target.Health}");
        own.OnDealDamage += (_, _, _) => events.Add("after");

        _pond.Attack(client, type);
        _pond.Network.RunSeconds(1.5f);

        _pond.OnEveryCopy(victim, copy => Assert.InRange(copy.Health, least, most));
        _pond.OnEveryCopy(attacker, copy =>
            Assert.Equal((false, 0, false), (copy.IsAttacking, copy.MouthStrenght, copy.RigidControll)));
        // The exact list also rules out a second hit. Against a team-mate neither damage event is
        // raised.
        Assert.Equal(most < 100 ? ["press", "release", "before 100", "after"] : ["press", "release"], events);
    }

    [Theory]
    [InlineData(ThingAction.Type.Bite, false)]
    [InlineData(ThingAction.Type.Punch, true)]
    public void ABodyThatCannotBeStruckCountsAsHitAndTheOnesBehindItAreStillHit(ThingAction.Type type, bool isLogged)
    {
        var (client, attacker) = _pond.Join(Pond.Red, z: 0);
        // The victim is farther away than in the test above, to leave room for the stray in front
        // of it.
        var (_, victim) = _pond.Join(Pond.Blue, z: 1.7f);

        // Known to this client alone, so that no contact can name it, and nearer to the mouth than the victim.
        client.Do(() =>
        {
            var stray = new SceneObject("Stray") { Layer = Layers.Food, Transform = { Position = Pond.At(1) } };
            stray.Add(new Rigidbody { IsKinematic = true });
            stray.Add(new SphereCollider { Radius = 0.2f });
            stray.Add(new Fruit());
        });
        _pond.Attack(client, type);
        _pond.Network.RunSeconds(1.5f);

        _pond.OnEveryCopy(victim, copy => Assert.InRange(copy.Health, 68, 70));
        _pond.OnEveryCopy(attacker, copy => Assert.Equal((false, 0), (copy.IsAttacking, copy.MouthStrenght)));
        // RemoveAll counts the matching errors and also takes them out of the client's log. A
        // punch reports the stray once, a bite not at all.
        var failures = client.Logged.RemoveAll(line => line.Level == LogLevel.Error && line.Text.Contains("Stray"));
        Assert.Equal(isLogged ? 1 : 0, failures);
    }

    [Fact]
    public void AHeldBiteWaitsAndASecondPressWithinTheLockDoesNothing()
    {
        var (client, attacker) = _pond.Join(Pond.Red, z: 0);
        var own = client.CopyOf(attacker);
        // The server's and the client's copy get the same value, so both sides agree on how long
        // the lock lasts.
        attacker.AttackSpeed = own.AttackSpeed = 3;
        _pond.Attack(client);
        _pond.Act(client, fish => fish.Cast(ThingAction.Type.Bite, start: true), seconds: 2.5f);
        // The press is dropped, not saved for later: no attack has begun 2.5 seconds afterwards.
        Assert.False(own.IsAttacking);

        _pond.Act(client, fish => fish.Cast(ThingAction.Type.Bite, start: true), seconds: 5);

        Assert.True(own.IsAttacking);
        // With no release the bite stays drawn back, and the mouth rests at about half strength
        // even after five seconds.
        Assert.InRange(own.MouthStrenght, 0.5f, 0.51f);
    }

    [Fact]
    public void ABittenFoodHealsOnceAndIsGoneForEveryone()
    {
        var (client, fish) = _pond.Join(Pond.Red, z: 0);
        var fruit = _pond.AddFruit(z: 1.2f);
        // The fish is left with about 20 health, so there is room to see how much a meal heals.
        _pond.Hurt(fish, 80);

        _pond.Act(client, own =>
        {
            // Both bites are sent from one action, before the client can learn that the first has
            // used up the fruit.
            own.DealDamage(client.CopyOf(fruit), LivingEntity.DamageType.Normal);
            own.DealDamage(client.CopyOf(fruit), LivingEntity.DamageType.Normal);
        });

        // One meal heals about 18 to 32. Two would end at 56 or more, beyond this range.
        _pond.OnEveryCopy(fish, copy => Assert.InRange(copy.Health, 38, 52));
        Assert.All(_pond.Nodes, node => Assert.Equal(0, node.Get(() => Scene.All<Fruit>().Count)));
    }

    [Fact]
    public void AGulpLeavesTheFoodInTheMouthAndTheEaterFree()
    {
        var (client, fish) = _pond.Join(Pond.Red, z: 0);
        var fruit = _pond.AddFruit(z: 1.2f);

        _pond.Attack(client, ThingAction.Type.Eat);

        var own = client.CopyOf(fish);
        // A swallowed fruit hangs on the eater's transform, so the parent tells whether the gulp
        // has reached it.
        Assert.Same(own._eater!.Transform, client.CopyOf(fruit).Transform.Parent);
        Assert.False(own.RigidControll);
    }

    [Fact]
    public void AMouthThatHasGrownReachesFartherAtItsNextSweep()
    {
        var (client, fish) = _pond.Join(Pond.Red, z: 0);
        var fruit = _pond.AddFruit(z: 3);
        var own = client.CopyOf(fish);

        _pond.Attack(client, ThingAction.Type.Eat);
        // At normal size a fruit at 3 is out of reach, and the missed gulp leaves it edible.
        Assert.True(client.CopyOf(fruit).canBeEaten);

        // The size changes after the sensor has started, so only a sweep that reads the new size can find the fruit.
        client.Do(() => own.Scale = 2);
        // The wait lets the first gulp finish, so that the next press is not ignored.
        _pond.Network.RunSeconds(1.5f);
        _pond.Attack(client, ThingAction.Type.Eat);

        Assert.Same(own._eater!.Transform, client.CopyOf(fruit).Transform.Parent);
    }
}
