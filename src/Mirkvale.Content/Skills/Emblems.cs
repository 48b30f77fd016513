/*
 * Composes the drawings of skill emblems from circles, boxes, polygons and lines laid out around
 * the origin. The static figures are shared parts, which Of returns as they are or scales, turns
 * and combines, while Rays supplies the spikes. In these expressions - binds tighter than &, and &
 * tighter than |, so brackets decide how far a cut reaches.
 */
using Mirkvale.Content.Screens.Style;
using static Mirkvale.Content.Screens.Style.Figure;

namespace Mirkvale.Content.Skills;

/// <summary>The figures of the skills' icons and particles.</summary>
internal static class Emblems
{
    /// <summary>
    /// The triangle's lower corners lie sqrt(0.48² + 0.27²) = 0.55 from the circle's centre, so its
    /// sides leave the circle as tangents and the outline has no kink. Move or resize both parts
    /// together.
    /// </summary>
    private static readonly Figure Drop =
        Circle(0, -0.3f, 0.55f) | Polygon((0, 0.9f), (0.48f, -0.03f), (-0.48f, -0.03f));
    private static readonly Figure Cross = Box(0, 0, 1.6f, 0.56f, 0.12f).Repeated(4);
    /// <summary>
    /// The circles' right edges lie at x = 0.22 and x = -0.02, which leaves a crescent 0.24 thick
    /// in the middle. Its tips reach y = ±1.23, and Emblem.Claws trims its claws with the unit
    /// circle.
    /// </summary>
    private static readonly Figure Claw = Circle(-1.5f, 0, 1.72f) - Circle(-2.9f, 0, 2.88f);
    private static readonly Figure Chevron =
        Polygon((-0.35f, 0.65f), (0.3f, 0), (-0.35f, -0.65f), (-0.1f, 0)).Grown(0.05f);
    private static readonly Figure Wave =
        Line([.. Enumerable.Range(-8, 17).Select(i => (i / 10f, MathF.Sin(i * 0.7f) / 9))]);

    /// <summary>
    /// The box spans x from -0.95 to -0.05 and y from 0.05 to 0.95, so a single quarter of the
    /// inner ring remains, as a glint.
    /// </summary>
    private static readonly Figure Bubble =
        Circle(0, 0, 0.8f).Outlined(0.08f) | (Circle(0, 0, 0.5f).Outlined(0.08f) & Box(-0.5f, 0.5f, 0.9f, 0.9f));

    private static readonly Figure Lightning =
        Polygon((0.3f, 0.95f), (-0.55f, -0.12f), (-0.08f, -0.12f), (-0.3f, -0.95f), (0.55f, 0.18f), (0.08f, 0.18f));

    /// <summary>
    /// The last point lies 0.1 beyond the axis, so that the half and its mirror image overlap. If
    /// they only met at x = 0, the axis would be an edge too, and the outline cut out in
    /// Emblem.Shield would follow it.
    /// </summary>
    private static readonly Figure Shield =
        Polygon((0, 0.85f), (0.68f, 0.6f), (0.62f, -0.15f), (0.35f, -0.58f), (0, -0.85f), (-0.1f, 0))
        .Mirrored().Grown(0.06f);

    private static readonly Figure Fish =
        ((Circle(0.25f, -0.45f, 0.82f) & Circle(0.25f, 0.45f, 0.82f))
            | Polygon((-0.2f, 0), (-0.9f, 0.42f), (-0.9f, -0.42f)))
        - Circle(0.55f, 0.07f, 0.08f);

    /// <summary>
    /// An emblem without an arm of its own gets the fourfold crescent of the last arm instead of an
    /// exception, so a forgotten one shows up only in the picture. In Lance the box cuts just the
    /// ring, down to its lower arc, and in Sonar the wedge cuts the three rings but not the dot.
    /// </summary>
    public static Figure Of(Emblem emblem) => emblem switch
    {
        Emblem.Blast => (Rays(8, 1, 0.2f) | Rays(8, 0.72f, 0.2f).Turned(22.5f)) - Circle(0, 0, 0.28f).Outlined(0.06f),
        Emblem.BrokenShield => Shield - Line((0.15f, 1), (-0.18f, 0.35f), (0.2f, 0), (-0.15f, -0.4f), (0.05f, -1)),
        Emblem.Bubble => Bubble,
        Emblem.Bubbles => Bubble.Scaled(1.15f) | Fish.Scaled(0.55f).Moved(0.05f, -0.14f),
        Emblem.Chevrons => Chevron.Moved(-0.5f, 0) | Chevron.Moved(0.05f, 0) | Chevron.Moved(0.6f, 0),
        Emblem.Claws => (Claw | Claw.Scaled(0.85f).Moved(-0.48f, 0)
            | Claw.Scaled(0.85f).Moved(0.48f, 0)).Turned(-32) & Circle(0, 0, 1),
        Emblem.Cross => Cross,
        Emblem.Drop => Drop,
        Emblem.Fangs => (Polygon((0, 0.62f), (0.85f, 0.75f), (0.55f, -0.55f), (0.32f, 0.32f), (-0.1f, 0.32f)).Mirrored()
            | Drop.Scaled(0.42f).Moved(0, -0.52f)).Grown(0.03f),
        Emblem.Fish => Fish,
        Emblem.Flame => (Drop.Scaled(1.1f) | Drop.Scaled(0.6f).Turned(18).Moved(-0.38f, -0.05f)
            | Drop.Scaled(0.5f).Turned(-20).Moved(0.42f, -0.12f)) - Drop.Scaled(0.5f).Moved(0, -0.42f),
        Emblem.Lance =>
            (Line((0, -1), (0, 0.3f)) | Rays(1, 0.95f, 0.2f).Moved(0, 0.2f) | Circle(0, 0.25f, 0.5f).Outlined(0.08f)
            & Box(0, -0.2f, 2, 0.9f) | Polygon((0.38f, 0.2f), (0.66f, 0.2f), (0.5f, 0.85f)).Mirrored()).Turned(-45),
        Emblem.Lightning => Lightning.Grown(0.03f),
        Emblem.NoLightning => Drop.Scaled(1.15f) - Lightning.Scaled(0.56f).Moved(0, -0.24f),
        Emblem.Note => Circle(-0.48f, -0.52f, 0.3f) | Circle(0.42f, -0.36f, 0.3f)
            | Line((-0.29f, -0.5f), (-0.29f, 0.58f), (0.61f, 0.76f), (0.61f, -0.34f))
            | Line((-0.29f, 0.42f), (0.61f, 0.6f)),
        Emblem.Shield => Shield - Shield.Scaled(0.68f).Outlined(0.05f),
        Emblem.Shoal => Fish.Scaled(0.56f).Moved(0.45f, 0) | Fish.Scaled(0.52f).Moved(-0.3f, 0.5f)
            | Fish.Scaled(0.52f).Moved(-0.3f, -0.5f),
        Emblem.Snowflake =>
            (Line((0, 0), (0, 0.88f)) | Line((0, 0.45f), (0.24f, 0.68f)).Mirrored()).Grown(-0.04f).Repeated(6),
        Emblem.Sonar => (Circle(0, 0, 0.22f) | (Circle(0, 0, 0.58f).Outlined() | Circle(0, 0, 1).Outlined()
            | Circle(0, 0, 1.42f).Outlined()) & Polygon((0, 0), (2, 1.5f), (2, -1.5f))).Moved(-0.65f, 0),
        Emblem.Splat => Circle(0, 0, 0.5f) | Drop.Scaled(0.36f).Turned(180).Moved(0, 0.62f).Repeated(7)
            | Circle(0, -0.95f, 0.09f).Repeated(7),
        Emblem.Star => Rays(5, 0.88f, 0.28f).Grown(0.05f),
        Emblem.Tide =>
            Cross.Scaled(0.58f).Moved(0, 0.45f) | Wave.Moved(0, -0.28f) | Wave.Scaled(0.75f).Moved(0, -0.68f),
        Emblem.Urchin => Circle(0, 0, 0.4f) | Rays(11, 1, 0.15f),
        _ => (Circle(0.38f, 0.1f, 0.58f) - Circle(0.5f, -0.08f, 0.5f)).Repeated(4),
    };

    /// <summary>
    /// Each ray is a kite, widest at the origin, whose tail reaches 0.1 past it so that the rays
    /// merge in the middle. Rays(8, 1, 0.2f) puts them 45 degrees apart, and Blast turns its second
    /// set by half of that to fill the gaps.
    /// </summary>
    private static Figure Rays(int count, float length, float halfWidth) =>
        Polygon((0, length), (halfWidth, 0), (0, -0.1f), (-halfWidth, 0)).Repeated(count);
}
