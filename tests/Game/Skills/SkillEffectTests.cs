/*
 * Checks what skills do once cast: timed effects, damage and healing, immunity, chance, death,
 * departure and respawn. Most tests send a skill from Red's client through SkillDuel and then
 * compare every copy of the bearer, because server and clients must agree. The numbers rest on the
 * duel's stats of 30 attack, 50 defence and a speed of 2. Send runs 0.6 seconds by default, after
 * which the tests expect the skill to have landed.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using Mirkvale.Game.Skills;

namespace Mirkvale.Tests.Game.Skills;

public sealed class SkillEffectTests
{
    [Theory]
    [InlineData("sk_3", nameof(LivingEntity.Stunned), 1)]
    [InlineData("sk_4", nameof(LivingEntity.DamageStat), 45)]
    [InlineData("sk_6", nameof(LivingEntity.DefenseStat), 150)]
    [InlineData("sk_7", nameof(LivingEntity.mSpd), 3)]
    [InlineData("sk_8", nameof(LivingEntity.DefenseStat), 5)]
    [InlineData("sk_9", nameof(LivingEntity.mSpd), 1.3f)]
    [InlineData("sk_10", nameof(LivingEntity.mSpd), 1)]
    [InlineData("sk_13", nameof(LivingEntity.DamageStat), 19.5f)]
    [InlineData("sk_14", nameof(LivingEntity.DamageStat), 39)]
    [InlineData("sk_16", nameof(LivingEntity.Palsyed), 1)]
    [InlineData("sk_17", nameof(LivingEntity.DePalsyed), 1)]
    [InlineData("sk_18", nameof(LivingEntity.DefenseStat), 125)]
    public void AnEffectStartsAndEndsAlikeOnEveryCopy(string key, string property, float during)
    {
        using var duel = new SkillDuel(key);
        var skill = duel.Skill(key);
        var bearer = skill.targetType == SkillTargetType.Enemy ? duel.Blue : duel.Red;
        var before = Read(bearer);

        // Aimed at the opponent even where it is for oneself or a friend: the server turns it back on the caster.
        duel.Send(key, duel.Blue);
        duel.Pond.OnEveryCopy(bearer, copy => Assert.Equal(during, Read(copy), 0.01f));
        Assert.NotEmpty(duel.BlueClient.Get(() =>
            duel.BlueClient.CopyOf(bearer).SceneObject.GetAllInChildren<AutoRT>()));
        // The visuals exist on clients only; the server must not hold even inactive ones.
        Assert.Empty(duel.Pond.Server.Get(() => bearer.SceneObject.GetAllInChildren<AutoRT>(includeInactive: true)));
        // Together with the 0.6 seconds run by Send this reaches 0.1 seconds before the lifetime
        // is up, so an effect that ends early is caught.
        duel.Run(skill.lifeTime - 0.7f);
        duel.Pond.OnEveryCopy(bearer, copy => Assert.Equal(during, Read(copy), 0.01f));
        // The slack grows with the lifetime. A 5-second effect is looked at after 0.6, 4.9 and 6.9
        // seconds.
        duel.Run(1 + skill.lifeTime / 5);
        duel.Pond.OnEveryCopy(bearer, copy => Assert.Equal((before, 0), (Read(copy), copy.tmpBuff.Count)));

        // Convert.ToSingle turns a bool into 1 or 0, so flags and stats can share one comparison.
        float Read(LivingEntity creature) =>
            Convert.ToSingle(typeof(LivingEntity).GetProperty(property)!.GetValue(creature));
    }

    [Theory]
    [InlineData("sk_1", 26, 26)]
    [InlineData("sk_2", 38, 22)]
    [InlineData("sk_5", 75, 75)]
    [InlineData("sk_11", 30, 30)]
    [InlineData("sk_12", 50, 75)]
    public void HealthChangesAlikeOnEveryCopy(string key, float onArrival, float inTheEnd)
    {
        using var duel = new SkillDuel(key);
        var bearer = duel.Skill(key).targetType == SkillTargetType.Enemy ? duel.Blue : duel.Red;
        // The bearer starts from 50 health, which leaves room for healing. From there sk_2 takes
        // 12 on arrival and 16 more over time, while sk_12 changes nothing at first and later
        // restores 25.
        duel.Pond.Hurt(bearer, 50, bearer == duel.Red ? duel.Blue : duel.Red);

        duel.Send(key, bearer);
        duel.Pond.OnEveryCopy(bearer, copy => Assert.Equal(onArrival, copy.Health, 0.01f));
        duel.Run(5.3f);
        duel.Pond.OnEveryCopy(bearer, copy => Assert.Equal(inTheEnd, copy.Health, 0.01f));
    }

    [Fact]
    public void AnImmuneCreatureIsNeitherParalysedNorShownHit()
    {
        using var duel = new SkillDuel("sk_16");
        duel.Pond.OnEveryCopy(duel.Blue, copy => copy.DePalsyed = 1);

        duel.Send("sk_16", duel.Blue);

        // Besides the flag, no child named after the skill may hang on the creature, so an immune
        // target shows no visual either.
        duel.Pond.OnEveryCopy(duel.Blue, copy => Assert.False(copy.Palsyed || copy.Transform.Find("sk_16").Exists()));
    }

    [Fact]
    public void TheLeechHealsOnAboutHalfOfItsHits()
    {
        using var duel = new SkillDuel();
        var skill = duel.Skill("sk_15");

        var heals = duel.Pond.Server.Get(() => Enumerable.Range(0, 100).Count(_ =>
        {
            // Old effects are cleared before each hit, so any effect found on Red comes from this
            // one, and Blue's health is refilled so that it survives all hundred.
            StatusEffectManager.Instance!.ClearAllEffects();
            duel.Blue.Health = 100;
            duel.Red.SkillToDo(skill, duel.Red.Identity, duel.Blue.Identity);
            return StatusEffectManager.Instance.GetUniqueTargetStatusEffects(duel.Red).Count > 0;
        }));

        // With an even chance, 100 hits have a standard deviation of 5, so this band spans three
        // deviations on each side and seldom fails by luck.
        Assert.InRange(heals, 35, 65);
    }

    [Fact]
    public void ABleedThatKillsCreditsItsCasterAndEffectsEndAtExactlyNoHealth()
    {
        using var duel = new SkillDuel("sk_2", "sk_3");
        duel.Send("sk_3", duel.Blue);
        // Exactly 100 damage leaves 0 health without death, an edge at which the stun must still
        // be lifted.
        duel.Pond.Hurt(duel.Blue, 100, duel.Red);
        duel.Run(2);
        Assert.Equal((0, false, false), (duel.Blue.Health, duel.Blue.Dead, duel.Blue.Stunned));

        // At 15 health the 12 points of sk_2's arrival are survived, so it is the bleeding that
        // kills and has to credit Red.
        duel.Pond.OnEveryCopy(duel.Blue, copy => copy.Health = 15);
        duel.Send("sk_2", duel.Blue, seconds: 2);
        Assert.Equal((true, 1), (duel.Blue.Dead, duel.Red.kills));
    }

    [Theory]
    [InlineData(true, 0.1f)]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0.1f)]
    [InlineData(false, 0.6f)]
    public void EitherSideMayLeaveInFlightOrDuringTheEffect(bool casterLeaves, float after)
    {
        using var duel = new SkillDuel("sk_3", "sk_2");
        // Running no time after the first command puts both skills under way together. Leaving 0.1
        // seconds later catches them in flight, and 0.6 seconds later during their effects.
        duel.Send("sk_2", duel.Blue, seconds: 0);
        duel.Send("sk_3", duel.Blue, after);

        (casterLeaves ? duel.RedClient : duel.BlueClient).Do(() => CustomNetworkManager.Required.StopClient());
        duel.Run(5);

        Assert.False((casterLeaves ? duel.Red : duel.Blue).Exists());
        // Blue's player is looked up only if the caster left, since otherwise Blue's own client is
        // the one that stopped.
        Assert.False(casterLeaves && duel.BlueClient.Player.Require<LivingEntity>().Stunned);
        Assert.All(duel.Pond.Nodes, node => Assert.Null(node.Get(() => Scene.Find<SkillProjectile>())));
    }

    [Fact]
    public void ARespawnClearsEffectsAndCooldowns()
    {
        using var duel = new SkillDuel("sk_4");
        duel.Teach(duel.Blue, "sk_3");
        duel.Send("sk_4", duel.Red);
        duel.Pond.Server.Do(() => duel.Blue.AISkill(duel.Red));
        duel.Run(0.6f);
        duel.Pond.Hurt(duel.Red, 200);
        duel.Run(3);
        // Death alone does not lift this stun: the visuals are gone but the flag remains, so the
        // respawn below has something to clear.
        Assert.True(duel.Red.Stunned);
        Assert.Empty(duel.RedClient.Player.SceneObject.GetAllInChildren<AutoRT>());

        duel.Pond.Server.Do(duel.Red.AIRespawn);
        duel.Run(0.2f);

        // 30 shows that the boost to 45 from sk_4 is undone, and true that its cooldown is over.
        duel.Pond.OnEveryCopy(duel.Red, copy => Assert.Equal(
            (false, 30, 0, true), (copy.Stunned, copy.DamageStat, copy.tmpBuff.Count, copy.sklist["sk_4"])));
    }
}
