using Raylib_cs;

namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>A picture to draw into and then sample.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly RenderTexture2D _target;

    public RenderTarget(int width, int height, bool hasDepth = false)
    {
        using var call = DriverClock.Measure();
        _target.Id = Rlgl.LoadFramebuffer();
        _target.Texture = GpuTexture.Create(width, height, pixels: null);
        Attach(_target.Texture, FramebufferAttachType.ColorChannel0);
        if (hasDepth)
        {
            _target.Depth = _target.Texture with { Id = Rlgl.LoadTextureDepth(width, height, false) };
            Attach(_target.Depth, FramebufferAttachType.Depth);
        }

        if (!Rlgl.FramebufferComplete(_target.Id))
            throw new InvalidOperationException($"The graphics device cannot draw into {width}×{height} pixels.");
    }

    public RenderTexture2D Native => _target;

    public Texture2D Colour => _target.Texture;

    public Texture2D Depth => _target.Depth;

    public Canvas Canvas => new(_target.Id, Colour.Width, Colour.Height);

    /// <summary>The size of a pixel in texture coordinates.</summary>
    public Vector2 Texel => Vector2.One / new Vector2(Colour.Width, Colour.Height);

    /// <summary>Makes or replaces <paramref name="target"/> unless it has that size already.</summary>
    public static RenderTarget Fit(ref RenderTarget? target, int width, int height, bool hasDepth = false)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if (target?.Colour.Width == width && target.Colour.Height == height)
            return target;

        target?.Dispose();
        return target = new RenderTarget(width, height, hasDepth);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_target);

    private void Attach(Texture2D texture, FramebufferAttachType role) =>
        Rlgl.FramebufferAttach(_target.Id, texture.Id, role, FramebufferAttachTextureType.Texture2D, 0);
}

/// <summary>Somewhere to draw; framebuffer 0 is the window.</summary>
internal readonly record struct Canvas(uint Framebuffer, int Width, int Height)
{
    /// <summary>Whether the picture is stored with its top row first, as a sampled texture is.</summary>
    public bool IsTopDown { get; init; }

    public void Bind()
    {
        using var call = DriverClock.Measure();
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
    }
}
