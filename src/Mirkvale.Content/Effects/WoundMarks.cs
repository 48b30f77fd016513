using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Effects;

/// <summary>What bites leave on skin: four pictures of torn flesh and tooth marks, side by side on one texture.</summary>
internal static class WoundMarks
{
    private const int Pictures = 4;
    private const int PictureSize = 64;

    private static readonly Colour Flesh = Colour.Hex("#c0262c"), Torn = Colour.Hex("#4a0508");

    private static readonly Texture Atlas = PaintedTexture.From(
        "Wounds", PictureSize * Pictures, PictureSize, uv => Paint(uv.X * Pictures, uv.Y));

    /// <summary>A template for <c>MobileCtrLib.WDOBJ</c>.</summary>
    public static void Dress(SceneObject template)
    {
        template.Add(new SkinnedMeshRenderer
        {
            SharedMaterial = new Material("Wounds", Shaders.Lit) { MainTexture = Atlas, Blending = Blending.Alpha },
            CastsShadows = false,
            DrawDistance = 40,
        });
        template.Add(new DecalSheet
        {
            // A texel in from each side, so that no picture bleeds into the next.
            UvRectangles = [.. Enumerable.Range(0, Pictures).Select(i => new Rect(
                new Vector2((i + 0.02f) / Pictures, 0.02f), new Vector2((i + 0.98f) / Pictures, 0.98f)))],
        });
    }

    /// <param name="x">The picture's number and, after the point, how far across it.</param>
    private static Colour Paint(float x, float y)
    {
        var picture = (int)x;
        var p = new Vector2(x - picture, y) * 2 - Vector2.One;
        var ragged = Noise.Fractal(new Vector3(p * 2.5f, picture * 7.3f), octaves: 3);
        var gash = Scalar.SmoothStep(0.75f, 0.45f, (p * new Vector2(1, 1.6f + picture * 0.3f)).Length() + 0.35f * ragged);
        var teeth = 0f;
        for (var tooth = 0; tooth < 7; tooth++)
        {
            var angle = MathF.PI * (0.15f + 0.7f * tooth / 6f);
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * (picture % 2 == 0 ? 1 : -1)) * 0.72f;
            teeth = MathF.Max(teeth, Scalar.SmoothStep(0.13f, 0.06f, (p - at).Length()));
        }

        var depth = Scalar.Clamp01(gash * (0.6f + 0.6f * ragged));
        var colour = Colour.Blend(Flesh, Torn, MathF.Max(depth, teeth));
        var fringe = Scalar.SmoothStep(1, 0.85f, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));
        return colour with { A = MathF.Max(gash, teeth) * fringe * 0.95f };
    }
}
