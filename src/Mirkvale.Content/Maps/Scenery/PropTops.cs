/*
 * Sorts the facets of the props into unit cells of x and z, so that a query tests only those near
 * its point. The constructor fills the cells and Over merely reads them, which lets ChartPainter
 * query from many threads.
 */
using Mirkvale.Content.Maps.Land;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>Finds what a plumb line meets of the props.</summary>
internal sealed class PropTops
{
    private const float Headroom = 2.5f;

    private readonly Dictionary<(int, int), List<(Prop Prop, Facet Facet)>> _cells = [];

    public PropTops(IEnumerable<Prop> props)
    {
        foreach (var prop in props)
        {
            foreach (var facet in Facet.AllOf(prop.Fine))
                Add(prop, facet);
        }
    }

    /// <summary>The highest surface over a point of the ground, if any.</summary>
    public PropTop? Over(Vector3 floor)
    {
        if (!_cells.TryGetValue(Cell(floor), out var facets))
            return null;

        // The highest hit gives the footing and the lowest decides whether there is room below. An
        // arch from 4 to 6 over a floor at 0 has its top at 6, and counts as open because its
        // underside faces down from above 2.5.
        var (top, lowest, isVault) = (default(PropTop?), float.MaxValue, false);
        foreach (var (prop, facet) in facets)
        {
            if (facet.Over(floor) is not { } point)
                continue;

            if (point.Y < lowest)
                (lowest, isVault) = (point.Y, facet.Facing.Y < 0 && point.Y > floor.Y + Headroom);
            // The flag stays false for now, as a later facet may lie lower.
            if (top is null || point.Y > top.Value.Point.Y)
                top = new PropTop(prop, point, Vector3.Normalize(facet.Facing), false);
        }

        return top is { } found ? found with { HasRoomBelow = isVault } : null;
    }

    /// <summary>
    /// Floor, not a bare cast, which would put -0.5 and 0.5 in the same cell.
    /// </summary>
    private static (int X, int Z) Cell(Vector3 point) => ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Z));

    private void Add(Prop prop, Facet facet)
    {
        // A facet is listed in every cell that its bounds touch: from 1.5 to 3.2 means cells 1, 2
        // and 3.
        var (low, high) = (Cell(facet.Bounds.Min), Cell(facet.Bounds.Max));
        for (var x = low.X; x <= high.X; x++)
        {
            for (var z = low.Z; z <= high.Z; z++)
            {
                if (!_cells.TryGetValue((x, z), out var facets))
                    _cells[(x, z)] = facets = [];
                facets.Add((prop, facet));
            }
        }
    }
}

/// <param name="HasRoomBelow">Whether the ground there lies open, as it does under an arch.</param>
internal readonly record struct PropTop(Prop Prop, Vector3 Point, Vector3 Normal, bool HasRoomBelow);
