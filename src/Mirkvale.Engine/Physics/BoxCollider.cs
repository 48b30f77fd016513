/*
 * Turns a centre and a size into a convex box placed by the object's Transform; changing either
 * notifies an existing shape.
 */
using Mirkvale.Engine.Physics.Geometry;

namespace Mirkvale.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    internal override Convex Place() => Convex.Box(Transform, Center, Size);
}
