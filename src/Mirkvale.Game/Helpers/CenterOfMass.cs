using Mirkvale.Engine.Physics;

namespace Mirkvale.Game.Helpers;

/// <summary>Makes its object's place the centre of mass of the nearest body at or above it.</summary>
public sealed class CenterOfMass : Component
{
    protected override void OnEnabled()
    {
        if (GetInParents<Rigidbody>() is { } body)
            body.CenterOfMass = body.Transform.InverseTransformDirection(Transform.Position - body.Position);
    }
}
