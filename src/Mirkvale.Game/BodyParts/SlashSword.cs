/*
 * On each trigger entry, filters out what the owner spares, deals the damage, and then shifts
 * velocity from the owner to the struck body.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.BodyParts;

/// <summary>A trigger on a bill, which wounds what it runs into and hands it some of its owner's speed.</summary>
public sealed class SlashSword : Component
{
    public LivingEntity? Main { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || Main is not { IsHidden: false, GetRigidbody: { } own } owner
            || other.AttachedBody is not { } body || body.Get<ActiveThing>() is not { } thing || Spares(owner, thing))
        {
            return;
        }

        owner.DealDamage(thing, LivingEntity.DamageType.Normal);
        if (thing is Food)
            return;

        // From 0.3 to 1.2 of the owner's velocity: scales of 3 against 2 and a PassiveValue of 0.5
        // give 1.5 * 0.5 = 0.75.
        var share = Scalar.Clamp(thing.Scale / owner.Scale, 1, 2) * Scalar.Clamp(owner.PassiveValue, 0.3f, 0.6f);
        var shove = own.Velocity * share;
        body.AddForceAtPosition(shove, Transform.Position, ForceMode.VelocityChange);
        own.AddForceAtPosition(-shove, other.Transform.Position, ForceMode.VelocityChange);
    }

    /// <summary>
    /// Young and adults match by exact type, not by subclass, and a null SpecialBaby or AdultFish
    /// matches nothing.
    /// </summary>
    private static bool Spares(LivingEntity owner, ActiveThing thing) =>
        thing is Bumph || owner.IsSameSpecies(thing)
        || thing.GetType() == owner.SpecialBaby?.GetType()
        || thing.GetType() == (owner as Baby)?.AdultFish?.GetType();
}
