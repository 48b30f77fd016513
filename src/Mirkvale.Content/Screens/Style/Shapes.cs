using System.Collections.Concurrent;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Screens.Style;

/// <summary>
/// The backgrounds of widgets; all but <see cref="Glass"/> are white, to be tinted. Lengths are canvas units, and a
/// corner too large for its widget gives round ends.
/// </summary>
public static class Shapes
{
    public const float PanelCorner = 18;
    public const float ControlCorner = 10;

    private const float Density = 2;
    private const int DiscPixels = 256;

    private static readonly ConcurrentDictionary<string, Sprite> Painted = new();

    /// <summary>A pane of dark glass with a lit rim, in its own shadow.</summary>
    public static Sprite Glass { get; } = Sliced(nameof(Glass), PanelCorner, overhang: 26, GlassAt);

    public static Sprite Disc { get; } = Figure.Circle(0, 0, 0.985f).ToIcon(nameof(Disc), DiscPixels);

    /// <summary>A round patch of light.</summary>
    public static Sprite Halo { get; } =
        Soft(nameof(Halo), uv => MathF.Pow(1 - Scalar.SmoothStep(0, 1, FromMiddle(uv)), 1.5f));

    /// <summary>A line that fades towards both ends.</summary>
    public static Sprite Streak { get; } = new(PaintedTexture.From(
        nameof(Streak), 128, 1, uv => White(Scalar.SmoothStep(0.5f, 0.1f, MathF.Abs(uv.X - 0.5f)))));

    public static Sprite Rounded(float corner = ControlCorner) =>
        Sliced($"Rounded {corner}", corner, 1, d => White(Within(d)));

    /// <summary>Like <see cref="Rounded"/>, a little darker inside a bright rim.</summary>
    public static Sprite Rimmed(float corner = ControlCorner) =>
        Sliced($"Rimmed {corner}", corner, 1, d => White(Within(d)).Shaded(1 - 0.12f * Within(d + 1.5f)));

    public static Sprite Frame(float corner = ControlCorner, float thickness = 2) =>
        Sliced($"Frame {corner} {thickness}", corner, 1, d => White(Within(d) - Within(d + thickness)));

    /// <summary>A frame whose light spills outwards, over a faint wash.</summary>
    public static Sprite Glow(float corner = ControlCorner) => Sliced($"Glow {corner}", corner, 12, d =>
        White(float.Lerp(0.4f * Falloff(d, 12), float.Lerp(0.9f, 0.14f, Within(d + 1.5f)), Within(d))));

    /// <param name="thickness">A fraction of the radius.</param>
    public static Sprite Ring(float thickness = 0.1f) => Painted.GetOrAdd($"Ring {thickness}", name =>
        Figure.Circle(0, 0, 0.985f - thickness / 2).Outlined(thickness / 2).ToIcon(name, DiscPixels));

    private static Colour GlassAt(float distance)
    {
        var pane = Colour.Blend(Colour.Hex("#0b3350eb"), Colour.Hex("#14527aeb"), 0.6f * Falloff(-distance, 14));
        var rimmed = Colour.Blend(Colour.Hex("#4aa5c4f0"), pane, Within(distance + 1.2f));
        return Colour.Blend(Theme.Abyss.Faded(0.45f * Falloff(distance, 26)), rimmed, Within(distance));
    }

    private static Colour White(float alpha) => Colour.White with { A = alpha };

    private static float Within(float distance) => Scalar.Clamp01(0.5f - distance * Density);

    private static float Falloff(float distance, float reach) => MathF.Pow(1 - Scalar.Clamp01(distance / reach), 2.5f);

    private static float FromMiddle(Vector2 uv) => Vector2.Distance(uv, new(0.5f)) * 2;

    private static Sprite Soft(string name, Func<Vector2, float> alpha) =>
        new(PaintedTexture.From(name, 128, 128, uv => White(alpha(uv))));

    /// <param name="paint">The colour at a signed distance from the shape's edge.</param>
    private static Sprite Sliced(string name, float corner, float overhang, Func<float, Colour> paint) =>
        Painted.GetOrAdd(name, _ =>
        {
            const int stretchedPixels = 4;
            var border = MathF.Ceiling((corner + overhang) * Density);
            var pixels = 2 * (int)border + stretchedPixels;
            var side = pixels / Density;
            var shape = Figure.Box(side / 2, side / 2, side - 2 * overhang, side - 2 * overhang, corner);
            var texture = PaintedTexture.From(name, pixels, pixels, uv => paint(shape.DistanceTo(uv * side)));
            var middle = paint(shape.DistanceTo(new Vector2(side / 2)));
            return new Sprite(texture, border + 1) { Density = Density, Overhang = overhang, Middle = middle };
        });
}
