namespace Mirkvale.Engine.Physics;

/// <summary>A contact as one of its two sides sees it.</summary>
/// <param name="Collider">The other side.</param>
/// <param name="Normal">Points away from the other side.</param>
/// <param name="RelativeVelocity">The other side's velocity less this one's, before the impact.</param>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public Rigidbody? Body => Collider.AttachedBody;
}
