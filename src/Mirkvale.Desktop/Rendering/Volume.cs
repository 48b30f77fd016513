namespace Mirkvale.Desktop.Rendering;

/// <summary>The space between four inward-facing planes, up to some distance from an eye.</summary>
internal readonly struct Volume
{
    // A plane in each column, so that one product gives all four distances.
    private readonly Matrix4x4 _planes;
    private readonly Matrix4x4 _spreads;

    public Volume(Vector3 eye, float reach, Plane a, Plane b, Plane c, Plane d)
    {
        (Eye, Reach) = (eye, reach);
        _planes = Matrix4x4.Transpose(Matrix4x4.Create(a.AsVector4(), b.AsVector4(), c.AsVector4(), d.AsVector4()));
        _spreads = Matrix4x4.Create(Vector4.Abs(_planes.X), Vector4.Abs(_planes.Y), Vector4.Abs(_planes.Z), default);
    }

    public Vector3 Eye { get; }

    public float Reach { get; }

    public float DistanceTo(in Bounds box) => Vector3.Distance(Eye, box.ClosestPoint(Eye));

    /// <summary>Tests the planes only.</summary>
    public bool Touches(Vector3 center, float radius) =>
        Vector4.GreaterThanOrEqualAll(Vector4.Transform(center, _planes), new Vector4(-radius));

    /// <summary>Tests the planes only.</summary>
    public bool Touches(in Bounds box) =>
        Vector4.GreaterThanOrEqualAll(
            Vector4.Transform(box.Center, _planes), -Vector4.Transform(box.Extents, _spreads));
}
