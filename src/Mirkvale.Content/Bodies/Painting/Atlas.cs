using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Painting;

/// <summary>A body's one texture, handed out in rectangles of whole cells.</summary>
public sealed class Atlas
{
    public const int Columns = 8;

    private const int Rows = 8;
    private const int CellPixels = 64;
    private const int Pixels = Columns * CellPixels;

    private readonly Swatch?[,] _cells = new Swatch?[Columns, Rows];

    public Atlas() =>
        _cells[Columns - 1, Rows - 1] = new Swatch(CornerOf(Columns - 1, Rows - 1), CornerOf(1, 1), _ => Colour.White);

    /// <summary>A white spot, for surfaces that their vertices colour.</summary>
    public static Vector2 Blank => Vector2.One - CornerOf(1, 1) / 2;

    /// <param name="paint">Gets coordinates in 0..1, on any thread.</param>
    public Swatch Add(int columns, int rows, Func<Vector2, Colour> paint)
    {
        for (var top = 0; top <= Rows - rows; top++)
        {
            for (var left = 0; left <= Columns - columns; left++)
            {
                var cells =
                    Enumerable.Range(0, columns * rows).Select(i => (X: left + i % columns, Y: top + i / columns));
                if (cells.Any(cell => _cells[cell.X, cell.Y] is not null))
                    continue;

                var swatch = new Swatch(CornerOf(left, top), CornerOf(columns, rows), paint);
                foreach (var (x, y) in cells)
                    _cells[x, y] = swatch;
                return swatch;
            }
        }

        throw new InvalidOperationException("The body's texture is full.");
    }

    internal PaintedTexture ToTexture(string name) =>
        PaintedTexture.From(name, Pixels, Pixels, ColourAt, inParallel: true);

    private static Vector2 CornerOf(int column, int row) => new((float)column / Columns, (float)row / Rows);

    private Colour ColourAt(Vector2 uv) =>
        _cells[(int)(uv.X * Columns), (int)(uv.Y * Rows)]?.ColourAt(uv) ?? Colour.White;
}

/// <summary>
/// A rectangle of an <see cref="Atlas"/>. Its rim repeats its edge, so that filtering picks up no neighbour.
/// </summary>
public sealed class Swatch(Vector2 corner, Vector2 size, Func<Vector2, Colour> paint)
{
    private static readonly Vector2 Rim = new(0.011f);

    public Vector2 Uv(float u, float v) => corner + Rim + new Vector2(u, v) * (size - 2 * Rim);

    internal Colour ColourAt(Vector2 uv) =>
        paint(Vector2.Clamp((uv - corner - Rim) / (size - 2 * Rim), Vector2.Zero, Vector2.One));
}
