using Mirkvale.Engine.Physics.Geometry;

namespace Mirkvale.Engine.Physics;

/// <summary>Stays a sphere under uneven scale: the largest axis counts.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    internal override Convex Place() =>
        Convex.Sphere(Transform.TransformPoint(Center), Vector3.Abs(Transform.WorldScale * Radius).Largest);
}
