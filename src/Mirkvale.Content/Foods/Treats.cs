/*
 * Draws the fruit, lantern, sweets and cog with the sculptor it is handed. FoodModels passes these
 * methods to Sculpted, which creates the sculptor and builds the mesh afterwards, so they only add
 * shapes and keep no state. All work round the origin with y upward, and must fit the bounds set
 * there.
 */
using Mirkvale.Content.Bodies.Parts;
using static Mirkvale.Content.Foods.FoodSculptor;

namespace Mirkvale.Content.Foods;

/// <summary>The foods that never swam.</summary>
internal static class Treats
{
    private static readonly Colour Icing = Colour.Hex("#fffaf0ee");

    public static void Fruit(FoodSculptor food)
    {
        food.Lathe(12, 9, (turn, down) =>
        {
            // Sine gives the distance from the axis and cosine the height: down 0 is the top (0,
            // 1), 0.5 the waist (1, 0) and 1 the bottom (0, -1).
            var (outward, rise) = MathF.SinCos(down * MathF.PI);
            // The ninth power matters only near the poles and dents them: the tip lies at 0.42 -
            // 0.12 = 0.3, while at rise 0.9 the surface reaches about 0.33.
            var y = rise * 0.42f - MathF.Pow(rise, 9) * 0.12f;
            // Round the waist the blend runs from 0.15 to 0.65, so one side looks riper.
            var blush = Colour.Blend(
                Colour.Hex("#f5262cf0"), Colour.Hex("#ffc230f0"), down - 0.1f + 0.25f * Spoke(turn).X * outward);
            return (Spoke(turn) * outward * (0.4f + 0.04f * rise) + Vector3.Up * y, blush);
        });
        // Starts at 0.28, just under the dented top at 0.3, so that no gap shows.
        food.Twig(Colour.Hex("#6a4424"), 0.03f, new(0, 0.28f, 0), new(0, 0.44f, 0.01f), new(0, 0.56f, 0.07f));
        Vector3[] leaf = [new(0, 0.42f, 0), new(0.08f, 0.53f, -0.17f), new(0.15f, 0.5f, -0.38f)];
        // The sine brings the width to zero at both ends of the leaf.
        food.Add(new Tube(leaf, along => 0.12f * MathF.Sin(along * MathF.PI)) { Flatness = 0.2f, Sides = 4, Rings = 5 },
            Colour.Hex("#52c93af4"));
    }

    /// <summary>A shining bulb that trails threads.</summary>
    public static void Lantern(FoodSculptor food)
    {
        food.Add(Tube.Ball(Vector3.Up * 0.15f, 0.3f) with { Sides = 12, Rings = 8 }, Colour.Hex("#5ae8e0b0"));
        for (var i = 0; i < 6; i++)
        {
            var spoke = Spoke(i / 6f);
            // The threads begin about 0.21 from the bulb's centre, within its radius of 0.3, which
            // hides their roots.
            food.Twig(Colour.Hex("#2a9cf0b0"), 0.035f, spoke * 0.15f, spoke * 0.24f + Vector3.Down * 0.28f,
                spoke * 0.14f + Vector3.Down * 0.56f);
        }
    }

    public static void Toffee(FoodSculptor food)
    {
        var wrapper = Colour.Hex("#b04affee");
        // Three full bands begin and end on the wrapper's colour, so the body matches the twisted
        // ends.
        food.Add(new Tube([Vector3.Back * 0.32f, Vector3.Forward * 0.32f], Tube.Oval(0.25f)) { Sides = 10, Rings = 14 },
            Bands(wrapper, Icing, 3));
        // Each end starts at 0.26, inside the body that reaches 0.32, and flares outward.
        foreach (var end in (Vector3[])[Vector3.Back, Vector3.Forward])
            food.Add(new Tube([end * 0.26f, end * 0.58f], Tube.Taper(0.04f, 0.28f)) { Flatness = 0.45f }, wrapper);
    }

    public static void CandyCorn(FoodSculptor food) => food.Add(
        new Tube([Vector3.Down * 0.45f, Vector3.Up * 0.45f], Tube.Rod(0.38f, 0.1f))
        {
            Up = Vector3.Right,
            Flatness = 0.55f,
            Sides = 10,
            Rings = 14,
        },
        along => along < 0.3f ? Colour.Hex("#ffd21eee") : along < 0.7f ? Colour.Hex("#ff7a14ee") : Icing);

    public static void CandyCane(FoodSculptor food)
    {
        Vector3[] path =
        [
            new(0, -0.52f, -0.15f), new(0, -0.25f, -0.15f), new(0, 0.02f, -0.15f), new(0, 0.3f, -0.15f),
            new(0, 0.47f, 0.03f), new(0, 0.36f, 0.23f), new(0, 0.16f, 0.25f),
        ];
        // The path lies wholly in the plane x = 0, so Right is perpendicular to it at every bend.
        var cane = new Tube(path, Tube.Rod(0.09f, 0.09f)) { Up = Vector3.Right, Rings = 32 };
        food.Add(cane, Bands(Colour.Hex("#f01c30ee"), Icing, 6));
    }

    public static void Cog(FoodSculptor food)
    {
        const int Teeth = 8;
        // Distance from the axis and height, as a loop whose last corner repeats the first to
        // close it. A distance of 1 only means "out to the rim" and is cut down below.
        Vector2[] section = [new(0.14f, 0.12f), new(0.3f, 0.1f), new(1, 0.09f), new(1, -0.09f), new(0.3f, -0.1f),
            new(0.14f, -0.12f), new(0.14f, 0.12f)];
        food.Lathe(Teeth * 4, section.Length - 1, (turn, down) =>
        {
            // Rounded because a share such as 3/6 times 6 may fall just short of a whole number,
            // which a bare cast would cut to the corner before.
            var corner = section[(int)MathF.Round(down * (section.Length - 1))];
            // Of each tooth's four columns, two reach 0.5 and two stop at 0.37. Column 32 gives
            // the same as column 0, so the seam closes.
            var rim = (int)MathF.Round(turn * Teeth * 4) % 4 < 2 ? 0.5f : 0.37f;
            var colour = Colour.Hex(corner.X < 0.2f ? "#4fe0ffb0" : "#8894a4f4");
            return (Spoke(turn) * MathF.Min(corner.X, rim) + Vector3.Up * corner.Y, colour);
        });
    }
}
