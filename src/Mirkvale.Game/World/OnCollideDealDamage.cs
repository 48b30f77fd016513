using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.World;

/// <summary>A collider that hurts: the sting of a creature, or without one a hazard that poisons predators.</summary>
public sealed class OnCollideDealDamage : Component
{
    /// <summary>A hazard's damage on a collision, or the share of full health that it takes as a trigger.</summary>
    public float DamageMultiplier { get; set; } = 1;

    public float ForceMultiplier { get; set; } = 1;

    /// <summary>The creature whose sting this is.</summary>
    public LivingEntity? Main { get; set; }

    public bool ActsAsTrigger { get; set; }

    protected override void OnCollisionEnter(in Collision collision)
    {
        if (Main.Exists())
            Sting(Main, collision.Collider);
        else if (collision.Body?.Get<Predator>() is { } predator)
            Poison(predator, collision.Collider, DamageMultiplier);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (ActsAsTrigger && other.AttachedBody?.Get<Predator>() is { } predator)
            Poison(predator, other, DamageMultiplier * predator.MaxHealth);
    }

    private void Sting(LivingEntity owner, Collider struck)
    {
        if (struck.AttachedBody?.Get<ActiveThing>() is not { Skin: not ActiveThing.SkinType.Plate } victim || owner.IsSameSpecies(victim))
            return;

        owner.DealDamage(victim, LivingEntity.DamageType.Normal);
        if (victim is not Food)
            Push(struck, owner.Position);
    }

    private void Poison(Predator predator, Collider struck, float damage)
    {
        predator.TakeDamage(damage, null, LivingEntity.DamageType.Poison);
        Push(struck, Transform.Position);
    }

    private void Push(Collider struck, Vector3 from) => struck.AttachedBody?.AddForceAtPosition(
        (struck.Transform.Position - from).Normalized * ForceMultiplier, Transform.Position, ForceMode.VelocityChange);
}
