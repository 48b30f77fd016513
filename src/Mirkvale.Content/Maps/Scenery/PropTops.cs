using Mirkvale.Content.Maps.Land;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>Finds what a plumb line meets of the props.</summary>
internal sealed class PropTops
{
    private const float Headroom = 2.5f;

    private readonly Dictionary<(int, int), List<(Prop Prop, int Triangle)>> _cells = [];

    public PropTops(IEnumerable<Prop> props)
    {
        foreach (var prop in props)
        {
            for (var triangle = 0; triangle < prop.Fine.TriangleCount; triangle++)
            {
                var (a, b, c) = Corners(prop, triangle);
                var low = Cell(Vector3.Min(a, Vector3.Min(b, c)).Place);
                var high = Cell(Vector3.Max(a, Vector3.Max(b, c)).Place);
                for (var x = low.X; x <= high.X; x++)
                {
                    for (var z = low.Z; z <= high.Z; z++)
                        (_cells.GetValueOrDefault((x, z)) ?? (_cells[(x, z)] = [])).Add((prop, triangle));
                }
            }
        }
    }

    /// <summary>The highest surface over a point of the ground, if any.</summary>
    public PropTop? Over(Vector3 floor)
    {
        if (!_cells.TryGetValue(Cell(floor.Place), out var triangles))
            return null;

        var (top, lowest, isVault) = (default(PropTop?), float.MaxValue, false);
        foreach (var (prop, triangle) in triangles)
        {
            var (a, b, c) = Corners(prop, triangle);
            var normal = Vector3.Cross(b - a, c - a);
            var (u, v) = (Vector3.Cross(floor - a, c - a).Y / normal.Y, Vector3.Cross(b - a, floor - a).Y / normal.Y);
            var point = a + (b - a) * u + (c - a) * v;
            if (!(u >= 0 && v >= 0 && u + v <= 1 && point.Y > floor.Y))
                continue;

            if (point.Y < lowest)
                (lowest, isVault) = (point.Y, normal.Y < 0 && point.Y > floor.Y + Headroom);
            if (top is null || point.Y > top.Value.Point.Y)
                top = new PropTop(prop, point, Vector3.Normalize(normal), false);
        }

        return top is { } found ? found with { HasRoomBelow = isVault } : null;
    }

    private static (int X, int Z) Cell(Vector2 place) => ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));

    private static (Vector3, Vector3, Vector3) Corners(Prop prop, int triangle)
    {
        var (points, indices) = (prop.Fine.Positions, prop.Fine.Indices);
        return (points[indices[3 * triangle]], points[indices[3 * triangle + 1]], points[indices[3 * triangle + 2]]);
    }
}

/// <param name="HasRoomBelow">Whether the ground there lies open, as it does under an arch.</param>
internal readonly record struct PropTop(Prop Prop, Vector3 Point, Vector3 Normal, bool HasRoomBelow);
