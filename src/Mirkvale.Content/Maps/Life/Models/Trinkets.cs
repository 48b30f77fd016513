/*
 * Sculpts small models for map features, each kept in a static property that is set once. Their
 * variety comes from a fixed seed, from noise looked up by index or from plain arithmetic, so the
 * shapes do not depend on when or where they are made. Round places points on a circle about the z
 * axis for the whirl and the ring, while Spoke does so around y for models that stand on the
 * ground.
 */
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Foods;
using static Mirkvale.Content.Foods.FoodModels;
using static Mirkvale.Content.Foods.FoodSculptor;

namespace Mirkvale.Content.Maps.Life.Models;

/// <summary>The models of a map's smaller features, each about a unit across.</summary>
internal static class Trinkets
{
    private static readonly Colour Shining = Colour.Hex("#ffffff70");
    private static readonly Colour Leaf = Colour.Hex("#58b040");

    /// <summary>
    /// The stalk's last point, in the model's own units. FruitPlant hangs its fruit here, so both
    /// follow when this moves.
    /// </summary>
    public static Vector3 StalkTip => new(0, 0.48f, 0.2f);

    public static FoodModel Urchin { get; } = Sculpted(nameof(Urchin), urchin =>
    {
        urchin.Add(Tube.Ball(Vector3.Zero, 0.2f), Colour.Hex("#281430"));
        var random = new RandomSource(5);
        // Directions below y = -0.3 are dropped, which leaves about 65% of the 70. The query is
        // lazy, so the draw for a spine's length comes between the draws for directions; an extra
        // draw would reshape all the spines after it. Spines start at 0.15, inside the ball of
        // radius 0.2.
        foreach (var outward in Enumerable.Range(0, 70).Select(_ => random.OnUnitSphere()).Where(way => way.Y > -0.3f))
            Spike.Sculpt(urchin.Mesh, outward * 0.15f, outward * random.Real(0.42f, 0.6f), 0.022f, Colour.Hex(
                "#ffffffe8"), default);
    });

    public static FoodModel Nest { get; } = Sculpted(nameof(Nest), nest =>
    {
        for (var i = 0; i < 11; i++)
        {
            // The second argument separates the noise for size from the noise for shade, so that
            // larger stones are not always lighter.
            var stone = Tube.Ball(Spoke(i / 11f) * 0.42f + Vector3.Up * 0.03f, 0.11f + 0.04f * Noise.Cell(i, 0));
            nest.Add(stone with { Sides = 6, Rings = 4, Flatness = 0.7f }, Colour.Hex("#a89c88").Shaded(
                0.7f + 0.4f * Noise.Cell(i, 1)));
        }

        nest.Cluster(Colour.Hex("#ffb060d8"), 14, 0.07f, 0.2f);
    });

    /// <summary>Its point is towards +z.</summary>
    public static FoodModel Shell { get; } = Sculpted(nameof(Shell), shell => shell.Add(
        new Tube(
            [.. Enumerable.Range(0, 12)
                .Select(i => Quaternion.Euler(0, 0, i * 80) * new Vector3(0.15f - i * 0.013f, 0, i * 0.04f))],
            Tube.Rod(0.2f, 0.02f))
        { Up = Vector3.Forward, Sides = 5, Rings = 16 },
        Bands(Colour.White, Colour.Hex("#c09878"), 4)));

    public static FoodModel Mound { get; } = Sculpted(nameof(Mound), mound => mound.Lathe(10, 5, (turn, down) =>
    {
        // The middle lies at 0.15, lower than the ring around it, and is black, so it looks like
        // the mouth of a hole.
        var height = down < 0.1f ? 0.15f : 0.3f * Scalar.SmoothStep(1, 0.2f, down) - 0.04f;
        return (
            Spoke(turn) * down * 0.55f + Vector3.Up * height, down < 0.1f ? Colour.Black : Colour.White.Shaded(0.75f));
    }));

    public static FoodModel Stalk { get; } = Sculpted(nameof(Stalk), plant =>
    {
        // The stem climbs to 0.58 and then bends down and forward to its tip.
        plant.Twig(Leaf, 0.02f, Vector3.Zero, new(0, 0.42f, -0.03f), new(0, 0.58f, 0.12f), StalkTip);
        for (var i = 0; i < 6; i++)
        {
            var outward = Spoke(i / 6f);
            // A leaf rises to 0.2 and sinks to 0.18 at its end, so it droops. The shades run from
            // 0.8 to 1.1.
            Vector3[] rib = [Vector3.Zero, outward * 0.14f + Vector3.Up * 0.2f, outward * 0.36f + Vector3.Up * 0.18f];
            plant.Add(new Tube(rib, Tube.Oval(0.06f)) { Flatness = 0.15f, Sides = 4, Rings = 5 }, Leaf.Shaded(
                0.8f + i * 0.06f));
        }
    });

    /// <summary>A length of stem along y, with a float and a blade to either side.</summary>
    public static FoodModel WeedLink { get; } = Sculpted(nameof(WeedLink), weed =>
    {
        // The stem is 1.1 long, so links set one unit apart overlap by 0.1.
        weed.Twig(Colour.White.Shaded(0.7f), 0.035f, Vector3.Down * 0.55f, Vector3.Up * 0.55f);
        foreach (var side in (int[])[-1, 1])
        {
            // The sides are staggered: the left root is at y = -0.3, the right one at 0.1.
            var root = new Vector3(side * 0.08f, side * 0.2f - 0.1f, 0);
            weed.Add(Tube.Ball(root, 0.07f) with { Sides = 5, Rings = 3 }, Colour.White);
            Vector3[] blade =
                [root, root + new Vector3(side * 0.28f, 0.15f, 0), root + new Vector3(side * 0.45f, 0.5f, 0.1f)];
            weed.Add(new Tube(
                blade, Tube.Oval(0.11f))
            { Up = Vector3.Forward, Flatness = 0.1f, Sides = 4, Rings = 5 }, Colour.White);
        }
    });

    /// <summary>Spiral arms about the z axis.</summary>
    public static FoodModel Whirl { get; } = Sculpted(nameof(Whirl), whirl =>
    {
        for (var arm = 0; arm < 6; arm++)
        {
            // Each arm winds back 7 × 38 = 266 degrees while its radius grows from 0.04 to 0.53.
            // Its inner end stands 0.21 forward, which gives the whirl depth.
            var path = Enumerable.Range(0, 8)
                .Select(i => Round(arm * 60 - i * 38, 0.04f + i * 0.07f) + Vector3.Forward * (7 - i) * 0.03f);
            whirl.Add(new Tube([.. path], Tube.Oval(0.014f)) { Up = Vector3.Forward, Sides = 3, Rings = 16 }, Shining);
        }
    });

    /// <summary>
    /// Seventeen points at 22.5 degrees make 360, so the last falls on the first and closes the
    /// circle.
    /// </summary>
    public static FoodModel Ring { get; } = Sculpted(nameof(Ring), ring => ring.Add(
        new Tube([.. Enumerable.Range(0, 17).Select(i => Round(i * 22.5f, 0.5f))], _ => 0.003f)
        {
            Up = Vector3.Forward,
            Sides = 3,
            Rings = 32
        },
        Shining));

    private static Vector3 Round(float degrees, float radius) => Quaternion.Euler(0, 0, degrees) * Vector3.Up * radius;
}
