/*
 * Sculpts seasonal scenery out of lathed surfaces, tubes, twigs and flat blocks, and keeps each
 * model in a static property that is set once. Every sculpting function works in the model's own
 * small space and adds its parts to the sculptor it is handed. The box and its lid are separate
 * models that share AddBlock for their bodies and AddRibbons for the bands around them.
 */
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Foods;
using Mirkvale.Engine.Rendering;
using static Mirkvale.Content.Foods.FoodModels;
using static Mirkvale.Content.Foods.FoodSculptor;

namespace Mirkvale.Content.Maps.Life.Models;

internal static class HolidayModels
{
    /// <summary>
    /// The lid is modelled from y = 0 too, so it has to be raised by this much, times any scale, to
    /// rest on the box.
    /// </summary>
    public const float BoxHeight = 0.5f;

    private static readonly Colour Candle = Colour.Hex("#ffd84040");
    private static readonly Colour Timber = Colour.Hex("#5c4030");
    private static readonly Colour Gold = Colour.Hex("#ffd050e8");

    /// <summary>It grins towards +z.</summary>
    public static FoodModel Pumpkin { get; } = Sculpted(nameof(Pumpkin), pumpkin =>
    {
        pumpkin.Lathe(16, 7, (turn, down) =>
        {
            // A half circle from pole to pole: outward is 0 at both ends, which closes the top and
            // bottom, and rise goes from 1 to -1.
            var (outward, rise) = MathF.SinCos(down * MathF.PI);
            // Eight ribs go round. On a crest the radius is 0.5 and the shade 1; in a groove they
            // are 0.46 and 0.7.
            var rib = MathF.Cos(turn * 8 * MathF.Tau);
            var point = Spoke(turn) * outward * (0.48f + 0.02f * rib) + Vector3.Up * rise * (0.3f + 0.1f * outward);
            return (point, Colour.Hex("#f56c10e0").Shaded(0.85f + 0.15f * rib));
        });
        pumpkin.Twig(Colour.Hex("#4c7028"), 0.06f, Vector3.Up * 0.25f, Vector3.Up * 0.42f, new(0.08f, 0.5f, 0));
        foreach (var side in (int[])[-1, 1])
            Spike.Sculpt(
                pumpkin.Mesh, new(side * 0.18f, 0.04f, 0.42f), new(side * 0.14f, 0.22f, 0.42f), 0.09f, Candle, default);
        Vector3[] grin = [new(-0.28f, -0.04f, 0.4f), new(-0.14f, -0.14f, 0.44f), new(0.14f, -0.14f, 0.44f), new(
            0.28f, -0.04f, 0.4f)];
        pumpkin.Add(new Tube(grin, Tube.Oval(0.055f)) { Sides = 4 }, Candle);
    });

    /// <summary>A crooked shingled roof on posts, with a lantern under it.</summary>
    public static FoodModel House { get; } = Sculpted(nameof(House), house =>
    {
        var shingles = Bands(Colour.Hex("#58347c"), Colour.Hex("#30204c"), 4);
        // The last ring shrinks to a point at 0.4 on the axis, which closes the roof from below
        // with a timber ceiling; this relies on down being exactly 1 there. Elsewhere the peak
        // leans 0.1 towards +x and the lean soon fades: at down = 0.5 it is 0.0125, with a radius
        // of about 0.23 and a height of 0.435.
        house.Lathe(6, 9, (turn, down) => down == 1
            ? (Vector3.Up * 0.4f, Timber)
            : (Spoke(turn) * 0.65f * MathF.Pow(down, 1.5f) + new Vector3(
                0.1f * MathF.Pow(1 - down, 3), 0.6f - down * 0.33f, 0), shingles(down)));
        for (var post = 0; post < 6; post++)
        {
            // Sixths of a turn, to match the six sides of the roof.
            var foot = Spoke(post / 6f) * 0.42f;
            house.Twig(Timber, 0.03f, foot + Vector3.Down * 0.15f, foot * 0.92f + Vector3.Up * 0.15f,
                foot + Vector3.Up * 0.34f);
            house.Add(Tube.Ball(foot * 1.2f + Vector3.Up * 0.27f, 0.022f) with { Sides = 5, Rings = 3 }, Candle);
        }

        house.Add(Tube.Ball(Vector3.Up * 0.3f, 0.05f), Candle);
    });

    public static FoodModel Bauble { get; } = Sculpted(nameof(Bauble), bauble =>
    {
        bauble.Add(Tube.Ball(Vector3.Zero, 0.4f) with { Sides = 12, Rings = 12 }, Bands(
            Colour.Hex("#b0b0b0f0"), Colour.Hex("#ffffffd8"), 3));
        // The cap starts inside the ball, whose radius is 0.4, so no gap shows; the bauble's top
        // is therefore towards +z.
        bauble.Twig(Gold, 0.1f, Vector3.Forward * 0.35f, Vector3.Forward * 0.55f);
    });

    public static FoodModel Box { get; } = Sculpted(nameof(Box), box =>
    {
        AddBlock(box, new Vector3(0.33f, BoxHeight, 0.33f), Colour.Hex("#d0d0d0f0"));
        // The ribbons stand 0.005 proud of the sides, so the faces do not coincide, and stop 0.01
        // short of the top.
        AddRibbons(box, 0.335f, BoxHeight - 0.01f, Colour.Hex("#ffffffb0"));
    });

    public static FoodModel Lid { get; } = Sculpted(nameof(Lid), lid =>
    {
        AddBlock(lid, new Vector3(0.36f, 0.1f, 0.36f), Colour.Hex("#f4f0e8"));
        // Here the ribbons are also higher than the block, 0.105 against 0.1, so they show across
        // the top.
        AddRibbons(lid, 0.365f, 0.105f, Gold);
        foreach (var side in (int[])[-1, 1])
        {
            Vector3[] loop =
                [Vector3.Up * 0.1f, new(side * 0.14f, 0.28f, 0), new(side * 0.26f, 0.16f, 0), Vector3.Up * 0.1f];
            lid.Add(new Tube(loop, _ => 0.04f) { Up = Vector3.Forward, Sides = 4 }, Gold);
        }
    });

    private static void AddRibbons(FoodSculptor model, float reach, float height, Colour colour)
    {
        AddBlock(model, new Vector3(reach, height, 0.05f), colour);
        AddBlock(model, new Vector3(0.05f, height, reach), colour);
    }

    /// <summary>It stands on y = 0, and reaches as far as <paramref name="corner"/>.</summary>
    private static void AddBlock(FoodSculptor model, Vector3 corner, Colour colour)
    {
        // Four sides, and then the front face tipped up to become the top. There is no bottom
        // face.
        foreach (var facing in (Vector3[])[new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0), new(-90, 0, 0)])
        {
            // The corner holds half the width and depth but the whole height: adding Up moves y
            // from -1..1 to 0..2, and the 0.5 halves that. For the lid, y runs from 0 to 0.1 and x
            // from -0.36 to 0.36. ToArray runs the adds once and in order, so that face holds the
            // four vertex indices for the quad.
            var face = new Vector3[] { new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1) }
                .Select(point => (Quaternion.Euler(facing) * point + Vector3.Up) * corner * new Vector3(1, 0.5f, 1))
                .Select(point => model.Mesh.Add(new Vertex(point, colour))).ToArray();
            model.Mesh.Quad(face[0], face[1], face[2], face[3]);
        }
    }
}
