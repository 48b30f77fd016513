/*
 * Traits that turn speed, blows or a bite into combat gains through the creature's PassiveValue.
 * Apply runs once and only subscribes handlers; the work happens later, on physics steps and on
 * hits. Ambush and Rage capture the stats at that moment and compute from this base, so their
 * bonuses do not compound from step to step. Lifesteal and Slash capture no stats and work from
 * the current state alone.
 */
using Mirkvale.Game.BodyParts;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Abilities;

/// <summary>Hits up to three times as hard at speed.</summary>
public sealed class Ambush : Passive
{
    public override void Apply(LivingEntity creature)
    {
        var (damage, sail) = (creature.DamageStat, creature.GetInChildren<Sail>());
        creature.OnFixedUpdate += _ => Measure();
        creature.BeforeDealDamage += (_, _, _) =>
        {
            // Measured again here, so that the blow counts the speed at impact and not that of the
            // last physics step.
            Measure();
            // The lower bound means a slow hit loses nothing: with a base of 20, a meter of 0.5
            // gives 30, while 0.2 gives 12, which is raised to 20.
            creature.DamageStat = Scalar.Clamp(damage * creature.PassiveValue * 3, damage, 999999);
        };

        void Measure() => creature.PassiveValue = sail.Exists()
            ? Scalar.Ratio(creature.Magnitude * 5, sail.MaxSpeed)
            : Scalar.Ratio(creature.Magnitude, creature.mSpd) * 0.2f;
    }
}

/// <summary>Hits harder and faster with every blow given or taken.</summary>
public sealed class Rage : Passive
{
    private const float PerHit = 0.2f;

    public override void Apply(LivingEntity creature)
    {
        var (damage, attackSpeed) = (creature.DamageStat, creature.AttackSpeed);
        creature.OnDealDamage += (target, _, _) => creature.PassiveValue += target is LivingEntity ? PerHit : 0;
        creature.OnTakeDamage += (_, _, _) => creature.PassiveValue += PerHit;
        creature.OnFixedUpdate += step =>
        {
            creature.DamageStat = damage * (1 + 1.5f * creature.PassiveValue);
            creature.AttackSpeed = attackSpeed * (1 + creature.PassiveValue);
            // Drains a tenth each second, so the 0.2 from one blow lasts two seconds.
            creature.PassiveValue -= step / 10;
        };
    }
}

/// <summary>Feeds on what it holds in its bite.</summary>
public sealed class Lifesteal : Passive
{
    public override void Apply(LivingEntity creature) => creature.OnFixedUpdate += step =>
    {
        if (creature.BittenInto is not LivingEntity { Dead: false } victim)
            return;

        creature.PassiveValue += step / 30 * victim.Scale;
        if (!LivingEntity.Chance(1))
            return;

        var sip = victim.Scale / 500;
        creature.Experience += sip;
        victim.Health -= sip;
        // Experience is gained even at full health; only the healing stops there.
        if (creature.Health < creature.MaxHealth)
            creature.Health += sip;
    };
}

/// <summary>Its meter follows its speed, for a blade to read.</summary>
public sealed class Slash : Passive
{
    public float maxSpeed { get; set; } = 2;

    public override void Apply(LivingEntity creature) => creature.OnFixedUpdate += step => creature.PassiveValue =
        Scalar.Blend(creature.PassiveValue, Scalar.Progress(0, maxSpeed, creature.Magnitude), 3 * step);
}
