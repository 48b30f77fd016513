using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Abilities;

/// <summary>
/// A trait that works through a creature's <see cref="LivingEntity.PassiveValue"/>. It keeps no state: all that it
/// needs lives in the handlers that it hangs on the creature. One made for a species leaves other creatures alone.
/// </summary>
public abstract class Passive : Component
{
    public Texture? Icon { get; set; }

    public string Description { get; set; } = "missing passive description";

    public string EnDescription { get; set; } = "missing passive description";

    /// <summary>Call it once, after the creature's stats are set: they are taken as its base.</summary>
    public virtual void Apply(LivingEntity creature)
    {
    }

    protected static void EmptyOnHitDealt(LivingEntity creature) =>
        creature.OnDealDamage += (_, _, _) => creature.PassiveValue = 0;

    protected static void EmptyOnAnyHit(LivingEntity creature)
    {
        EmptyOnHitDealt(creature);
        creature.OnTakeDamage += (_, _, _) => creature.PassiveValue = 0;
    }

    /// <summary>Fills the meter in some seconds, unless a hit dealt empties it, and lets something follow it.</summary>
    protected static void ChargeBetweenHits(LivingEntity creature, float seconds, Action<float> follow)
    {
        EmptyOnHitDealt(creature);
        creature.OnFixedUpdate += step =>
        {
            creature.PassiveValue += step / seconds;
            follow(creature.PassiveValue);
        };
    }
}
