using Mirkvale.Engine.Physics.Geometry;

namespace Mirkvale.Engine.Physics;

/// <summary>
/// Measures colliders. A capsule's volume and bounds are those of its shape, whose height runs from tip to tip; its
/// area is reckoned as a cylinder of its whole height plus a sphere.
/// </summary>
/// <exception cref="NotImplementedException">The collider is missing, or a capsule lies along no axis.</exception>
public static partial class ColliderExtensions
{
    public static float ComputeVolume(this Collider? that)
    {
        var local = that switch
        {
            BoxCollider box => box.Size.X * box.Size.Y * box.Size.Z,
            SphereCollider sphere => BallVolume(sphere.Radius),
            MeshCollider mesh => MeshVolume(mesh.Mesh),
            CapsuleCollider capsule =>
                CylinderVolume(capsule.Radius, 2 * HalfSpine(capsule)) + BallVolume(capsule.Radius),
            _ => throw Unsupported(),
        };
        var scale = that.Transform.WorldScale;
        return local * scale.X * scale.Y * scale.Z;
    }

    /// <summary>Of the tetrahedron between the triangle and the origin.</summary>
    public static float SignedVolumeOfTriangle(Vector3 p1, Vector3 p2, Vector3 p3) =>
        Vector3.Dot(p1, Vector3.Cross(p2, p3)) / 6;

    public static float ComputeArea(this Collider? that) => that switch
    {
        MeshCollider mesh => MeshArea(mesh.Mesh, mesh.Transform.WorldScale),
        BoxCollider box => BoxArea(box.Size * box.Transform.WorldScale),
        SphereCollider sphere => RoundArea(sphere.Place().Radius, 0),
        CapsuleCollider capsule => RoundArea(capsule.ScaledRadius, capsule.ScaledHeight),
        _ => throw Unsupported(),
    };

    /// <summary>For a point of the world; exact for convex colliders only.</summary>
    public static bool IsPointInside(this Collider convex, Vector3 point)
    {
        if (!convex.Bounds.Contains(point))
            return false;

        var inwards = Sweep.Along(point, convex.Bounds.Center - point);
        return inwards.Direction == Vector3.Zero || !convex.Shape.Stops(inwards, out _);
    }

    public static void GetLocalMinMax(this Collider? collider, out Vector3 min, out Vector3 max) =>
        (min, max) = collider switch
        {
            MeshCollider mesh => mesh.Mesh.Bounds,
            BoxCollider box => Bounds.Around(box.Center, box.Size),
            SphereCollider sphere => Bounds.Around(sphere.Center, Vector3.Zero).Grown(sphere.Radius),
            CapsuleCollider capsule =>
                Bounds.Around(capsule.Center, capsule.Axis * 2 * HalfSpine(capsule)).Grown(capsule.Radius),
            _ => throw Unsupported(),
        };

    /// <summary>The half length of the segment that the caps are centred on; none when they meet.</summary>
    private static float HalfSpine(CapsuleCollider capsule) => MathF.Max(capsule.Height / 2 - capsule.Radius, 0);

    private static float BallVolume(float radius) => 4 * MathF.PI / 3 * radius * radius * radius;

    private static float CylinderVolume(float radius, float height) => MathF.PI * radius * radius * height;

    private static float MeshVolume(CollisionMesh mesh)
    {
        var middle = mesh.Bounds.Center;
        return MathF.Abs(mesh.Triangles.Sum(t => SignedVolumeOfTriangle(t.A - middle, t.B - middle, t.C - middle)));
    }

    private static float MeshArea(CollisionMesh mesh, Vector3 scale) =>
        mesh.Triangles.Sum(t => new Triangle(t.A * scale, t.B * scale, t.C * scale).Area);

    private static float BoxArea(Vector3 size) => 2 * (size.X * size.Y + size.X * size.Z + size.Y * size.Z);

    private static float RoundArea(float radius, float height) => MathF.Tau * radius * (2 * radius + height);

    private static NotImplementedException Unsupported() =>
        new("Only boxes, spheres, capsules and meshes have a measure.");
}
