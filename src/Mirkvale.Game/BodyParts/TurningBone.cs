using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.BodyParts;

/// <summary>
/// A bone that is turned out of its animated pose to look somewhere. Make it while the bone is at rest.
/// </summary>
public sealed class TurningBone(Transform bone, LivingEntity creature)
{
    /// <summary>In the creature's space, so that it does not matter which way the creature faced then.</summary>
    private readonly Quaternion initialRotation = creature.Transform.Rotation.Inverted * bone.Rotation;

    /// <param name="weight">Above 1 it overshoots.</param>
    public void TurnAlong(Vector3 direction, float weight)
    {
        // Where nothing poses the bone anew in every frame, the turns would add up.
        if (creature.SceneObject.Peer.IsHeadless)
            return;

        var look = Quaternion.Look(direction, creature.Upward) * initialRotation;
        bone.Rotation = Quaternion.Lerp(bone.Rotation, look, weight).Unit;
    }
}
