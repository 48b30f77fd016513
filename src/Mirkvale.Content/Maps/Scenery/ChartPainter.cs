/*
 * Draws the map as a square grid of pixels that each keep a height and a colour. Paint fills the
 * grid with lit ground, or with the prop above it, then lays plants over it as domes wherever they
 * rise higher than what is there. It returns a function that reads the finished grid and adds the
 * water, so the heights serve first as a depth test and then as the measure of murk.
 */
using Mirkvale.Content.Maps.Land;
using Mirkvale.Content.Maps.Plans;
using Mirkvale.Content.Maps.Shapes;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>Paints a seascape from straight above, lit from the top left.</summary>
internal sealed class ChartPainter(Seascape seascape, Garden garden, int size)
{
    private static readonly Vector3 TowardsLight = new Vector3(-1, 1.6f, 1).Normalized;

    private readonly GroundPainter _painter = new(seascape.Ground, seascape.Plan.Palette, garden);
    private readonly (float Height, Colour Colour)[,] _pixels = new (float, Colour)[size, size];

    /// <summary>Returns the colour at each spot of the chart.</summary>
    public Func<Vector2, Colour> Paint()
    {
        // Each index has a pixel of its own, so the threads never write to the same one: at size
        // 4, index 6 is x 2, y 1. The dabs must wait for the whole grid, because they compare
        // heights with it.
        Parallel.For(0, size * size, i => _pixels[i % size, i / size] = Solid(PlaceOf(i % size, i / size)));
        foreach (var (planting, colours, plants) in garden.Beds.Where(LeavesLanesClear))
        {
            var breadth = Plant.Of(planting.Kind).Breadth;
            foreach (var plant in plants)
                Dab(plant.Position + Vector3.Up * plant.Scale.Y * 0.5f, breadth * plant.Scale.X, colours);
        }

        return Flooded;
    }

    /// <summary>
    /// On open ground, these two habitats are the ones that Gardener lets grow in the middle of a
    /// lane.
    /// </summary>
    private static bool LeavesLanesClear(Bed bed) => bed.Planting.On is not (Habitat.Sand or Habitat.Surface);

    private static Colour Lit(Colour colour, Vector3 normal) =>
        colour.Shaded(0.62f + 0.52f * MathF.Max(0, Vector3.Dot(normal, TowardsLight)));

    private Vector2 PlaceOf(int x, int y) => seascape.FromChart(new Vector2(x + 0.5f, y + 0.5f) / size);

    private (float, Colour) Solid(Vector2 place)
    {
        var (point, colour, _, _, normal) = _painter.BareGround(place);
        if (garden.Tops.Over(point) is not { } top)
            return (point.Y, Lit(colour, normal));

        var own = top.Prop.Landmark?.Colours?.Tips ?? seascape.Plan.Palette.Rock;
        return (top.Point.Y, Lit(own, top.Normal));
    }

    private void Dab(Vector3 centre, float radius, Colouring colours)
    {
        var corner = new Vector3(-radius, 0, radius);
        // Chart rows run against z, so the corner with the lowest x and the highest z gives the
        // smallest indices.
        var (from, to) = (seascape.ToChart(centre + corner) * size, seascape.ToChart(centre - corner) * size);
        var colour = Colour.Blend(colours.Body, colours.Tips, 0.15f);
        for (var x = Math.Max(0, (int)from.X); x < MathF.Min(size, to.X); x++)
        {
            for (var y = Math.Max(0, (int)from.Y); y < MathF.Min(size, to.Y); y++)
            {
                var offset = (PlaceOf(x, y) - centre.Place) / radius;
                var dome = MathF.Sqrt(MathF.Max(0, 1 - offset.LengthSquared()));
                // The dome is 1 at the centre and 0 at the rim; 0.6 of the way out it is 0.8,
                // which also makes (offset, dome) a unit normal.
                var (height, under) = (centre.Y + dome * radius, _pixels[x, y]);
                var cover = (dome + 0.2f) * (centre.Y > Seascape.WaterLevel ? 1 : 0.5f);
                if (dome > 0 && height > under.Height)
                    _pixels[x, y] = (height, Colour.Blend(under.Colour, Lit(colour, offset.AtHeight(dome)), cover));
            }
        }
    }

    private Colour Flooded(Vector2 spot)
    {
        // Both parts of the spot must be below 1, since 1 itself would index past the grid.
        var (height, colour) = _pixels[(int)(spot.X * size), (int)(spot.Y * size)];
        var (depth, water) = (Seascape.WaterLevel - height, seascape.Plan.Water);
        var tint = Colour.Blend(water.Bright, water.Fog, 0.4f + depth / 12);
        // Ground at or above the water has no murk and keeps its own colour; at a depth of 11 the
        // murk is 0.395.
        var murk = Scalar.SmoothStep(0, 0.3f, depth) * Scalar.Blend(0.34f, 0.45f, depth / 22);
        // Zero inside the walls, otherwise the distance to them: 3 past one and 4 past the other
        // gives 5.
        var beyondWalls = Vector2.Max(Vector2.Abs(seascape.FromChart(spot)) - seascape.Size / 2, Vector2.Zero).Length();
        return Colour.Blend(colour, tint, murk).Shaded(1 - 0.4f * Scalar.SmoothStep(0, 20, beyondWalls)) with { A = 1 };
    }
}
