/*
 * Gives each character its rectangle in one shared texture and its measurements in ems. On a first
 * request GlyphOf calls Load, which rasterises the character, has Reserve find room and uploads
 * the distance field; later requests are answered from the dictionary. When the texture is full,
 * Reserve empties that dictionary, so a rectangle describes its character only until then.
 */
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Ui;
using Raylib_cs;

namespace Mirkvale.Desktop.Ui;

/// <summary>
/// The distance fields of the characters in use, packed in rows as they are first met. When full it starts over.
/// </summary>
internal sealed class GlyphAtlas : IFont, IDisposable
{
    private const int Side = 3072;
    private const char Substitute = '□';

    private readonly Dictionary<char, Glyph> _glyphs = [];
    private int _x;
    private int _rowTop;
    private int _rowBottom;

    public unsafe GlyphAtlas()
    {
        const PixelFormat format = PixelFormat.UncompressedGrayscale;
        var id = Rlgl.LoadTexture(null, Side, Side, format, 1);
        Texture = new Texture2D { Id = id, Width = Side, Height = Side, Mipmaps = 1, Format = format };
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture { get; }

    public Glyph GlyphOf(char character)
    {
        if (!_glyphs.TryGetValue(character, out var glyph))
            _glyphs[character] = glyph = Load(character);
        return glyph;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    private Glyph Load(char character)
    {
        // The substitute's glyph is then stored under the missing character too, so the font isn't
        // asked again until the atlas starts over.
        if (FontFile.Rasterise(character) is not { } bitmap)
            return GlyphOf(Substitute);

        var size = new Vector2(bitmap.Width, bitmap.Height) + new Vector2(2 * DistanceField.Reach);
        var place = Reserve((int)size.X, (int)size.Y);
        var field = DistanceField.Of(bitmap);
        using (DriverClock.Measure())
            Raylib.UpdateTextureRec(Texture, new Rectangle(place, size), field);

        // One pixel is left off all round, so that filtering never reaches a neighbour.
        var low = bitmap.TopLeft - new Vector2(DistanceField.Reach, bitmap.Height + DistanceField.Reach);
        // Fields are placed by rows from the top, but this rectangle counts from the bottom: a
        // field 66 high at row 0 starts at 3072 - 0 - 66 = 3006.
        var sourceLow = new Vector2(place.X, Side - place.Y - size.Y);
        return new Glyph(
            bitmap.Advance / FontFile.PixelsPerEm, Inner(low, FontFile.PixelsPerEm), Inner(sourceLow, Side));

        Rect Inner(Vector2 corner, float unit) =>
            new((corner + Vector2.One) / unit, (corner + size - Vector2.One) / unit);
    }

    private Vector2 Reserve(int width, int height)
    {
        // With _x at 3040, a field 56 wide would end at 3096, past 3072, so it opens a new row
        // below the tallest field so far.
        if (_x + width > Side)
            (_x, _rowTop) = (0, _rowBottom);
        if (_rowTop + height > Side)
        {
            _glyphs.Clear();
            (_x, _rowTop, _rowBottom) = (0, 0, 0);
        }

        _rowBottom = Math.Max(_rowBottom, _rowTop + height);
        _x += width;
        return new Vector2(_x - width, _rowTop);
    }
}
