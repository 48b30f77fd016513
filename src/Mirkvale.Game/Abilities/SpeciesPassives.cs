/*
 * Traits bound to one species, or to creatures with lungs; Apply leaves others untouched. Each
 * hangs a handler that moves PassiveValue or derives stats from a condition such as air, drink or
 * warmth. Stats are scaled from values captured in Apply, so that a changing meter never compounds
 * them.
 */
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Abilities;

/// <summary>A turtle's air, which lasts five minutes.</summary>
public sealed class AirBreather : Passive
{
    public override void Apply(LivingEntity creature)
    {
        if (creature is not Turtle turtle)
            return;

        turtle.OnFixedUpdate += step =>
        {
            turtle.PassiveValue -= step / 300;
            // Two units a second far outweigh the drain, so an empty meter fills in about half a
            // second at the surface. Without a NeckHigh the comparison is false and the air only
            // drains.
            if (turtle.NeckHigh?.Position.Y > ActiveThing.WaterLevel)
                turtle.PassiveValue += 2 * step;
        };
    }
}

/// <summary>A drunk crab hits harder, and staggers.</summary>
public sealed class Alcoholism : Passive
{
    public override void Apply(LivingEntity creature)
    {
        if (creature is not Crab crab)
            return;

        var damage = crab.DamageStat;
        crab.PassiveValue = 0.5f;
        crab.OnFixedUpdate += step =>
        {
            crab.PassiveValue -= step / 120;
            if (crab is { PassiveValue: > 0.25f, Grounded: true })
                Stagger(crab);
            // At the starting meter of 0.5 the damage is 2.5 times the base, or 3.5 for a swing;
            // on an empty meter it is 1 or 2.
            crab.DamageStat = damage * (crab.PassiveValue * 3 + (crab.DamageAction == ThingAction.Type.Swing ? 2 : 1));
        };
    }

    private static void Stagger(Crab crab)
    {
        // Squaring delays the sway: a meter of 0.5 or less gives none, and a full one gives 1.5.
        var sway = Scalar.Clamp((crab.PassiveValue * crab.PassiveValue - 0.25f) * 2, 0, 2);
        crab.TargetRotation *=
            Quaternion.Euler(0, 3 * MathF.Cos(1.5f * Time.Now) * sway, 0.5f * MathF.Cos(2 * Time.Now) * sway);
    }
}

/// <summary>A lizard is as fast as it is warm: basking warms it, and the water cools it.</summary>
public sealed class ColdBlood : Passive
{
    public override void Apply(LivingEntity creature)
    {
        if (creature is not MarineLizardWalkable lizard)
            return;

        var speed = lizard.mSpd;
        lizard.PassiveValue = 0.5f;
        lizard.OnFixedUpdate += step =>
        {
            // Runs from 0.4 of the base speed when cold to 1.2 when full; the starting 0.5 gives
            // 0.8.
            lizard.mSpd = speed * (0.4f + 0.8f * lizard.PassiveValue);
            // Out of the water but not standing, the lizard neither warms nor cools.
            if (lizard.Position.Y < ActiveThing.WaterLevel)
                lizard.PassiveValue -= step / 200;
            else if (lizard.Standing)
                lizard.PassiveValue += step / (lizard.IsSwimming ? 90 : 30);
        };
    }
}

/// <summary>An air breather is faster and stronger the fuller its lungs.</summary>
public sealed class OxygenBuff : Passive
{
    public override void Apply(LivingEntity creature)
    {
        if (creature.GetInChildren<AirBreathing>() is not { } lungs)
            return;

        var (speed, attackSpeed, damage) = (creature.mSpd, creature.AttackSpeed, creature.DamageStat);
        creature.OnUpdate += (seconds, _) =>
        {
            // The meter only shows the local player's oxygen, smoothed; the stats below read the
            // lungs directly.
            if (creature.IsMyPlayer)
                creature.PassiveValue = Scalar.MoveTowards(creature.PassiveValue, lungs.Oxygen, seconds);

            var oxygen = Scalar.Clamp01(lungs.Oxygen);
            creature.mSpd = speed * (0.75f + 0.75f * oxygen);
            creature.AttackSpeed = attackSpeed * (0.75f + 0.75f * oxygen);
            creature.DamageStat = damage * (0.75f + 1.75f * oxygen);
        };
    }
}
