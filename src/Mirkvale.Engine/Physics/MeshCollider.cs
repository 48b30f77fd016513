using Mirkvale.Engine.Physics.Geometry;

namespace Mirkvale.Engine.Physics;

/// <summary>Ground, rocks and caves. It stops spheres, capsules and boxes, but not other meshes.</summary>
public sealed class MeshCollider : Collider
{
    public CollisionMesh Mesh
    {
        get;
        set => Reshape(ref field, value);
    } = CollisionMesh.Empty;

    internal override Convex Place() => Convex.Box(Transform, Mesh.Bounds.Center, Mesh.Bounds.Size);
}
