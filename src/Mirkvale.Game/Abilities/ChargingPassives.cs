using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Abilities;

/// <summary>The longer since its last bite, the larger the prey that it can swallow.</summary>
public sealed class Devour : Passive
{
    public override void Apply(LivingEntity creature)
    {
        var modifier = creature.EatModifier;
        creature.OnEat += _ => creature.PassiveValue /= 2;
        ChargeBetweenHits(creature, seconds: 10, meter => creature.EatModifier = modifier * (1 + 0.5f * meter));
    }
}

/// <summary>A bite after a wait holds and shakes for longer.</summary>
public sealed class Hold : Passive
{
    public override void Apply(LivingEntity creature) => ChargeBetweenHits(creature, seconds: 1, meter =>
    {
        creature.BonusBiteHold = 4 * meter;
        (creature as FishCtr)?.BonusWiggle = 4 * meter;
    });
}

/// <summary>A bite after a wait hurts more.</summary>
public sealed class Snap : Passive
{
    public float MaxBonusDamage { get; set; } = 1;

    public override void Apply(LivingEntity creature)
    {
        var damage = creature.DamageStat;
        ChargeBetweenHits(creature, seconds: 10, meter => creature.DamageStat = damage * (1 + meter * MaxBonusDamage));
    }
}

/// <summary>A bite after a wait goes on hurting.</summary>
public sealed class Bleed : Passive
{
    private const int Hits = 5;
    private const float SecondsBetweenHits = 0.6f;

    public override void Apply(LivingEntity creature)
    {
        creature.OnFixedUpdate += step => creature.PassiveValue += step / 5;
        creature.OnDealDamage += (target, _, _) =>
        {
            if (target is not LivingEntity || creature.PassiveValue <= 0.95f)
                return;

            // On the manager, so that it is not cut short when the creature is switched off.
            creature.PassiveValue = 0;
            CustomNetworkManager.Instance?.StartRoutine(Drain(creature, target));
        };
    }

    private static IEnumerator<Wait> Drain(LivingEntity creature, ActiveThing victim)
    {
        for (var i = 0; i < Hits; i++)
        {
            yield return Wait.Seconds(SecondsBetweenHits);
            if (creature.Exists() && victim.Exists() && !victim.Dead)
                creature.DealDamage(victim, LivingEntity.DamageType.Normal);
        }
    }
}
