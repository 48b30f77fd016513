using Mirkvale.Desktop.Rendering.Gpu;
using Raylib_cs;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// The sea itself: the moving pattern of its waves, the open water or sky behind things, and the surface.
/// </summary>
internal sealed class WaterPainter(Device device, TextureCache textures, Lighting lighting) : IDisposable
{
    /// <summary>An eye exactly on the surface would see it edge-on.</summary>
    private const float LeastClearance = 0.02f;

    /// <summary>This frame's tile and last frame's, by turns.</summary>
    private readonly RenderTarget?[] _ripples = new RenderTarget?[2];

    private int _fresh;

    /// <summary>
    /// Paints this frame's tile of ripples, and binds last frame's tile and the grain for everything that follows.
    /// Reading a tile painted in the same frame, or making smaller copies of it, would make the device finish
    /// everything that it was given first, while it could be shading; the shaders fade the pattern where it is finer
    /// than the pixels instead.
    /// </summary>
    public void BeginFrame()
    {
        var size = QualityLevel.Current.RippleSize;
        Device.Bind(TextureSlot.Grain, textures.Get(GrainTexture.Texture));
        var shown = _ripples[_fresh];
        _fresh ^= 1;
        var ripples = Fit(ref _ripples[_fresh], size);
        Device.SetState(testsDepth: false, writesDepth: false, blends: false);
        ripples.Canvas.Bind();

        var program = device.Shaders.Pass("Ripples");
        program.Use();
        program.Set("time", Time.Now);
        device.CoverPicture();

        // The first frame, or the first at a new size, has no tile from before.
        Device.Bind(TextureSlot.Ripples, (shown?.Colour.Width == size ? shown : ripples).Colour);
    }

    public void PaintDistance()
    {
        Device.SetState(testsDepth: true, writesDepth: false, blends: false);
        lighting.Use(device.Shaders.Pass(lighting.IsUnderWater ? "OpenWater" : "OpenSky"));
        device.CoverPicture();
    }

    public void PaintSurface(in View view)
    {
        var clearance = MathF.Max(MathF.Abs(lighting.Atmosphere.WaterLevel - view.Eye.Y), LeastClearance);
        Device.SetState(testsDepth: true, writesDepth: false, blends: true);
        var side = lighting.IsUnderWater ? "SurfaceFromBelow" : "SurfaceFromAbove";
        var program = lighting.Use(device.Shaders.Pass(side));
        program.Set("planeSlope", view.Near / (lighting.IsUnderWater ? clearance : -clearance));
        device.CoverPicture();
    }

    public void Dispose()
    {
        foreach (var ripples in _ripples)
            ripples?.Dispose();
    }

    /// <summary>A new tile is filtered and repeats; it has no smaller copies.</summary>
    private static RenderTarget Fit(ref RenderTarget? target, int size)
    {
        if (target?.Colour.Width == size)
            return target;

        var fresh = RenderTarget.Fit(ref target, size, size);
        Raylib.SetTextureFilter(fresh.Colour, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(fresh.Colour, TextureWrap.Repeat);
        return fresh;
    }
}
