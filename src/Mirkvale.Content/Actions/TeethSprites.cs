using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Actions;

/// <summary>The two white halves of the hint that shows a player their bite, twice as wide as high.</summary>
public sealed record TeethSprites(Sprite Top, Sprite Bottom)
{
    private const int Width = 256;

    public static TeethSprites Bite { get; } = Paint("Bite", (x, isTop) =>
    {
        var place = MathF.Abs(x) * 4.2f + (isTop ? 0 : 0.5f);
        var isFang = (int)place == 2;
        return 0.08f + (isFang ? 0.5f : 0.3f) * MathF.Pow(Scalar.PingPong(place * 2, 1), 0.85f);
    });

    /// <summary>Toothless lips.</summary>
    public static TeethSprites FlatMouth { get; } =
        Paint("FlatMouth", (x, _) => 0.2f + 0.03f * MathF.Abs(MathF.Sin(x * 14)));

    public static TeethSprites Beak { get; } =
        Paint("Beak", (x, isTop) => 0.14f + (isTop ? 0.68f : 0.48f) * MathF.Pow(1 - MathF.Abs(x), 2.4f));

    /// <param name="reach">How far the edge stands from the gum, as a share of the height, from x = −1 to 1.</param>
    private static TeethSprites Paint(string name, Func<float, bool, float> reach)
    {
        return new TeethSprites(Half($"{name} top", isTop: true), Half($"{name} bottom", isTop: false));

        Sprite Half(string title, bool isTop) => new(PaintedTexture.From(title, Width, Width / 2, uv =>
        {
            const float Edge = 0.02f;
            var x = uv.X * 2 - 1;
            var fromGum = (isTop ? uv.Y : 1 - uv.Y) - 0.05f - 0.62f * x * x;
            var inside = MathF.Min(fromGum, reach(x, isTop) * MathF.Sqrt(MathF.Max(0, 1 - x * x * 1.1f)) - fromGum);
            var grey = 0.6f + 0.4f * Scalar.SmoothStep(0, 2 * Edge, inside);
            return new Colour(grey, grey, grey, Scalar.SmoothStep(0, Edge, inside));
        }));
    }
}
