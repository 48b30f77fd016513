/*
 * Sculpts the foods that come from animals, each method adding its shapes to the FoodSculptor it
 * is given. Round bodies are lathed: a callback turns a position round the axis (turn) and from
 * top to bottom (down), both 0 to 1, into a point and a colour. Limbs, bones and balls are tubes
 * laid over or through them.
 */
using Mirkvale.Content.Bodies.Parts;
using static Mirkvale.Content.Foods.FoodSculptor;

namespace Mirkvale.Content.Foods;

internal static class AnimalFoods
{
    private static readonly Colour Ivory = Colour.Hex("#fff6dff4");
    private static readonly Colour Ink = Colour.Hex("#14101a");

    /// <summary>A thick slice with rings of fat, a rim of skin and a round of bone.</summary>
    public static void Steak(FoodSculptor food)
    {
        var marbling = Bands(Colour.Hex("#d81e22ee"), Colour.Hex("#f46a5aee"), 3);
        food.Lathe(14, 16, (turn, down) =>
        {
            // Goes from 0 at the middle of a face to 1 at its edge. In steps of 1/16, down = 3/16
            // gives 0.5 and 6/16 gives 1; steps 7 to 9 are the rim, and the rest mirrors this
            // underneath.
            var outward = MathF.Min(1, (1 - MathF.Abs(2 * down - 1)) * 8 / 6);
            var outline = 0.42f + 0.05f * MathF.Cos(turn * 2 * MathF.Tau) + 0.05f * MathF.Cos(turn * 3 * MathF.Tau);
            var y = Scalar.Clamp((0.5f - down) * 8, -1, 1) * (0.17f - 0.04f * outward * outward);
            var isRim = MathF.Abs(down - 0.5f) < 0.1f;
            var point = Spoke(turn) * outline * (isRim ? 1.08f : outward) + Vector3.Up * y;
            return (point, isRim ? Colour.Hex("#f08a78f0") : marbling(outward));
        });
        // Reaches 0.22 each way, past the meat's 0.17, so the bone shows on both faces.
        food.Add(new Tube(
            [Vector3.Down * 0.22f, Vector3.Up * 0.22f], Tube.Oval(0.11f))
        { Up = Vector3.Right, Rings = 5 }, Ivory);
    }

    public static void FishBone(FoodSculptor food)
    {
        food.Twig(Ivory, 0.04f, new(0, 0, 0.3f), new(0, 0, -0.42f));
        var skull = new Tube([new(0, 0, 0.2f), new(0, 0, 0.58f)], along => Tube.Oval(0.26f - 0.16f * along)(along));
        food.Add(skull with { Up = Vector3.Right, Flatness = 0.5f, Sides = 8 }, Ivory);
        // Side mirrors the eyes across x, but the tail fin and ribs across y, as the skeleton is
        // flat in x.
        foreach (var side in (int[])[-1, 1])
        {
            food.Add(Tube.Ball(new(side * 0.065f, 0.04f, 0.39f), 0.045f) with { Sides = 6, Rings = 3 }, Ink);
            food.Twig(Ivory, 0.045f, new(0, 0, -0.36f), new(0, side * 0.1f, -0.45f), new(0, side * 0.19f, -0.58f));
            for (var rib = 0; rib < 4; rib++)
            {
                var (z, reach) = (0.14f - rib * 0.12f, side * (0.26f - rib * 0.04f));
                food.Twig(Ivory, 0.028f, new(0, 0, z), new(0, reach * 0.6f, z - 0.02f), new(0, reach, z - 0.1f));
            }
        }
    }

    /// <summary>Two fluted valves, ajar round a pearl.</summary>
    public static void Clam(FoodSculptor food)
    {
        var (hinge, flutes) =
            (new Vector3(0, -0.15f, -0.38f), Bands(Colour.Hex("#c678e8f4"), Colour.Hex("#fbe2fff4"), 10));
        foreach (var (dome, pitch) in ((int, float)[])[(-1, 0), (1, -42)])
        {
            food.Lathe(20, 6, (turn, down) =>
            {
                var (outward, rise) = MathF.SinCos(down * MathF.PI);
                // The small tolerance counts the rim, where rise is only nearly 0, as outside on
                // both valves.
                var isOutside = rise * dome > -0.01f;
                var rim = Spoke(turn) * outward * (0.42f + 0.015f * MathF.Cos(turn * 10 * MathF.Tau));
                // Inside, rise has the opposite sign to dome, so -0.04 bends the lining the same
                // way as the shell but less: 0.04 deep against 0.16. The 0.38 sets the valve in
                // front of the hinge it turns on.
                var point = rim + new Vector3(0, rise * (isOutside ? 0.16f : -0.04f), 0.38f);
                return (hinge + Quaternion.Euler(pitch, 0, 0) * point,
                    isOutside ? flutes(turn) : Colour.Hex("#ff8f8aee"));
            });
        }

        // Rests on the lower lining: -0.05 - 0.14 and -0.15 - 0.04 are both -0.19.
        food.Add(Tube.Ball(new(0, -0.05f, 0.08f), 0.14f), Colour.Hex("#fffdf0d8"));
    }

    public static void Starfish(FoodSculptor food) => food.Lathe(30, 6, (turn, down) =>
    {
        var (outward, rise) = MathF.SinCos(down * MathF.PI);
        // Peaks five times a turn, at 0.1, 0.3 and so on; the power narrows the arms.
        var arm = MathF.Pow(Scalar.PingPong(turn * 10, 1), 1.6f);
        var colour = Colour.Blend(Colour.Hex("#ff4f26f0"), Colour.Hex("#ffd060f0"), arm * outward * outward);
        return (Spoke(turn) * outward * (0.2f + 0.36f * arm) + Vector3.Up * rise * (rise > 0 ? 0.17f : 0.05f), colour);
    });

    public static void Urchin(FoodSculptor food)
    {
        food.Add(Tube.Ball(Vector3.Zero, 0.27f), Colour.Hex("#b0249af0"));
        // The fixed seed gives the same spines every time.
        var random = new RandomSource(3);
        for (var i = 0; i < 60; i++)
        {
            var outward = random.OnUnitSphere();
            // Spines start at 0.22, inside the ball of 0.27, so their roots are hidden.
            Spike.Sculpt(food.Mesh, outward * 0.22f, outward * random.Real(0.42f, 0.55f), 0.04f,
                Colour.Hex("#ff8ad8ee"), default);
        }
    }

    public static void Grub(FoodSculptor food)
    {
        Vector3[] path =
            [new(0.14f, 0, -0.42f), new(-0.1f, 0.04f, -0.18f), new(-0.1f, 0.04f, 0.16f), new(0.1f, 0, 0.38f)];
        food.Add(new Tube(path, Tube.Oval(0.17f)) { Sides = 7, Rings = 20 },
            Bands(Colour.Hex("#ffeebbf4"), Colour.Hex("#e0a868f4"), 6));
        food.Add(Tube.Ball(path[^1], 0.11f), Colour.Hex("#b85a24"));
    }
}
