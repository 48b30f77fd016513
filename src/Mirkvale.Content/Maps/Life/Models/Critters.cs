/*
 * Sculpts small animals out of tubes, spikes and a few loose triangles. Each model is made through
 * Sculpted and kept in a static property, so all animals of a kind share it. Most are white or
 * grey because a tint is laid over them later, while dark parts such as eyes use Ink and hardly
 * change. The eel comes as a head and a segment, to be put together elsewhere.
 */
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Foods;
using Mirkvale.Engine.Rendering;
using static Mirkvale.Content.Foods.FoodModels;
using static Mirkvale.Content.Foods.FoodSculptor;

namespace Mirkvale.Content.Maps.Life.Models;

/// <summary>Animals of very few triangles: a unit long, facing +z, and pale enough to be tinted.</summary>
internal static class Critters
{
    public const float EelSegmentLength = 0.3f;

    /// <summary>
    /// Static initialisers run from top to bottom, so Ink and Sides must stay above the models that
    /// use them.
    /// </summary>
    private static readonly Colour Ink = Colour.Hex("#14101a");
    private static readonly int[] Sides = [-1, 1];

    public static FoodModel Minnow { get; } = Sculpted(nameof(Minnow), fish =>
    {
        // Depth and place go together, ring by ring from nose to tail. The depth of 0 at the front
        // closes the body to a point.
        float[] depths = [0, 0.13f, 0.15f, 0.035f];
        float[] places = [0.5f, 0.33f, 0.04f, -0.34f];
        fish.Mesh.Surface(4, 3, (turn, along) =>
        {
            // With three steps along the body, along is 0, 1/3, 2/3 or 1. Rounding guards against
            // a product just under a whole number, which a plain cast would turn into the ring
            // before.
            var (ring, spoke) = ((int)MathF.Round(along * 3), Spoke(1 - turn));
            var point = new Vector3(spoke.X * depths[ring] * 0.45f, -spoke.Z * depths[ring], places[ring]);
            // A positive spoke.Z lies on the belly, as the height uses its negative. The shade
            // goes from 0.5 on the back, at -1, to 0.99 below, which gives a dark back and a pale
            // belly.
            return new Vertex(point, Colour.White.Shaded(0.85f + 0.35f * MathF.Min(spoke.Z, 0.4f)));
        });
        // The two passes make the same tail fin with its corners in opposite order, so it can be
        // seen from both sides.
        foreach (var side in Sides)
        {
            var corners =
                new Vector3[] { new(0, 0, -0.26f), new(0, side * 0.16f, -0.54f), new(0, -side * 0.16f, -0.54f) }
                .Select(point => fish.Mesh.Add(new Vertex(point, Colour.White.Shaded(0.8f)))).ToArray();
            fish.Mesh.Triangle(corners[0], corners[1], corners[2]);
        }
    });

    public static FoodModel Krill { get; } = Sculpted(nameof(Krill), krill =>
    {
        Vector3[] back = [new(0, 0, 0.4f), new(0, 0.08f, 0), new(0, -0.12f, -0.45f)];
        krill.Add(new Tube(back, Tube.Rod(0.13f, 0.04f)) { Sides = 4, Rings = 5 }, Colour.Hex("#ffffffc0"));
        // The feelers start at 0.8 of the front point, inside the body, so no gap shows at their
        // roots.
        foreach (var side in Sides)
            Spike.Sculpt(
                krill.Mesh, back[0] * 0.8f, new Vector3(side * 0.25f, 0.15f, 0.6f), 0.025f, Colour.White, default);
    });

    public static FoodModel Worm { get; } = Sculpted(nameof(Worm), worm => worm.Add(
        new Tube([Vector3.Back / 2, Vector3.Forward / 2], Tube.Rod(0.02f, 0.04f)) { Sides = 4, Rings = 12 },
        Bands(Colour.Hex("#ffffffb0"), Colour.Hex("#c0c0c0"), 3)));

    public static FoodModel Slater { get; } = Sculpted(nameof(Slater), slater =>
    {
        slater.Add(
            new Tube([Vector3.Back * 0.45f, Vector3.Forward * 0.45f], Tube.Oval(0.24f)) { Flatness = 0.6f, Rings = 10 },
            Bands(Colour.White, Colour.Hex("#a0a0a0"), 5));
        // Three legs on each side, spreading forwards and backwards from the middle one.
        foreach (var side in Sides)
        {
            for (var leg = -1; leg <= 1; leg++)
                Spike.Sculpt(slater.Mesh, new(side * 0.12f, 0, leg * 0.18f), new(
                    side * 0.42f, -0.14f, leg * 0.3f), 0.04f, Colour.White, default);
        }
    });

    public static FoodModel Spider { get; } = Sculpted(nameof(Spider), spider =>
    {
        spider.Add(Tube.Ball(new(0, 0.06f, -0.17f), 0.17f), Bands(Ink, Colour.Hex("#ff7a18a0"), 2));
        spider.Add(Tube.Ball(new(0, 0.02f, 0.08f), 0.1f) with { Sides = 6, Rings = 4 }, Ink);
        // Turns 0 and 0.5 are left out, which parts the eight legs into two groups of four. Each
        // leg rises to a knee 0.3 out and 0.15 up, then drops to a foot 0.52 out and 0.15 down.
        foreach (var turn in (float[])[0.1f, 0.2f, 0.3f, 0.4f, 0.6f, 0.7f, 0.8f, 0.9f])
            spider.Twig(Ink, 0.025f, Vector3.Zero, Spoke(turn) * 0.3f + Vector3.Up * 0.15f, Spoke(
                turn) * 0.52f + Vector3.Down * 0.15f);
    });

    /// <summary>
    /// The tube sticks out by 0.04 at both ends, so segments set EelSegmentLength apart overlap by
    /// 0.08 and leave no gap when the eel bends.
    /// </summary>
    public static FoodModel EelSegment { get; } = Sculpted(nameof(EelSegment), eel => eel.Add(
        new Tube([Vector3.Back * 0.04f, Vector3.Forward * (EelSegmentLength + 0.04f)], _ => 0.06f) { Rings = 4 },
        Bands(Colour.White, Colour.Hex("#706050"), 1)));

    public static FoodModel EelHead { get; } = Sculpted(nameof(EelHead), eel =>
    {
        Vector3[] neck = [Vector3.Back * 0.04f, Vector3.Forward * 0.2f, new(0, -0.2f, 0.28f)];
        // The neck bends from forwards to almost straight down, all within one upright plane.
        // Vector3.Right is square to that whole plane, so it works as the up direction along the
        // full length, where Vector3.Up would nearly line up with the end of the path.
        eel.Add(new Tube(neck, Tube.Taper(0.062f, 0.075f)) { Up = Vector3.Right }, Colour.White);
        foreach (var side in Sides)
            eel.Add(Tube.Ball(new(side * 0.06f, -0.12f, 0.29f), 0.028f) with { Sides = 5, Rings = 3 }, Ink);
    });
}
