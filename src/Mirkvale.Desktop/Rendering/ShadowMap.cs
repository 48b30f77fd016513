using Mirkvale.Desktop.Rendering.Gpu;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// The soft shadows that the sun casts in front of the camera, laid out by where each beam enters the water.
/// </summary>
internal sealed class ShadowMap(Device device, Collector collector, ItemPainter painter, Lighting lighting)
    : IDisposable
{
    private const float Width = 48;

    /// <summary>As in the shaders: a lower sun is treated as this high, or shadows would be endless.</summary>
    private const float LowestSun = 0.2f;

    private RenderTarget? _sharp;
    private RenderTarget? _soft;

    public void Draw(in View view)
    {
        var size = QualityLevel.Current.ShadowSize;
        if (size == 0 || !lighting.SunCastsShadows)
            return;

        var (eastward, northward) = (BeamAxis(Vector3.Right), BeamAxis(Vector3.Forward));
        var focus = view.Eye + view.Forward * (Width * 0.3f);

        // Moving by whole pixels keeps the edges of still shadows from crawling.
        var pixel = Width / size;
        var beam = new Vector2(Plane.DotCoordinate(eastward, focus), Plane.DotCoordinate(northward, focus));
        var middle = Vector2.Round(beam / pixel) * pixel;
        lighting.ShadowArea = new Vector4(middle, 1 / Width, MathF.Round(view.Eye.Y));
        collector.CollectCasters(view, new Volume(
            view.Eye, Width,
            Side(eastward, middle.X, 1), Side(eastward, middle.X, -1),
            Side(northward, middle.Y, 1), Side(northward, middle.Y, -1)));

        var sharp = RenderTarget.Fit(ref _sharp, size, size, hasDepth: true);
        var soft = RenderTarget.Fit(ref _soft, size, size);
        sharp.Canvas.Bind();
        device.Clear(Colour.Clear);
        painter.PaintCasters();
        Finisher.Blur(device, sharp, soft, pixels: 0.6f);
        Device.Bind(TextureSlot.Shadows, soft.Colour);
    }

    public void Dispose()
    {
        _sharp?.Dispose();
        _soft?.Dispose();
    }

    private static Plane Side(Plane axis, float middle, float sign) =>
        Plane.Normalize(new Plane(axis.Normal * sign, (axis.D - middle) * sign + Width / 2));

    /// <summary>Measures, along a level axis, where the beam through a point entered the water.</summary>
    private Plane BeamAxis(Vector3 axis)
    {
        var slant = Vector3.Dot(lighting.ToSun, axis) / MathF.Max(lighting.ToSun.Y, LowestSun);
        return new Plane(axis + Vector3.Down * slant, slant * lighting.Atmosphere.WaterLevel);
    }
}
