namespace Mirkvale.Content.Bodies.Painting;

/// <summary>Distances on a plane strewn with points, one in each unit square.</summary>
public static class Cells
{
    /// <summary>To the rim of the nearest of the discs, of varying size, around the points; negative inside.</summary>
    public static float DistanceToSpot(Vector2 point, float radius, int seed)
    {
        var (nearest, _, chance) = Nearest(point, seed);
        return nearest - radius * (0.65f + 0.6f * chance);
    }

    /// <summary>To the nearest line that runs halfway between two points.</summary>
    public static float DistanceToBorder(Vector2 point, int seed)
    {
        var (nearest, second, _) = Nearest(point, seed);
        return (second - nearest) / 2;
    }

    private static (float Nearest, float Second, float Chance) Nearest(Vector2 point, int seed)
    {
        var (nearest, second, chance) = (9f, 9f, 0f);
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)MathF.Floor(point.X) + i % 3 - 1, (int)MathF.Floor(point.Y) + i / 3 - 1);
            var draw = new Vector2(Noise.Cell(x, y, seed), Noise.Cell(x, y, seed + 1));
            var distance = Vector2.Distance(point, new Vector2(x + 0.15f, y + 0.15f) + draw * 0.7f);
            if (distance < nearest)
                (nearest, second, chance) = (distance, nearest, Scalar.Repeat(draw.X * 37, 1));
            else
                second = MathF.Min(second, distance);
        }

        return (nearest, second, chance);
    }
}
