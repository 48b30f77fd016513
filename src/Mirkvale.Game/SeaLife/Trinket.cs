using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>
/// Something to pick up that each peer keeps for itself. No message can name one, so a bite or a punch that meets it
/// is settled on the spot, and the AI does not perceive it.
/// </summary>
public abstract class Trinket : ActiveThing
{
    /// <summary>What a creature's bite does with it.</summary>
    public abstract void Grasp(LivingEntity creature);

    /// <summary>Hands it over to a bone, where it neither acts nor collides.</summary>
    public void TakeUp(Transform holder)
    {
        Enabled = false;
        Collider?.Enabled = false;
        Transform.SetParent(holder);
    }

    /// <summary>Lets it fall from a bone, and returns its new body.</summary>
    public Rigidbody Drop(Transform? parent)
    {
        Transform.SetParent(parent);
        var body = SceneObject.GetOrAdd<Rigidbody>();
        (body.IsKinematic, body.UseGravity, body.Drag, body.AngularDrag) = (false, true, 2, 1);
        Collider?.Enabled = true;
        return body;
    }
}

/// <summary>The evil king's scepter. It cannot be harmed, and only a green king can take it.</summary>
public sealed class KingScepter : Trinket
{
    public override void Grasp(LivingEntity creature) => TakeDamage(0, creature, LivingEntity.DamageType.Normal);

    public override void TakeDamage(float damage, LivingEntity? attacker, LivingEntity.DamageType type) =>
        (attacker as GreenKingCrab)?.GiveScepter(this);
}
