/*
 * Keeps pixels in a managed array, row after row with four bytes each, and lends them to the
 * library's image functions by pinning the array and wrapping its address in an Image. Read copies
 * a texture in the order in which it is stored, and AsScreen makes an upright, opaque copy of such
 * a picture.
 */
using Raylib_cs;

namespace Mirkvale.Desktop;

/// <summary>Captured pixels, for tools and tests. Coordinates run from the top left.</summary>
public sealed unsafe class Picture
{
    private readonly Color[] _pixels;

    public Picture(int width, int height, Colour fill = default)
    {
        (Width, Height, _pixels) = (width, height, new Color[width * height]);
        Array.Fill(_pixels, Native(fill));
    }

    public int Width { get; }

    public int Height { get; }

    public Colour this[int x, int y] => Colour.From(Raylib.ColorNormalize(_pixels[y * Width + x]));

    /// <summary>Blends another picture over this one.</summary>
    public void Draw(Picture other, int x, int y)
    {
        fixed (Color* to = _pixels, from = other._pixels)
        {
            var (image, whole) = (Wrap(to), new Rectangle(0, 0, other.Width, other.Height));
            Raylib.ImageDraw(ref image, other.Wrap(from), whole, whole with { X = x, Y = y }, Color.White);
        }
    }

    /// <summary>Writes Latin text, 20 pixels high. Needs an open window.</summary>
    public void Write(string text, int x, int y, Colour colour)
    {
        fixed (Color* first = _pixels)
        {
            var image = Wrap(first);
            Raylib.ImageDrawText(ref image, text, x, y, 20, Native(colour));
        }
    }

    public void SavePng(string path)
    {
        // The full path gives even a bare file name a directory, and creating one that exists does
        // nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        fixed (Color* first = _pixels)
        {
            if (!Raylib.ExportImage(Wrap(first), path))
                throw new IOException($"Could not write \"{path}\".");
        }
    }

    internal static Picture Read(Texture2D texture)
    {
        var (picture, image) = (new Picture(texture.Width, texture.Height), Raylib.LoadImageFromTexture(texture));
        // The image's pixels are native memory, so they are copied before the unload frees them.
        // The span counts four bytes to a pixel, which holds only for a texture in that format.
        new ReadOnlySpan<Color>(image.Data, picture._pixels.Length).CopyTo(picture._pixels);
        Raylib.UnloadImage(image);
        return picture;
    }

    /// <summary>A screen is stored bottom row first, and its alpha means nothing.</summary>
    internal Picture AsScreen()
    {
        var screen = new Picture(Width, Height);
        // In a picture 2 wide and 3 high, pixel 0 comes from (3 - 1 - 0) * 2 + 0 = 4, the start of
        // the last stored row.
        for (var i = 0; i < _pixels.Length; i++)
            screen._pixels[i] = _pixels[(Height - 1 - i / Width) * Width + i % Width] with { A = 255 };
        return screen;
    }

    private static Color Native(Colour colour) => Raylib.ColorFromNormalized(colour.ToVector());

    /// <summary>
    /// The result borrows the array's memory: use it only inside the fixed block that gave the
    /// pointer, and never unload it.
    /// </summary>
    private Image Wrap(Color* pixels) =>
        new() { Data = pixels, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
