/*
 * Draws each pictogram by combining signed-distance figures and turning the result into a sprite
 * named after its property. Shapes used more than once come first, since static initialisers run
 * from top to bottom and a figure used before its line would still be null. In the expressions a
 * cut with - binds tighter than &, and & tighter than |, so brackets decide what a cut applies to.
 * Coordinates stay within -1..1, y up.
 */
using System.Runtime.CompilerServices;
using Mirkvale.Engine.Rendering;
using static Mirkvale.Content.Screens.Style.Figure;

namespace Mirkvale.Content.Screens.Style;

/// <summary>White pictograms, to be tinted.</summary>
public static class Icons
{
    private static readonly Figure Chevron = Line((-0.26f, 0.6f), (0.34f, 0), (-0.26f, -0.6f));
    private static readonly Figure Spike = Polygon((0, 0.86f), (0.24f, 0.3f), (0, -0.1f), (-0.24f, 0.3f)).Grown(0.07f);
    /// <summary>
    /// The box cuts the shoulders off flat at -0.78. They peak at -0.08 and the head ends at 0.04,
    /// which leaves a gap for the neck.
    /// </summary>
    private static readonly Figure Bust = Circle(0, 0.42f, 0.38f) | (Circle(0, -0.8f, 0.72f) & Box(0, 0, 2, 1.56f));
    /// <summary>
    /// Scaled before it is moved, as the other order would shrink the offset too.
    /// </summary>
    private static readonly Figure FrontBust = Bust.Scaled(0.86f).Moved(-0.3f, -0.04f);
    private static readonly Figure Tooth = Polygon((-0.17f, 0.5f), (0.17f, 0.5f), (0, 0)).Grown(0.02f);

    /// <summary>
    /// An upper jaw: a curved gum with two teeth rooted in it, all trimmed by the outer circle.
    /// Mirrored makes them four.
    /// </summary>
    private static readonly Figure Jaw = (Circle(0, -0.2f, 1.08f) & ((Box(0, 0.7f, 2, 0.9f) - Circle(0, -1.1f, 1.66f))
        | Tooth.Moved(0.2f, 0.14f) | Tooth.Moved(0.58f, 0.05f))).Mirrored();

    /// <summary>
    /// Four quarter turns, of which two coincide. Repeated(2) would turn the stroke by 180 degrees
    /// onto itself and draw no cross.
    /// </summary>
    public static Sprite Close { get; } = Icon(Line((-0.55f, -0.55f), (0.55f, 0.55f)).Repeated(4));

    public static Sprite Check { get; } = Icon(Line((-0.65f, 0), (-0.2f, -0.48f), (0.68f, 0.52f)));

    public static Sprite Plus { get; } = Icon(Line((-0.62f, 0), (0.62f, 0)).Repeated(4));

    public static Sprite Back { get; } = Icon(Chevron.Turned(180));

    public static Sprite Next { get; } = Icon(Chevron);

    public static Sprite Play { get; } = Icon(Polygon((-0.4f, 0.6f), (0.65f, 0), (-0.4f, -0.6f)).Grown(0.12f));

    /// <summary>
    /// The half turn carries the top bar from 0.5 to -0.5.
    /// </summary>
    public static Sprite Menu { get; } = Icon(
        Line((-0.65f, 0.5f), (0.65f, 0.5f)).Repeated(2) | Line((-0.65f, 0), (0.65f, 0)));

    /// <summary>
    /// The door reaches down to -1, below the wall, so its lower round corners fall outside and it
    /// stays open at the foot.
    /// </summary>
    public static Sprite Home { get; } = Icon(
        Polygon((0, 0.8f), (0.85f, 0), (0.58f, 0), (0.58f, -0.72f), (-0.58f, -0.72f), (-0.58f, 0), (-0.85f, 0))
        .Grown(0.06f) - Box(0, -0.6f, 0.38f, 0.8f, 0.12f));

    public static Sprite Gear { get; } = Icon(
        (Circle(0, 0, 0.66f) | Box(0, 0.65f, 0.34f, 0.5f, 0.08f).Repeated(8)) - Circle(0, 0, 0.29f));

    public static Sprite Flag { get; } = Icon(
        Line((-0.6f, -0.8f), (-0.6f, 0.8f))
        | Polygon((-0.55f, 0.74f), (0.75f, 0.74f), (0.42f, 0.35f), (0.75f, -0.04f), (-0.55f, -0.04f)).Grown(0.04f));

    /// <summary>
    /// The teeth end just short of the middle line, so the two jaws do not touch.
    /// </summary>
    public static Sprite Bite { get; } = Icon(Jaw | Jaw.Turned(180));

    public static Sprite Sprint { get; } = Icon(Chevron.Moved(-0.36f, 0) | Chevron.Moved(0.3f, 0));

    /// <summary>
    /// Two capsules form the lobes, and the small box fills their shared corner at (-0.46, -0.46).
    /// Turning by 45 degrees brings that corner to the bottom as the tip.
    /// </summary>
    public static Sprite Heart { get; } = Icon(
        (Box(0, 0.22f, 0.92f, 1.36f, 0.46f) | Box(0.22f, 0, 1.36f, 0.92f, 0.46f) | Box(0, 0, 0.92f, 0.92f, 0.08f))
        .Turned(45).Moved(0, -0.1f).Scaled(1.12f));

    public static Sprite Bolt { get; } = Icon(
        Polygon((0.25f, 0.88f), (-0.55f, -0.12f), (-0.05f, -0.12f), (-0.25f, -0.88f), (0.55f, 0.16f), (0.05f, 0.16f))
        .Grown(0.05f));

    public static Sprite Lock { get; } = Icon(
        (Box(0, -0.32f, 1.36f, 1, 0.18f) | Box(0, 0.2f, 0.8f, 1.1f, 0.4f).Outlined()) - Line((0, -0.2f), (0, -0.45f)));

    /// <summary>
    /// The star reaches 0.93 up but only about 0.77 down, so it is lowered to sit nearer the
    /// middle.
    /// </summary>
    public static Sprite Star { get; } = Icon(Spike.Repeated(5).Moved(0, -0.06f));

    public static Sprite Coin { get; } = Icon(
        Circle(0, 0, 0.86f) - Circle(0, 0, 0.64f).Outlined(0.04f) - Spike.Repeated(5).Scaled(0.5f));

    /// <summary>
    /// The wedge opens the ring from about -17 to 35 degrees, where the arrowhead goes.
    /// </summary>
    public static Sprite Refresh { get; } = Icon(
        (Circle(0, 0, 0.62f).Outlined() - Polygon((0, 0), (1, -0.3f), (1, 0.7f)))
        | Polygon((0.74f, 0.76f), (0.74f, 0.24f), (0.22f, 0.24f)).Grown(0.05f));

    /// <summary>
    /// Mirrored comes last and keeps the right half, so one eye socket and one tooth gap appear on
    /// both sides.
    /// </summary>
    public static Sprite Skull { get; } = Icon(
        ((Circle(0, 0.16f, 0.74f) | Box(0, -0.5f, 0.84f, 0.7f, 0.14f)) - Circle(0.3f, 0.06f, 0.21f)
        - Box(0.14f, -0.78f, 0.08f, 0.44f) - Polygon((0, -0.14f), (0.11f, -0.37f), (-0.11f, -0.37f))).Mirrored());

    public static Sprite Clock { get; } = Icon(
        Circle(0, 0, 0.76f).Outlined(0.09f) | Line((0, 0.42f), (0, 0), (0.3f, -0.2f)).Grown(-0.02f));

    /// <summary>
    /// Both busts are the same white, so the rear one is cut by a front one grown by 0.08 to leave
    /// a clear rim.
    /// </summary>
    public static Sprite People { get; } = Icon(
        (Bust.Scaled(0.7f).Moved(0.42f, 0.02f) - FrontBust.Grown(0.08f)) | FrontBust);

    public static Sprite Eye { get; } = Icon(
        ((Circle(0, -0.5f, 1.08f) & Circle(0, 0.5f, 1.08f)) - Circle(0, 0, 0.4f)) | Circle(0, 0, 0.22f));

    public static Sprite Target { get; } = Icon(
        Circle(0, 0, 0.6f).Outlined(0.08f) | Line((0, 0.48f), (0, 0.84f)).Repeated(4) | Circle(0, 0, 0.15f));

    /// <summary>
    /// The corner at x = -0.3 lies in the half that Mirrored drops, so no closing edge runs down
    /// the middle.
    /// </summary>
    public static Sprite Shield { get; } = Icon(
        Polygon((0, 0.76f), (0.6f, 0.55f), (0.58f, -0.05f), (0.38f, -0.48f), (0, -0.78f), (-0.3f, 0))
        .Grown(0.12f).Mirrored());

    public static Sprite Crown { get; } = Icon(
        Polygon((-0.1f, -0.55f), (0.62f, -0.55f), (0.82f, 0.45f), (0.36f, 0.02f), (0, 0.68f), (-0.1f, 0))
        .Grown(0.07f).Mirrored());

    public static Sprite Fish { get; } = Icon(
        ((Circle(0.2f, -0.36f, 0.82f) & Circle(0.2f, 0.36f, 0.82f))
        | Polygon((-0.35f, 0), (-0.88f, 0.42f), (-0.75f, 0), (-0.88f, -0.42f)).Grown(0.04f))
        - Circle(0.52f, 0.08f, 0.09f));

    /// <summary>
    /// The lens is about 0.78 high from the centre, so its tips meet the ring.
    /// </summary>
    public static Sprite Globe { get; } = Icon(
        Circle(0, 0, 0.78f).Outlined(0.08f) | Line((-0.75f, 0), (0.75f, 0)).Grown(-0.04f)
        | (Circle(0.7f, 0, 1.05f) & Circle(-0.7f, 0, 1.05f)).Outlined(0.07f));

    /// <summary>
    /// Outlining twice makes two waves: a band of 0.62 ± 0.18 has its edges at 0.44 and 0.8, and
    /// each becomes a stroke. The wedge keeps their right-hand part.
    /// </summary>
    public static Sprite Sound { get; } = Icon(
        Polygon((-0.8f, 0.24f), (-0.45f, 0.24f), (0, 0.62f), (0, -0.62f), (-0.45f, -0.24f), (-0.8f, -0.24f))
            .Grown(0.05f)
        | (Circle(0, 0, 0.62f).Outlined(0.18f).Outlined(0.07f) & Polygon((0, 0), (1, 1), (1, -1))));

    public static Sprite Chat { get; } = Icon(
        Box(0, 0.15f, 1.7f, 1.2f, 0.32f) | Polygon((-0.45f, -0.3f), (-0.48f, -0.8f), (0.15f, -0.3f)).Grown(0.04f));

    public static Sprite Info { get; } = Icon(
        Circle(0, 0, 0.88f) - Circle(0, 0.42f, 0.13f) - Line((0, 0.04f), (0, -0.46f)));

    public static Sprite Warning { get; } = Icon(
        Polygon((0, 0.72f), (0.8f, -0.64f), (-0.8f, -0.64f)).Grown(0.13f) - Line((0, 0.3f), (0, -0.12f))
        - Circle(0, -0.46f, 0.12f));

    /// <summary>
    /// The ring is cut before the stem is added, or the gap would remove the stem as well.
    /// </summary>
    public static Sprite Power { get; } = Icon(
        (Circle(0, -0.06f, 0.66f).Outlined() - Box(0, 0.6f, 0.64f, 0.6f)) | Line((0, 0.78f), (0, 0.05f)));

    /// <summary>
    /// The compiler fills in the name of the calling property, such as "Close", so call it only
    /// from the property's own initialiser.
    /// </summary>
    private static Sprite Icon(Figure figure, [CallerMemberName] string name = "") => figure.ToIcon(name);
}
