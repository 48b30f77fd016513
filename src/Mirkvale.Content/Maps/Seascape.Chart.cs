using Mirkvale.Content.Maps.Scenery;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps;

public sealed partial class Seascape
{
    private const int ChartPixels = 512;
    private const float ChartMargin = 6;

    /// <summary>A square picture of the arena from above, with +x to the right and +z at the top.</summary>
    public PaintedTexture Chart { get; }

    private Vector2 ChartSpan => new Vector2(1, -1) * (MathF.Max(Size.X, Size.Y) + 2 * ChartMargin);

    /// <summary>Where a point shows on the <see cref="Chart"/>, from (0, 0) at its top left to (1, 1).</summary>
    public Vector2 ToChart(Vector3 point) => new Vector2(point.X, point.Z) / ChartSpan + new Vector2(0.5f);

    /// <summary>The place that a spot of the <see cref="Chart"/> shows.</summary>
    public Vector2 FromChart(Vector2 spot) => (spot - new Vector2(0.5f)) * ChartSpan;

    private PaintedTexture CreateChart()
    {
        var colours = new Lazy<Func<Vector2, Colour>>(() => new ChartPainter(this, Garden, ChartPixels).Paint());
        return PaintedTexture.From($"{Name} chart", ChartPixels, ChartPixels, spot => colours.Value(spot));
    }
}
