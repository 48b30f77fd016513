namespace Mirkvale.Engine.Physics.Geometry;

/// <summary>
/// A box, or everything within a radius of a spine: a capsule, or a sphere when the spine has no length.
/// </summary>
internal readonly partial record struct Convex
{
    private const int MostSpineBeads = 9;
    private const int Corners = 8;

    /// <summary>The radius of a box's corner beads, as a share of its least half size.</summary>
    private const float CornerRounding = 0.25f;

    public Vector3 Center { get; init; }

    public bool IsBox { get; private init; }

    /// <summary>For a box, that of the largest capsule inside it.</summary>
    public float Radius { get; private init; }

    /// <inheritdoc cref="Radius"/>
    public Vector3 HalfSpine { get; private init; }

    /// <summary>Of a box only.</summary>
    public Vector3 HalfSize { get; private init; }

    /// <inheritdoc cref="HalfSize"/>
    public Quaternion Rotation { get; private init; }

    public Bounds Bounds => IsBox
        ? new Bounds(-HalfSize, HalfSize).Transformed(Transform.Compose(Center, Rotation, Vector3.One))
        : Bounds.Around(Center, 2 * (Vector3.Abs(HalfSpine) + new Vector3(Radius)));

    public float Volume => IsBox
        ? 8 * HalfSize.X * HalfSize.Y * HalfSize.Z
        : MathF.PI * Radius * Radius * (4f / 3 * Radius + 2 * HalfSpine.Length());

    /// <summary>How many spheres stand in for the shape where it rests on a mesh or a box.</summary>
    public int BeadCount => SpineBeads + (IsBox ? Corners : 0);

    private int SpineBeads => HalfSpine == Vector3.Zero
        ? 1
        : (int)MathF.Min(MathF.Ceiling(2 * HalfSpine.Length() / Radius) + 1, MostSpineBeads);

    public static Convex Sphere(Vector3 center, float radius) => new() { Center = center, Radius = radius };

    public static Convex Capsule(Vector3 center, Vector3 halfSpine, float radius) =>
        new() { Center = center, HalfSpine = halfSpine, Radius = radius };

    public static Convex Box(Transform space, Vector3 center, Vector3 size) =>
        Box(space.TransformPoint(center), Vector3.Abs(size * space.WorldScale) / 2, space.Rotation);

    public static Convex Box(Vector3 center, Vector3 halfSize, Quaternion rotation)
    {
        var halfSpine = Vector3.Zero.WithElement(halfSize.LargestAxis, halfSize.Largest - halfSize.Smallest);
        return Capsule(center, rotation * halfSpine, halfSize.Smallest) with
        {
            IsBox = true,
            HalfSize = halfSize,
            Rotation = rotation,
        };
    }

    /// <summary>A row of spheres along the spine, then one in each corner of a box.</summary>
    public Convex Bead(int index)
    {
        var row = SpineBeads;
        if (index < row)
            return Sphere(row == 1 ? Center : Center + HalfSpine * (2f * index / (row - 1) - 1), Radius);

        var (corner, radius) = (index - row, Radius * CornerRounding);
        var side = new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2) * 2 - Vector3.One;
        return Sphere(Center + Rotation * (side * (HalfSize - new Vector3(radius))), radius);
    }

    public Vector3 ClosestPoint(Vector3 point) =>
        Sphere(point, 0).Facing(this) is { Gap: > 0 } contact ? contact.OnSecond : point;

    /// <summary>
    /// The mean square of the shape's reach from its centre along a unit direction, which gives its inertia.
    /// </summary>
    public float Spread(Vector3 direction)
    {
        if (IsBox)
            return (Rotation.Inverted * direction * HalfSize).LengthSquared() / 3;

        var spine = Vector3.Dot(HalfSpine, direction);
        return Radius * Radius / 5 + spine * spine / 3 + MathF.Abs(spine) * Radius / 3;
    }
}
