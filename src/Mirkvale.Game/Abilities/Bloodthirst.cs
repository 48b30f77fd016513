/*
 * Hooks a creature's confront and damage events so that it hunts meat and wounded things and bites
 * them harder. BeforeDealDamage triples DamageStat for such a target, and OnDealDamage puts it
 * back before the creature eats the meat or Maul runs. Maul uses PassiveValue as a count of bloody
 * bites and spends it on tearing off a piece.
 */
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Abilities;

/// <summary>Goes for meat and for the wounded, and now and then tears a piece out of one.</summary>
public sealed class Bloodthirst : Passive
{
    /// <summary>The resource path of the piece.</summary>
    public const string TornMeat = "Food/Meat/Meat4";

    private const float CarrySeconds = 3;

    public override void Apply(LivingEntity creature)
    {
        // Read once, when the ability is applied: the tripled value is worked out from it, so it
        // cannot build up from bite to bite.
        var damage = creature.DamageStat;
        creature.OnConfront += thing =>
        {
            if (creature.state is LivingEntity.State.SeekingFood or LivingEntity.State.Idle
                && SmellsOfBlood(thing) && !creature.IsSameSpecies(thing))
            {
                creature.StartHunting(thing);
            }
        };
        creature.BeforeDealDamage += (target, _, _) =>
        {
            if (SmellsOfBlood(target))
                creature.DamageStat = damage * 3;
        };
        creature.OnDealDamage += (target, _, _) =>
        {
            creature.DamageStat = damage;
            if (target is Meat)
                creature.AttemptToEat(target);
            else if (target is LivingEntity)
                Maul(creature, target);
        };
    }

    /// <summary>
    /// Meat counts at any health, anything else only below half: 49 of 100 does, 50 does not.
    /// </summary>
    private static bool SmellsOfBlood(ActiveThing thing) => thing is Meat || thing.Health < thing.MaxHealth / 2;

    private static void Maul(LivingEntity creature, ActiveThing victim)
    {
        // Two bites on bleeding victims bring an empty meter to 1, and the next one tears. That
        // bite needs no wounded victim, only one larger than 0.3.
        if (creature.PassiveValue >= 0.99f && victim.Scale > 0.3f)
        {
            creature.PassiveValue = 0;
            var meat =
                Resources.Require<ActiveThing>(TornMeat).Instantiate(creature.MouthPosition, Quaternion.Identity);
            creature.DestroyBite();
            ActionUtils.CreateBiteJoint(creature, meat, CarrySeconds);
        }
        else if (SmellsOfBlood(victim))
        {
            creature.PassiveValue += 0.5f;
        }
    }
}
