using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>Paints a seascape from straight above, its water deepening in colour and its slopes lit from the top left.</summary>
internal sealed class ChartPainter(Seascape seascape)
{
    private static readonly Vector3 TowardsLight = new Vector3(-1, 1.6f, 1).Normalized;

    private readonly PropTops _tops = new(seascape.Props);

    private readonly GroundPainter _painter = new(
        seascape.Ground, seascape.Plan.Palette, new Shade(seascape.Ground, seascape.Props, -TowardsLight));

    public byte[] Paint(int size)
    {
        var colours = new Colour[size * size];
        Parallel.For(0, colours.Length, i =>
            colours[i] = ColourAt(seascape.FromChart(new Vector2(i % size + 0.5f, i / size + 0.5f) / size)));
        return PaintedTexture.From("", size, size, uv => colours[(int)(uv.Y * size) * size + (int)(uv.X * size)]).Pixels;
    }

    private Colour ColourAt(Vector2 place)
    {
        var (point, colour, _, _, normal) = _painter.Ground(place);
        var sun = colour.A;
        if (_tops.Over(point) is { } top)
            (point, normal, sun, colour) = (top.Point, top.Normal, 1, top.Prop.Landmark?.Colours?.Tips ?? seascape.Plan.Palette.Rock);

        var lit = colour.Shaded(0.62f + 0.16f * sun + 0.36f * MathF.Max(0, Vector3.Dot(normal, TowardsLight)));
        var depth = Seascape.WaterLevel - point.Y;
        var water = seascape.Plan.Water;
        var tint = Colour.Blend(water.Bright, water.Fog, depth / 12);
        var murk = Scalar.SmoothStep(0, 0.3f, depth) * Scalar.Blend(0.3f, 0.58f, depth / 22);
        var beyondWalls = Vector2.Max(Vector2.Abs(place) - seascape.Size / 2, Vector2.Zero).Length();
        return Colour.Blend(lit, tint, murk).Shaded(1 - 0.3f * Scalar.SmoothStep(0, 4, beyondWalls)) with { A = 1 };
    }
}
