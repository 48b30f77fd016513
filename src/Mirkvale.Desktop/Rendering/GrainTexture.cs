/*
 * Paints a 512 by 512 noise picture in two passes. Paint first fills whole arrays of heights and
 * pebbles, then takes each pixel's slope from its neighbours, which must all be there by then.
 * Height sums layers of Lattice, Pebble compares distances to scattered seeds, and both wrap their
 * cell numbers so that opposite edges meet.
 */
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>The tileable noise from which the shaders make sand, stone and clouds.</summary>
internal static class GrainTexture
{
    private const int Size = 512;
    private const float SlopeGain = 11;
    private const int Pebbles = 17;

    /// <summary>
    /// Red is a fractal height, green and blue are its slope, and alpha is 0 in the cracks between pebbles.
    /// </summary>
    public static PaintedTexture Texture { get; } = new("Grain", Size, Size, Paint) { Repeats = true };

    private static byte[] Paint()
    {
        var (heights, pebbles) = (new float[Size * Size], new float[Size * Size]);
        Parallel.For(0, Size * Size, i =>
        {
            var uv = new Vector2(i % Size, i / Size) / Size;
            heights[i] = Height(uv);
            // The heights bend the pebbles' outlines. They repeat as the picture does, so the bent
            // pebbles still tile.
            pebbles[i] = Pebble(uv + new Vector2(heights[i], Height(new Vector2(uv.Y, uv.X))) * 0.11f);
        });

        return PaintedTexture.From("Grain", Size, Size, uv =>
        {
            var (x, y) = ((int)(uv.X * Size), (int)(uv.Y * Size));
            // Level ground gives 0.5 in the picture; a rise of 0.02 to the next pixel gives 0.5 +
            // 0.02 * 11 = 0.72.
            var slope = (new Vector2(Relief(x + 1, y), Relief(x, y + 1)) - new Vector2(Relief(x, y))) * SlopeGain;
            return new Colour(heights[y * Size + x], 0.5f + slope.X, 0.5f + slope.Y, pebbles[y * Size + x]);
        }).Pixels;

        float Relief(int x, int y) => heights[y % Size * Size + x % Size] + 0.08f * pebbles[y % Size * Size + x % Size];
    }

    private static float Height(Vector2 uv)
    {
        var (sum, strength) = (0.5f, 0.46f);
        // Six layers, of 6, 12, 24, 48, 96 and 192 cells, each 0.6 times as strong as the one
        // before.
        for (var cells = 6; cells < Size / 2; cells *= 2, strength *= 0.6f)
            sum += strength * (Lattice(uv * cells + new Vector2(cells * 0.37f), cells) - 0.5f);
        return sum;
    }

    private static float Lattice(Vector2 point, int cells)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        var (across, down) = (Scalar.SmoothStep(x, x + 1, point.X), Scalar.SmoothStep(y, y + 1, point.Y));
        return float.Lerp(Row(y), Row(y + 1), down);

        float Row(int row) => float.Lerp(Corner(x, row), Corner(x + 1, row), across);

        float Corner(int column, int row) => Noise.Cell(column % cells, row % cells, cells);
    }

    private static float Pebble(Vector2 uv)
    {
        // Adding a whole period keeps the cell numbers positive: left of cell 17 lies 16, while -1
        // would keep its sign under % and miss the far edge's cell.
        var point = (uv + Vector2.One) * Pebbles;
        var (nearest, second) = (float.MaxValue, float.MaxValue);
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)point.X + i % 3 - 1, (int)point.Y + i / 3 - 1);
            var seed = new Vector2(Noise.Cell(x % Pebbles, y % Pebbles, 1), Noise.Cell(x % Pebbles, y % Pebbles, 2));
            var distance = Vector2.Distance(point, new Vector2(x, y) + seed);
            (nearest, second) = (MathF.Min(nearest, distance), MathF.Min(second, MathF.Max(nearest, distance)));
        }

        // Midway between two seeds the gap is 0, which gives 0.25, the least possible; a gap of
        // about 0.68 gives 1.
        return Scalar.Clamp01(0.25f + (second - nearest) * 1.1f);
    }
}
