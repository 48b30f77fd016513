namespace Mirkvale.Game.Helpers;

/// <summary>A chain of cubic curves.</summary>
public sealed class BezierSpline : Component
{
    /// <summary>In local space: the first point, then two handles and an end point for each curve.</summary>
    public Vector3[] points { get; set; } = [];

    /// <summary>The world point at 0..1 along the chain; each curve takes an equal share.</summary>
    public Vector3 GetPoint(float t)
    {
        var along = Scalar.Clamp01(t) * ((points.Length - 1) / 3);
        var (first, local) = t >= 1 ? (points.Length - 4, 1) : (3 * (int)along, along % 1);
        return Transform.TransformPoint(
            Bezier.GetPoint(points[first], points[first + 1], points[first + 2], points[first + 3], local));
    }
}
