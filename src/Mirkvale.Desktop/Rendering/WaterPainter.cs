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

    private RenderTarget? _ripples;

    /// <summary>Paints the frame's ripples, and binds them and the grain for everything that follows.</summary>
    public void BeginFrame()
    {
        var size = QualityLevel.Current.RippleSize;
        var ripples = RenderTarget.Fit(ref _ripples, size, size);
        Device.Bind(TextureSlot.Grain, textures.Get(GrainTexture.Texture));
        Device.SetState(testsDepth: false, writesDepth: false, blends: false);
        ripples.Canvas.Bind();

        var program = device.Shaders.Pass("Ripples");
        program.Use();
        program.Set("time", Time.Now);
        device.CoverPicture();

        device.MakeMipmaps(ripples.Colour);
        Raylib.SetTextureWrap(ripples.Colour, TextureWrap.Repeat);
        Device.Bind(TextureSlot.Ripples, ripples.Colour);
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

    public void Dispose() => _ripples?.Dispose();
}
