namespace Mirkvale.Content.Bodies.Painting;

/// <summary>The colours of a skin: dark above and pale below, with markings painted over that in order.</summary>
public sealed record Coat
{
    public required Colour Back { get; init; }

    public required Colour Flank { get; init; }

    public required Colour Belly { get; init; }

    /// <summary>For fins and limbs that have no colour of their own; the back's when left out.</summary>
    public Colour? Fins { get; init; }

    /// <summary>The height at which the flank meets the belly.</summary>
    public float BellyLine { get; init; } = -0.35f;

    /// <summary>Half the height over which they mingle.</summary>
    public float BellyFade { get; init; } = 0.35f;

    /// <summary>The size of one scale; 0 for a smooth skin.</summary>
    public float Scales { get; init; }

    public IReadOnlyList<Marking> Markings { get; init; } = [];

    public Colour ColourAt(in SkinPoint point, int seed)
    {
        var grain = Noise.Signed(point.Position * 13, seed);
        var colour = Colour.Blend(Flank, Back, Scalar.SmoothStep(0.05f, 0.8f, point.Height + grain * 0.05f));
        var belly = Scalar.SmoothStep(BellyLine + BellyFade, BellyLine - BellyFade, point.Height + grain * 0.035f);
        return Mark(Colour.Blend(colour, Belly, belly), point, seed, onFin: false).Shaded(1 + grain * 0.035f);
    }

    public Colour Mark(Colour colour, in SkinPoint point, int seed, bool onFin)
    {
        for (var i = 0; i < Markings.Count; i++)
        {
            if (!onFin || Markings[i].OnFins)
                colour = Markings[i].PaintOver(colour, point, seed + i);
        }

        return colour;
    }

    /// <summary>
    /// A factor of brightness that shows rows of overlapping scales, each shadowed by the one before it.
    /// </summary>
    public float ScaleShade(in SkinPoint point)
    {
        const float Radius = 0.62f;
        if (Scales <= 0)
            return 1;

        var (x, y) = (-point.Position.Z / Scales * 2, point.Arc / Scales);
        for (var column = (int)MathF.Floor(x) - 1; ; column++)
        {
            var across = Scalar.Repeat(y + column * 0.5f, 1) - 0.5f;
            var reach = new Vector2((x - column) / 2, across).Length() / Radius;
            if (reach < 1 || column > x)
                return 0.95f + 0.13f * reach - 0.24f * Scalar.SmoothStep(0.8f, 1, reach);
        }
    }
}

/// <summary>A place on a skin.</summary>
/// <param name="Along">0 at the nose and 1 at the root of the tail.</param>
/// <param name="Height">1 on the spine, 0 on the flank and −1 under the belly, evenly round the body.</param>
/// <param name="Girth">The length of skin that one unit of height spans there, on average.</param>
/// <param name="Arc">The length of skin up from the middle of the flank.</param>
public readonly record struct SkinPoint(Vector3 Position, float Along, float Height, float Girth, float Arc);
