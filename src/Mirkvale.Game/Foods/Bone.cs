/*
 * Pulls the food down at each physics step, whatever its mass, where the peer has authority.
 */
using Mirkvale.Engine.Physics;

namespace Mirkvale.Game.Foods;

/// <summary>A food that sinks.</summary>
public sealed class Bone : Food
{
    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (HasAuthority)
            GetRigidbody?.AddForce(Vector3.Down, ForceMode.Acceleration);
    }
}
