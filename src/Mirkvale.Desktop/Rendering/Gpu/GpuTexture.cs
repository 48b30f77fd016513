/*
 * Uploads a painted texture's pixels when constructed and owns the result until disposed; its
 * static Create also makes the plain textures that RenderTarget draws into.
 */
using Mirkvale.Engine.Rendering;
using Raylib_cs;

namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>The device's copy of a <see cref="PaintedTexture"/>.</summary>
internal sealed class GpuTexture : IDisposable
{
    public GpuTexture(PaintedTexture source, Device device)
    {
        using var call = DriverClock.Measure();
        Native = Create(source.Width, source.Height, source.Pixels);
        Revision = source.Revision;
        if (source.Shrinks)
            device.MakeMipmaps(Native);
        // Create has set clamping, which this replaces.
        if (source.Repeats)
            Raylib.SetTextureWrap(Native, TextureWrap.Repeat);
    }

    public Texture2D Native { get; }

    /// <summary>
    /// Read once at upload, so it does not follow later changes to the source.
    /// </summary>
    public int Revision { get; }

    /// <summary>Makes a smoothly filtered RGBA texture that stops at its edges.</summary>
    public static unsafe Texture2D Create(int width, int height, byte[]? pixels)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var texture = new Texture2D { Width = width, Height = height, Mipmaps = 1, Format = format };
        // Null pixels give a null pointer, which reserves storage without filling it. Otherwise
        // four bytes per pixel are read, 8192 for 64×32.
        fixed (byte* first = pixels)
            texture.Id = Rlgl.LoadTexture(first, width, height, format, 1);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose() => Raylib.UnloadTexture(Native);
}
