using Mirkvale.Content.Bodies.Painting;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>The cut between a trunk's head and its lower jaw.</summary>
public sealed record Mouth
{
    /// <summary>How far along it starts: 0 at the tip of the nose, more for a mouth under a snout.</summary>
    public float Front { get; init; }

    /// <summary>How far along the jaw is hinged.</summary>
    public float Corner { get; init; } = 0.08f;

    /// <summary>The height of the hinge.</summary>
    public float Height { get; init; } = -0.2f;

    /// <summary>Degrees that the jaw opens.</summary>
    public float Gape { get; init; } = 46;

    /// <summary>How many stand on each side of each jaw.</summary>
    public int Teeth { get; init; }

    public float ToothLength { get; init; } = 0.04f;

    /// <summary>As a share of the length.</summary>
    public float ToothWidth { get; init; } = 0.35f;

    /// <summary>The teeth lock over the outside of the shut mouth.</summary>
    public bool Bared { get; init; }

    public Colour? Lips { get; init; }

    /// <summary>The height at which the lips meet; behind the hinge the line goes on as a closed seam.</summary>
    public float LipHeight(float along) => Front > 0
        ? float.Lerp(-1, Height, Profile.Rounding(Scalar.Progress(Front, Corner, along)))
        : Height * Scalar.Progress(-Corner, Corner, along);

    internal Colour PaintLips(Colour skin, in SkinPoint point)
    {
        var nearest = Scalar.Clamp(point.Along, Front, Corner);
        var distance = float.Hypot(point.Along - nearest, (point.Height - LipHeight(nearest)) * point.Girth);
        if (Lips is { } lips)
            skin = Colour.Blend(skin, lips, Scalar.SmoothStep(0.03f, 0.02f, distance));
        return skin.Shaded(1 - 0.65f * Scalar.SmoothStep(0.009f, 0.002f, distance));
    }
}
