/*
 * Tests one triangle against a travelling sphere or ray. Stops first turns away sweeps that cannot
 * reach the triangle's plane. It then solves a ray directly, while a sphere goes to StopsSphere,
 * which advances it step by step. Both paths rely on ClosestPoint to tell a contact on the
 * triangle itself from one that is merely on its plane.
 */
namespace Mirkvale.Engine.Physics.Geometry;

internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>A ray that passes this near counts as a hit, so that rounding lets none through a seam.</summary>
    public const float SeamWidth = 5e-4f;

    /// <summary>Points out of the front, and is as long as twice the area.</summary>
    public Vector3 Facing => Vector3.Cross(B - A, C - A);

    /// <summary>
    /// A triangle without area has no direction, so it falls back to Up instead of dividing by
    /// zero.
    /// </summary>
    public Vector3 Normal =>
        Facing is var facing && facing.Length() is > 0 and var length ? facing / length : Vector3.Up;

    public float Area => Facing.Length() / 2;

    public Bounds Bounds =>
        new(Vector3.MinNative(A, Vector3.MinNative(B, C)), Vector3.MaxNative(A, Vector3.MaxNative(B, C)));

    public Vector3 ClosestPoint(Vector3 point)
    {
        // The point's reach along two edges, measured from each corner, tells which corner, edge or face is nearest.
        var (ab, ac) = (B - A, C - A);
        var (abFromA, acFromA) = (Vector3.Dot(ab, point - A), Vector3.Dot(ac, point - A));
        if (abFromA <= 0 && acFromA <= 0)
            return A;

        var (abFromB, acFromB) = (Vector3.Dot(ab, point - B), Vector3.Dot(ac, point - B));
        if (abFromB >= 0 && acFromB <= abFromB)
            return B;

        var (abFromC, acFromC) = (Vector3.Dot(ab, point - C), Vector3.Dot(ac, point - C));
        if (acFromC >= 0 && abFromC <= acFromC)
            return C;

        var weightC = abFromA * acFromB - abFromB * acFromA;
        // Edge AB: with A at 0,0, B at 4,0, C at 0,4 and the point at 1,-2, the reaches along AB
        // are 4 and -12, so the ratio is 4 / 16 and the result 1,0.
        if (weightC <= 0 && abFromA >= 0 && abFromB <= 0)
            return A + ab * Scalar.Ratio(abFromA, abFromA - abFromB);

        var weightB = abFromC * acFromA - abFromA * acFromC;
        if (weightB <= 0 && acFromA >= 0 && acFromC <= 0)
            return A + ac * Scalar.Ratio(acFromA, acFromA - acFromC);

        var weightA = abFromB * acFromC - abFromC * acFromB;
        var (pastB, pastC) = (acFromB - abFromB, abFromC - acFromC);
        if (weightA <= 0 && pastB >= 0 && pastC >= 0)
            return B + (C - B) * Scalar.Ratio(pastB, pastB + pastC);

        var facing = Vector3.Cross(ab, ac);
        return point - (point - A).ProjectedOn(facing);
    }

    /// <summary>Meets the triangle from its front only, or wherever a sphere overlaps it from the start.</summary>
    public bool Stops(in Sweep sweep, out Impact impact)
    {
        impact = default;
        var normal = Normal;
        var height = Vector3.Dot(sweep.Origin - A, normal);
        var descent = -Vector3.Dot(sweep.Direction, normal);
        // Height 3, radius 0.5, descent 0.5 and length 4 leave a gap of 2.5 but close only 2 of
        // it, so that is a miss.
        if (height < -sweep.Radius - SeamWidth || height - sweep.Radius > MathF.Max(descent, 0) * sweep.Length)
            return false;
        // Comes before the descent test, so that a sphere that overlaps at the start is stopped
        // even when it moves away.
        if (sweep.Radius > 0)
            return StopsSphere(sweep, out impact);
        if (descent <= 0)
            return false;

        // An origin up to a seam's width behind the plane counts as a hit at distance 0.
        var distance = MathF.Max(height, 0) / descent;
        impact = new Impact(sweep.PointAt(distance), normal, distance);
        return Vector3.DistanceSquared(ClosestPoint(impact.Point), impact.Point) <= 4 * SeamWidth * SeamWidth;
    }

    private bool StopsSphere(in Sweep sweep, out Impact impact)
    {
        var approach = new Approach(sweep.Direction, sweep.Length);
        Vector3 nearest, away;
        do
        {
            var center = sweep.PointAt(approach.Distance);
            nearest = ClosestPoint(center);
            away = center - nearest;
        }
        while (approach.Advance(away.Length() - sweep.Radius, away.Normalized));

        // A centre that lies on the triangle gives no direction away from it, so the triangle's
        // normal is used.
        impact = new Impact(nearest, away.Normalized == Vector3.Zero ? Normal : away.Normalized, approach.Distance);
        return approach.HasArrived;
    }
}
