using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Effects;

/// <summary>White shapes with soft edges, for particles to tint.</summary>
public static class ParticleTextures
{
    private const int Size = 64;

    /// <summary>A round glow.</summary>
    public static Texture Dot { get; } = Paint("Dot", p => Glow(p, 1), isSoft: true);

    /// <summary>A bright rim, a glint above and a fainter one below.</summary>
    public static Texture Bubble { get; } = Paint("Bubble", p =>
        Within(p.Length(), 0.92f, 0.1f) * (0.1f + 0.8f * MathF.Pow(p.Length() / 0.86f, 5))
        + 1.5f * Glow(p - new Vector2(-0.32f, 0.36f), 0.32f)
        + 0.4f * Glow(p - new Vector2(0.3f, -0.42f), 0.35f));

    /// <summary>A ragged cloud.</summary>
    public static Texture Puff { get; } = Paint("Puff", p =>
        Within(p.Length() + 0.3f * Ragged(p * 1.7f), 0.9f, 0.8f)
        * Within(p.Length(), 1, 0.3f)
        * (0.8f + 0.4f * Ragged(p * 3)), isSoft: true);

    /// <summary>A ripple, sharp outside and trailing off within.</summary>
    public static Texture Ring { get; } = Paint("Ring", p =>
        Within(p.Length(), 0.96f, 0.08f) * MathF.Pow(p.Length() / 0.9f, 7) * (0.8f + 0.5f * Ragged(p * 3)));

    /// <summary>A four-pointed glint.</summary>
    public static Texture Spark { get; } = Paint("Spark", p =>
        Glow(p, 0.55f) + Glow(p * new Vector2(1, 7), 1) + Glow(p * new Vector2(7, 1), 1), isSoft: true);

    /// <summary>A scrap with a firm, uneven edge.</summary>
    public static Texture Crumb { get; } = Paint("Crumb", p =>
        Within((p * new Vector2(1, 1.4f)).Length() + 0.4f * Ragged(p * 1.5f), 0.7f, 0.15f), isSoft: true);

    public static Texture Heart { get; } = Paint("Heart", p =>
    {
        var lifted = 1.15f * p.Y + 0.25f - 0.62f * MathF.Sqrt(MathF.Abs(p.X));
        return Within(new Vector2(p.X, lifted).Length(), 0.8f, 0.12f);
    });

    private static float Glow(Vector2 point, float radius) => MathF.Pow(Within(point.Length(), radius, radius), 1.5f);

    private static float Within(float distance, float edge, float softness) =>
        Scalar.SmoothStep(edge, edge - softness, distance);

    private static float Ragged(Vector2 point) => Noise.Fractal(new Vector3(point, 0.5f), octaves: 3);

    /// <param name="opacity">Of a point in -1..1, with y up.</param>
    /// <param name="isSoft">Has no fine lines, which would flicker when drawn small.</param>
    private static PaintedTexture Paint(string name, Func<Vector2, float> opacity, bool isSoft = false) =>
        PaintedTexture.From(
            name, Size, Size, uv => Colour.White with { A = opacity(new Vector2(2 * uv.X - 1, 1 - 2 * uv.Y)) },
            shrinks: !isSoft);
}
