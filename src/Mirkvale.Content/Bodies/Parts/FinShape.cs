/*
 * Turns the name of a fin's shape into rays that can be sampled anywhere along its root. The
 * outlines are built once and shared, so they hold no fin's own size or spread. FinBlade fetches
 * one through Of, scales what RayAt returns, and takes its columns from Spans.
 */
namespace Mirkvale.Content.Bodies.Parts;

/// <summary>
/// Each value needs an entry in FinOutline.Outlines, or Of throws for it.
/// </summary>
public enum FinShape
{
    Sickle,
    Triangle,
    Round,
    Spiny,
    Ribbon,
    Swept,
    Sail,
    Streamer,
    Fan,
    Wing,
    Paddle,
    Forked,
    Crescent,
    Square,
    Broom,
    Veil,
    Pointed,
    Lopsided,
    Scythe,
}

/// <summary>
/// The rays of a fin, evenly spaced along its root from the leading edge. Each reaches so far along the root and so far
/// away from it, as shares of the fin's size.
/// </summary>
internal sealed class FinOutline
{
    /// <summary>
    /// A negative first number leans a ray towards the end of the root where u is 0. Forked thus
    /// opens from −0.62 at one edge to 0.62 at the other, while Sickle, at 0.92 and 1, sweeps back
    /// nearly as far as it stands out.
    /// </summary>
    private static readonly Dictionary<FinShape, FinOutline> Outlines = new()
    {
        [FinShape.Sickle] = new((0.92f, 1), (0.84f, 0.88f), (0.58f, 0.56f), (0.36f, 0.26f), (0.3f, 0.07f)),
        [FinShape.Triangle] = new((0.5f, 1), (0.45f, 0.85f), (0.38f, 0.6f), (0.33f, 0.38f), (0.28f, 0.2f)),
        [FinShape.Round] = new((0.3f, 0.55f), (0.4f, 0.92f), (0.55f, 1), (0.68f, 0.8f), (0.6f, 0.35f)),
        [FinShape.Spiny] = new(
            (0.25f, 0.6f), (0.4f, 1), (0.5f, 0.9f), (0.5f, 0.72f), (0.6f, 0.95f), (0.8f, 0.9f), (0.7f, 0.3f)),
        [FinShape.Ribbon] = new(
            (0.5f, 0.3f), (0.5f, 0.85f), (0.5f, 1), (0.5f, 1), (0.55f, 1), (0.7f, 1), (0.8f, 0.5f)),
        [FinShape.Swept] = new(
            (0.2f, 0.15f), (0.35f, 0.45f), (0.55f, 0.75f), (0.9f, 1), (0.75f, 0.75f), (0.35f, 0.2f)),
        [FinShape.Sail] = new(
            (0.1f, 0.7f), (0.15f, 0.95f), (0.25f, 1), (0.35f, 0.9f), (0.38f, 0.6f), (0.25f, 0.15f)),
        [FinShape.Streamer] = new((1.05f, 1), (0.85f, 0.8f), (0.42f, 0.45f), (0.26f, 0.26f), (0.16f, 0.08f)),
        [FinShape.Fan] = new((0.1f, 0.8f), (0.3f, 1), (0.5f, 0.92f), (0.6f, 0.68f), (0.52f, 0.36f)),
        [FinShape.Wing] = new((0.5f, 1), (0.58f, 0.9f), (0.56f, 0.66f), (0.5f, 0.4f), (0.36f, 0.14f)),
        [FinShape.Paddle] = new((0.12f, 0.7f), (0.28f, 0.95f), (0.38f, 1), (0.38f, 0.8f), (0.26f, 0.45f)),
        [FinShape.Forked] = Mirrored((-0.62f, 1), (-0.42f, 0.88f), (-0.18f, 0.62f), (0, 0.46f)),
        [FinShape.Crescent] = Mirrored((-0.92f, 0.82f), (-0.72f, 0.76f), (-0.32f, 0.55f), (0, 0.47f)),
        [FinShape.Square] = Mirrored((-0.52f, 0.95f), (-0.4f, 1), (-0.2f, 0.92f), (0, 0.88f)),
        [FinShape.Broom] = Mirrored((-0.42f, 0.62f), (-0.38f, 0.85f), (-0.21f, 0.97f), (0, 1)),
        [FinShape.Veil] = Mirrored(
            (-0.5f, 0.72f), (-0.5f, 0.96f), (-0.36f, 1.05f), (-0.2f, 0.96f), (-0.07f, 0.78f), (0, 0.6f)),
        [FinShape.Pointed] = Mirrored((-0.3f, 0.3f), (-0.24f, 0.6f), (-0.12f, 0.86f), (0, 1)),
        [FinShape.Lopsided] = new(
            (-0.8f, 0.95f), (-0.66f, 0.96f), (-0.34f, 0.66f), (0, 0.44f), (0.2f, 0.5f), (0.42f, 0.62f), (0.54f, 0.62f)),
        [FinShape.Scythe] = new(
            (-0.56f, 1), (-0.42f, 0.93f), (-0.33f, 0.74f), (-0.1f, 0.5f), (0, 0.36f), (0.24f, 0.45f), (0.36f, 0.45f)),
    };

    private readonly Curve _along;
    private readonly Curve _away;

    private FinOutline(params (float Along, float Away)[] rays)
    {
        // Set before the curves, whose keys divide by it. It counts the gaps between rays, so five
        // rays give 4 and keys at 0, 0.25, 0.5, 0.75 and 1. A single ray would divide 0 by 0.
        Spans = rays.Length - 1;
        _along = new Curve([.. rays.Select((ray, i) => ((float)i / Spans, ray.Along))]);
        _away = new Curve([.. rays.Select((ray, i) => ((float)i / Spans, ray.Away))]);
        // Measured over the listed rays, not the curves between them: for Sickle it is the first,
        // at about 1.36.
        Longest = rays.Max(ray => new Vector2(ray.Along, ray.Away).Length());
    }

    public int Spans { get; }

    public float Longest { get; }

    public static FinOutline Of(FinShape shape) => Outlines[shape];

    public Vector2 RayAt(float share) => new(_along.Evaluate(share), _away.Evaluate(share));

    /// <summary>
    /// The half must end on the middle ray, which Skip(1) keeps from standing twice. Forked's four
    /// rays become seven, the middle one at share 0.5.
    /// </summary>
    private static FinOutline Mirrored(params (float Along, float Away)[] half) =>
        new([.. half, .. half.Reverse().Skip(1).Select(ray => (-ray.Along, ray.Away))]);
}
