using Raylib_cs;

namespace Mirkvale.Desktop.Ui;

/// <summary>
/// A character's coverage, rows from the top. Lengths are pixels, from the pen on the baseline with y up.
/// </summary>
public sealed record GlyphBitmap(int Width, int Height, byte[] Coverage, Vector2 TopLeft, float Advance);

/// <summary>The game's one font. It needs no window.</summary>
public static class FontFile
{
    private const int LinePixels = 93;

    // The library sizes and places glyphs by the font's ascent and descent, which are these many ems.
    private const float Ascent = 1.160f;
    private const float Descent = 0.288f;

    public const float PixelsPerEm = LinePixels / (Ascent + Descent);

    private static readonly Lazy<byte[]> Bytes = new(Read);

    /// <summary>Null for a character that the font lacks.</summary>
    public static unsafe GlyphBitmap? Rasterise(char character)
    {
        int codePoint = character;
        fixed (byte* file = Bytes.Value)
        {
            var glyph = Raylib.LoadFontData(file, Bytes.Value.Length, LinePixels, &codePoint, 1, FontType.Default);
            var (width, height) = glyph->Image.Data is null ? (0, 0) : (glyph->Image.Width, glyph->Image.Height);
            var topLeft = new Vector2(glyph->OffsetX, (int)(Ascent * PixelsPerEm) - glyph->OffsetY);
            var coverage = new ReadOnlySpan<byte>(glyph->Image.Data, width * height).ToArray();

            // The advance comes rounded down.
            var bitmap =
                glyph->AdvanceX == 0 ? null : new GlyphBitmap(width, height, coverage, topLeft, glyph->AdvanceX + 0.5f);
            Raylib.UnloadFontData(glyph, 1);
            return bitmap;
        }
    }

    private static byte[] Read()
    {
        using var stream = typeof(FontFile).Assembly.GetManifestResourceStream("Font.otf")!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
