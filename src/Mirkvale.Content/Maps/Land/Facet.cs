using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Land;

/// <summary>One triangle of a model.</summary>
internal readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Not of unit length.</summary>
    public Vector3 Facing => Vector3.Cross(B - A, C - A);

    public Bounds Bounds => Bounds.Of([A, B, C]);

    public static IEnumerable<Facet> AllOf(MeshGeometry model)
    {
        var (points, indices) = (model.Positions, model.Indices);
        for (var i = 0; i < indices.Length; i += 3)
            yield return new Facet(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
    }

    /// <summary>Where a line straight up from a point meets it, if it does.</summary>
    public Vector3? Over(Vector3 point)
    {
        var u = Vector3.Cross(point - A, C - A).Y / Facing.Y;
        var v = Vector3.Cross(B - A, point - A).Y / Facing.Y;
        var met = A + (B - A) * u + (C - A) * v;
        return u >= 0 && v >= 0 && u + v <= 1 && met.Y > point.Y ? met : null;
    }
}
