/*
 * Fights whole battles on a TestReef, which joins a server and its clients, and compares what the
 * peers end up with. The first test leads two players through a wounding bite and a fatal one and
 * pins the order in which the results appear. The second leaves two AI teams alone for five
 * simulated minutes and asks only for broad outcomes. The last needs no reef, because it works out
 * the length of a duel from the species data alone.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;

namespace Mirkvale.Tests.Game.Creatures;

public sealed class CombatTests
{
    [Fact]
    public void ABiteWoundsOnEveryPeerAndAFatalOneEarnsAKillLeavesMeatAndHidesTheBody()
    {
        using var reef = new TestReef();
        var (redClient, red) = reef.AddPlayer("TigerShark", team: 0, reef.At(0, 4, 0));
        var (blueClient, blue) = reef.AddPlayer("Dory", team: 1, reef.At(0, 4, 2.3f));
        // The server's copy stands first as the reference for the others, so victims[1..] means
        // the copies on the two clients.
        LivingEntity[] victims = [reef.Server.CopyOf(blue), redClient.CopyOf(blue), blue];

        Bite();
        // 19 / 1.08 is about 17.59, so the health left must lie between about 80.40 and 82.42.
        Assert.InRange(victims[0].Health, 100 - 19 / 1.08f - 2.01f, 100 - 19 / 1.08f + 0.01f);
        Assert.All(victims, copy => Assert.Equal(victims[0].Health, copy.Health));

        // The handlers are attached after the first bite, so the wounding bite leaves no entry in
        // this list.
        var order = new List<string>();
        victims[0].OnDeath += () =>
            order.Add($"death: status {victims[0].playerStatus}, {MeatOn(reef.Server)} meat, {Kills()} kills");
        victims[0].OnTakeDamage += (_, _, _) => order.Add($"damage: {Kills()} kills");
        blue.OnDeath += () => order.Add($"death on its client: status {blue.playerStatus}");
        // With one point of health left the next bite is fatal. The one expression sets the
        // server's value and sends it to the clients.
        reef.Server.Do(() => victims[0].RpcHPChange(victims[0].Health = 1, false));
        blueClient.Do(() => blue.Transform.Position = red.Position + red.Forward * 2.3f);
        reef.RunSeconds(0.5f);
        Bite();

        Assert.Equal(["death: status 1, 1 meat, 0 kills", "damage: 0 kills", "death on its client: status 0"], order);
        Assert.Equal((1, 1), (red.kills, blue.deaths));
        Assert.Equal((1, 1), (MeatOn(redClient), MeatOn(blueClient)));
        Assert.All(victims[1..], copy => Assert.Null(copy.GetInChildren<SkinnedMeshRenderer>()));
        Assert.Empty(reef.Network.Complaints);

        // Read at the moment a handler runs, so the zeros in the expected list show that the kill
        // is credited only after the death and damage events.
        int Kills() => reef.Server.CopyOf(red).kills;

        static int MeatOn(TestNode node) => node.Get(() => Scene.All<Meat>().Count);

        void Bite()
        {
            redClient.Do(() => red.Cast(ThingAction.Type.Bite, start: true));
            reef.RunSeconds(0.2f);
            redClient.Do(() => red.Cast(ThingAction.Type.Bite, start: false));
            reef.RunSeconds(2);
        }
    }

    [Fact]
    public void TwoAITeamsLeftOnTheReefFightFeedAndFlee()
    {
        using var reef = new TestReef(seed: 3);
        string[] roster = ["TigerShark", "BlacktipShark", "HammerheadShark", "Dory", "Mongo", "Alburnus"];
        var creatures = (from team in new[] { 0, 1 }
                         from entry in roster.Index()
                         select reef.AddAI(entry.Item, team, reef.At(entry.Index * 2 - 5, 4, team * 8 - 4))).ToList();
        var foods = Enumerable.Range(0, 8).Select(i => reef.AddFood("Meat", reef.At(i - 4, 2, 0))).ToList();
        var biters = new HashSet<LivingEntity>();
        creatures.ForEach(victim => victim.OnTakeDamage += (_, attacker, _) => biters.Add((LivingEntity)attacker!));

        var weakOneFled = false;
        // 5 * 60 * 4 makes 1200 steps of 0.25 s, or 300 s. The flag is gathered with |= because an
        // escape may last only a few steps.
        for (var tick = 0; tick < 5 * 60 * 4; tick++)
        {
            reef.RunSeconds(0.25f);
            creatures.FindAll(creature => !creature.Dead).ForEach(reef.AssertInMap);
            weakOneFled |= creatures.Exists(creature => creature is
            { Dead: false, Health: < 50, state: LivingEntity.State.Escaping, TargetToEscape: not null });
        }

        Assert.All([0, 1], team => Assert.Contains(creatures, creature => creature.Team == team && creature.kills > 0));
        Assert.Contains(biters, biter => biter is Shark);
        Assert.Contains(biters, biter => biter is Blue);
        Assert.Contains(foods, food => food.IsDestroyed);
        Assert.True(weakOneFled);
        Assert.Empty(reef.Network.Complaints);
    }

    /// <summary>
    /// The bites needed are health times (defence / 100 + 1) over damage, rounded up. With defence
    /// 8 and damage 19 that is 108 / 19, about 5.7, so six bites.
    /// </summary>
    [Fact]
    public void ADuelOfEqualsTakesFiveToTenBites() => Assert.All(Species.Heroes, hero =>
    {
        var stats = hero.Data.Stats!;
        Assert.InRange(MathF.Ceiling(100 * (stats.Defense / 100 + 1) / stats.Damage), 5, 10);
    });
}
