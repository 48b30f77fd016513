namespace Mirkvale.Engine.Physics;

public static partial class ColliderExtensions
{
    private const int MeshTries = 40;

    /// <summary>
    /// In the collider's own space. A mesh that fills little of its bounds may yield a point outside it.
    /// </summary>
    public static Vector3 RandomPoint(this Collider? that) => that switch
    {
        MeshCollider mesh => RandomPointInMesh(mesh),
        BoxCollider box => RandomPointIn(Bounds.Around(box.Center, box.Size)),
        CapsuleCollider capsule => capsule.Center + RandomPointInCapsule(capsule),
        SphereCollider sphere => sphere.Center + RandomPointInSphere(sphere.Radius),
        _ => throw Unsupported(),
    };

    /// <summary>
    /// About 0 to 1; a second draw fills the gaps between the values that a single-precision one can take.
    /// </summary>
    public static double RandomDouble() => Rng.Value() + (Rng.Value() - 0.5) * 0.00008;

    public static Vector2 RandomPointInCircle(float radius)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * Rng.Value());

        // The folded sum of two draws favours the rim just as the disc's area does.
        var reach = Rng.Value() + Rng.Value();
        return new Vector2(cos, sin) * (reach > 1 ? 2 - reach : reach) * radius;
    }

    public static Vector3 RandomPointInSphere(float radius)
    {
        var latitude = MathF.SinCos(MathF.Asin(Rng.Real(-1, 1)));
        var longitude = MathF.SinCos(MathF.Tau * Rng.Value());
        var reach = radius * MathF.Cbrt(Rng.Value());
        return new Vector3(latitude.Cos * longitude.Cos, latitude.Cos * longitude.Sin, latitude.Sin) * reach;
    }

    private static Vector3 RandomPointIn(Bounds box) =>
        new(Rng.Real(box.Min.X, box.Max.X), Rng.Real(box.Min.Y, box.Max.Y), Rng.Real(box.Min.Z, box.Max.Z));

    private static Vector3 RandomPointInMesh(MeshCollider collider)
    {
        for (var tries = 1; ; tries++)
        {
            var point = RandomPointIn(collider.Mesh.Bounds);
            if (tries == MeshTries || collider.IsPointInside(collider.Transform.TransformPoint(point)))
                return point;
        }
    }

    private static Vector3 RandomPointInCapsule(CapsuleCollider capsule)
    {
        var (across, along) = RandomPointAroundSpine(capsule.Radius, HalfSpine(capsule));
        return capsule.Axis * along + capsule.Direction switch
        {
            0 => new Vector3(0, across.X, across.Y),
            1 => new Vector3(across.X, 0, across.Y),
            _ => new Vector3(across, 0),
        };
    }

    private static (Vector2 Across, float Along) RandomPointAroundSpine(float radius, float halfSpine)
    {
        var cylinder = CylinderVolume(radius, 2 * halfSpine);
        if (Rng.Real(0, cylinder + BallVolume(radius)) < cylinder)
            return (RandomPointInCircle(radius), Rng.Real(-halfSpine, halfSpine));

        var inCap = RandomPointInSphere(radius);
        return (new Vector2(inCap.X, inCap.Z), inCap.Y + MathF.CopySign(halfSpine, inCap.Y));
    }
}
