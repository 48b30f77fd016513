namespace Mirkvale.Engine.Physics;

/// <summary>
/// Where a cast met a collider. <paramref name="Distance"/> is how far the ray or the sphere's centre went.
/// </summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Rigidbody? Body => Collider.AttachedBody;

    /// <summary>The body's transform, or the collider's when it has no body.</summary>
    public Transform Transform => Body?.Transform ?? Collider.Transform;
}
