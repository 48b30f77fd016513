namespace Mirkvale.Content.Bodies.Painting;

/// <summary>One layer of a <see cref="Coat"/>: a pattern within a region of the skin.</summary>
public sealed record Marking(Pattern Kind, Colour Colour)
{
    private const float OutlineWidth = 0.013f;

    /// <summary>
    /// Turns shares of the trunk's length into the model's units, near enough for the width of an edge.
    /// </summary>
    internal const float TrunkLength = 1.6f;

    public Vector2 Along { get; init; } = new(-1, 2);

    public Vector2 Height { get; init; } = new(-2, 2);

    /// <summary>From one bar, stripe, spot or cell to the next, in the model's units.</summary>
    public float Spacing { get; init; } = 0.12f;

    /// <summary>The share of the spacing that is painted.</summary>
    public float Fill { get; init; } = 0.45f;

    /// <summary>How far the pattern leans back for each unit that it rises.</summary>
    public float Slant { get; init; }

    /// <summary>How far its ends curve back, above and below the flank.</summary>
    public float Bow { get; init; }

    /// <summary>How far its edges wander.</summary>
    public float Wobble { get; init; }

    /// <summary>Half the width of its edge.</summary>
    public float Soft { get; init; } = 0.004f;

    public Colour? Outline { get; init; }

    public bool OnFins { get; init; }

    internal Colour PaintOver(Colour under, in SkinPoint point, int seed)
    {
        var y = point.Position.Y;
        var along = point.Along - (Slant * y + Bow * y * y) / TrunkLength;
        var region = DistanceToRegion(along, point);
        if (region > Soft + OutlineWidth + Wobble)
            return under;

        var distance = DistanceToPattern(along, point, region, seed);
        if (Wobble > 0)
            distance += Wobble * Noise.Signed(point.Position * 11, seed);
        if (Outline is { } outline)
            under = Cover(under, outline, distance - OutlineWidth);
        return Cover(under, Colour, distance);
    }

    private static float Middle(Vector2 range) => (range.X + range.Y) / 2;

    private static float Half(Vector2 range) => (range.Y - range.X) / 2;

    private Colour Cover(Colour under, Colour paint, float distance) =>
        Colour.Blend(under, paint with { A = 1 }, paint.A * Scalar.SmoothStep(Soft, -Soft, distance));

    /// <summary>Negative inside, as are all distances here.</summary>
    private float DistanceToRegion(float along, in SkinPoint point)
    {
        var units = new Vector2(TrunkLength, point.Girth);
        var offset = Vector2.Abs(new Vector2(along - Middle(Along), point.Height - Middle(Height))) * units;
        var half = new Vector2(Half(Along), Half(Height)) * units;
        return Kind == Pattern.Oval
            ? ((offset / half).Length() - 1) * MathF.Min(half.X, half.Y)
            : MathF.Max(offset.X - half.X, offset.Y - half.Y);
    }

    private float DistanceToPattern(float along, in SkinPoint point, float region, int seed)
    {
        var onSkin = new Vector2(along * TrunkLength, point.Arc);
        var pattern = Kind switch
        {
            Pattern.Bars => DistanceToLines((along - Along.X) * TrunkLength),
            Pattern.Stripes => DistanceToLines(point.Height * 0.4f),
            Pattern.Spots => Cells.DistanceToSpot(onSkin / Spacing, Fill / 2, seed) * Spacing,
            Pattern.Net => (Cells.DistanceToBorder(onSkin / Spacing, seed) - Fill / 2) * Spacing,
            Pattern.Mottle => (Noise.Fractal(point.Position / Spacing, 2, seed) + 0.5f - Fill) * Spacing,
            _ => region,
        };

        // A pattern thins out towards the rim of its region instead of being cut off there.
        var thinning = Kind is Pattern.Patch or Pattern.Oval ? 0 : MathF.Max(0, region + 0.06f) * Fill * Spacing * 6;
        return MathF.Max(region, pattern + thinning);
    }

    private float DistanceToLines(float across) =>
        (MathF.Abs(Scalar.Repeat(across / Spacing, 1) - 0.5f) - Fill / 2) * Spacing;
}

public enum Pattern
{
    /// <summary>The whole region.</summary>
    Patch,

    /// <summary>The ellipse that fits the region.</summary>
    Oval,

    /// <summary>Lines round the body.</summary>
    Bars,

    /// <summary>Lines from nose to tail.</summary>
    Stripes,
    Spots,

    /// <summary>The seams between plates.</summary>
    Net,
    Mottle,
}
