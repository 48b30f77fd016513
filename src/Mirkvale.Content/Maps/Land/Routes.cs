/*
 * Smooths each planned route, adds its twin across the origin and measures how far a place is from
 * the nearest band. The work on the points is done once, at construction, so that DistanceTo only
 * has to walk the finished legs. Without any routes the distance is float.MaxValue.
 */
using Mirkvale.Content.Maps.Plans;

namespace Mirkvale.Content.Maps.Land;

/// <summary>Winding bands over the map, each with its twin across the origin.</summary>
internal sealed class Routes(IEnumerable<RoutePlan> plans)
{
    public RoutePlan[] All { get; } =
    [
        .. plans.Select(plan => plan with { Points = CutCorners(CutCorners(plan.Points)) })
            .SelectMany(plan => new[] { plan, plan with { Points = [.. plan.Points.Select(point => -point)] } }),
    ];

    /// <summary>The distance to the nearest band's edge; negative inside it.</summary>
    public float DistanceTo(Vector2 place)
    {
        var nearest = float.MaxValue;
        foreach (var (width, points) in All)
        {
            var squared = float.MaxValue;
            for (var i = 1; i < points.Length; i++)
            {
                var (offset, leg) = (place - points[i - 1], points[i] - points[i - 1]);
                // How far along the leg the nearest point lies, from 0 at its start to 1 at its
                // end.
                var along = Scalar.Progress(0, leg.LengthSquared(), Vector2.Dot(offset, leg));
                squared = MathF.Min(squared, (offset - leg * along).LengthSquared());
            }

            // Squares are compared within a band, so one root per band is enough.
            nearest = MathF.Min(nearest, MathF.Sqrt(squared) - width / 2);
        }

        return nearest;
    }

    /// <summary>
    /// Replaces each corner by two points, a quarter of a leg to either side, and keeps both ends
    /// in place. Three points become 6, and a second pass makes them 12. At least one point is
    /// needed.
    /// </summary>
    private static Vector2[] CutCorners(Vector2[] points) =>
    [
        points[0],
        .. points.Zip(points[1..], (a, b) => new[] { Vector2.Lerp(a, b, 0.25f), Vector2.Lerp(a, b, 0.75f) })
            .SelectMany(pair => pair),
        points[^1],
    ];
}
