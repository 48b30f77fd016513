using Raylib_cs;

namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>A picture all round a point, drawn one face at a time and sampled by direction.</summary>
internal sealed unsafe class CubeTarget : IDisposable
{
    private readonly uint _framebuffer;
    private readonly uint _cube;

    public CubeTarget(int size)
    {
        using var call = DriverClock.Measure();
        Size = size;
        var inUse = Rlgl.GetActiveFramebuffer();
        _cube = Rlgl.LoadTextureCubemap(null, Size, PixelFormat.UncompressedR8G8B8A8, 1);
        _framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(Size, Size, true);
        Rlgl.FramebufferAttach(
            _framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Attach(0);
        var isComplete = Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.EnableFramebuffer(inUse);
        if (!isComplete)
        {
            Dispose();
            throw new InvalidOperationException($"The graphics device cannot draw into a cube of {Size} pixels.");
        }
    }

    /// <summary>Pixels along each edge of a face.</summary>
    public int Size { get; }

    /// <summary>
    /// Where face <paramref name="face"/> is drawn: +x, −x, +y, −y, +z, −z, as the device orders them.
    /// </summary>
    public Canvas Face(int face)
    {
        using var call = DriverClock.Measure();
        Attach(face);
        return new Canvas(_framebuffer, Size, Size);
    }

    public void Bind(TextureSlot slot)
    {
        using var call = DriverClock.Measure();
        Rlgl.ActiveTextureSlot((int)slot);
        Rlgl.EnableTextureCubemap(_cube);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Also frees the depth buffer, which only the framebuffer knows of.</summary>
    public void Dispose()
    {
        var inUse = Rlgl.GetActiveFramebuffer();
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(_cube);
        Rlgl.EnableFramebuffer(inUse == _framebuffer ? 0 : inUse);
    }

    private void Attach(int face) => Rlgl.FramebufferAttach(
        _framebuffer, _cube, FramebufferAttachType.ColorChannel0, (FramebufferAttachTextureType)face, 0);
}
