/*
 * Models a pirate's gear from two kinds of shape: a Lathe spins an outline of (radius, height)
 * pairs, and a Tube follows a line of points. Each public method adds the parts of one prop to the
 * sculpture that it is handed. CoinAt, Drum and Block return their lathes unsculpted, so that a
 * caller can still alter them; Chest builds on all three.
 */
using Mirkvale.Content.Bodies;
using Mirkvale.Content.Bodies.Parts;

namespace Mirkvale.Content.Props;

/// <summary>What a pirate drinks, hoards, wears and wields.</summary>
internal static class PirateKit
{
    private static readonly Colour Gold = Regalia.Gold;
    private static readonly Colour Felt = Colour.Hex("#23202c");
    private static readonly Colour Ivory = Colour.Hex("#f6ecd0");
    private static readonly Colour Wood = Colour.Hex("#8a5428");

    /// <summary>Upright, round the origin.</summary>
    public static void Rum(Sculpture sculpture)
    {
        Lathe[] parts =
        [
            new(Colour.Hex("#b85a14d8"), new(0, -0.4f), new(0.19f, -0.39f), new(0.2f, 0.06f), new(0.075f, 0.2f),
                new(0.065f, 0.36f), new(0.09f, 0.4f), new(0, 0.41f)),
            new(Ivory, new(0.205f, -0.28f), new(0.208f, -0.02f)),
            new(Colour.Hex("#c02020"), new(0.212f, -0.19f), new(0.213f, -0.11f)),
            new(Colour.Hex("#d8b078"), new(0.05f, 0.4f), new(0.06f, 0.5f), new(0, 0.51f)),
        ];
        // Label and band lie just outside the glass, at 0.205 and 0.212 against 0.2, or it would
        // hide them. The shared number of sides keeps their flat faces parallel, and so keeps
        // these thin gaps open.
        foreach (var part in parts)
            (part with { Sides = 8 }).Sculpt(sculpture);
    }

    /// <summary>Lies flat, round the origin.</summary>
    public static void Coin(Sculpture sculpture) => CoinAt(Matrix4x4.Identity).Sculpt(sculpture);

    /// <summary>Stands on the origin, open towards +z and heaped with gold.</summary>
    public static void Chest(Sculpture sculpture)
    {
        // The lid's own origin is its hinge, at the chest's upper back edge, about which it swings
        // open by 105 degrees.
        var lid = Transform.Compose(new(0, 0.62f, -0.42f), Quaternion.Euler(-105, 0, 0), Vector3.One);
        for (var plank = 0; plank < 3; plank++)
            Block(new(0, 0.1f + plank * 0.2f, 0), new(0.68f, 0.095f, 0.42f), Wood.Shaded(1 - plank % 2 * 0.2f))
                .Sculpt(sculpture);
        // Vault lays a drum along x and moves it 0.42 forward, so that its back edge meets the
        // hinge before the lid's turn applies. Its ripple pulls one half's radius in from 1 to
        // 0.03, but spares the centres of the end caps, whose radius is 0 already.
        Vault(0, 0.68f, 0.42f, Wood).Sculpt(sculpture);
        // The bands stand proud of the wood, 0.44 against 0.42 on the box and 0.45 against 0.42 on
        // the lid.
        foreach (var x in (float[])[-0.5f, 0.5f])
        {
            Block(new(x, 0.31f, 0), new(0.07f, 0.31f, 0.44f), Gold).Sculpt(sculpture);
            Vault(x, 0.07f, 0.45f, Gold).Sculpt(sculpture);
        }

        Block(new(0, 0.46f, 0.43f), new(0.09f, 0.11f, 0.03f), Gold).Sculpt(sculpture);
        new Lathe(Gold, new(1, 0), new(0.6f, 0.14f), new(0, 0.2f))
        {
            Placement = Transform.Compose(new(0, 0.59f, 0), Quaternion.Identity, new(0.62f, 1, 0.38f)),
        }.Sculpt(sculpture);
        for (var i = 0; i < 9; i++)
        {
            // Formulas scatter the coins the same way each time: the middle one, i = 4, lies
            // highest at 0.8, and the outermost at x = ±0.48 lie at 0.68.
            var at = new Vector3((i - 4) * 0.12f, 0.8f - MathF.Abs(i - 4) * 0.03f, MathF.Sin(i * 2.4f) * 0.18f);
            CoinAt(Transform.Compose(at, Quaternion.Euler(28, i * 137, 0), new Vector3(0.26f))).Sculpt(sculpture);
        }

        // Half a barrel: the other half is pressed flat.
        Lathe Vault(float x, float halfWidth, float radius, Colour colour) => Drum(colour) with
        {
            Ripple = (round, along) => along is > 0 and < 1 && round > 0.5f
                ? new Vector2(MathF.Abs(MathF.Cos(round * MathF.Tau)) > 0.99f ? 0 : -0.97f, 0)
                : default,
            Placement = Transform.Compose(
                new(x, 0, 0.42f), Quaternion.Euler(0, 0, 90), new(radius * 0.7f, halfWidth, radius)) * lid,
        };
    }

    /// <summary>A three-cornered hat with a skull on its front, standing on the origin.</summary>
    public static void Hat(Sculpture sculpture)
    {
        Vector2[] brim =
            [new(0, 0), new(0.3f, 0), new(0.42f, 0.13f), new(0.43f, 0.17f), new(0.4f, 0.16f), new(0.26f, 0.04f)];
        new Lathe(brim, (_, along) => along is > 0.5f and < 0.7f ? Gold : Felt)
        {
            // The cosine makes three waves round the brim. Where it is -1 the edge moves out from
            // 0.43 to 0.52 and dips, which gives the corners; where it is 1 the edge moves in to
            // 0.34 and rises. With 24 sides, eight to a wave, vertices land on both extremes.
            Ripple = (round, along) => along is > 0.3f and < 0.9f
                ? new Vector2(-0.09f, 0.06f) * MathF.Cos(round * 3 * MathF.Tau)
                : default,
            Sides = 24,
        }.Sculpt(sculpture);
        new Lathe(Felt, new(0.27f, 0.02f), new(0.25f, 0.22f), new(0.16f, 0.33f), new(0, 0.36f)).Sculpt(sculpture);
        (Tube.Ball(new(0, 0.15f, 0.32f), 0.05f) with { Tint = _ => Ivory }).Sculpt(sculpture);
        foreach (var side in (int[])[-1, 1])
            Tube.Segment(new(side * 0.08f, 0.04f, 0.32f), new(side * -0.08f, 0.12f, 0.34f), 0.014f, 0.014f, Ivory, Ivory)
                .Sculpt(sculpture);
        new Tube([new(0.2f, 0.2f, 0.1f), new(0.27f, 0.42f, -0.08f), new(0.3f, 0.42f, -0.4f)], Tube.Oval(0.08f))
        {
            Tint = _ => Colour.Hex("#f02838"),
            Up = Vector3.Right,
            Flatness = 0.3f,
        }.Sculpt(sculpture);
    }

    /// <summary>Held at the origin, pointing up with its edge towards +z.</summary>
    public static void Sabre(Sculpture sculpture)
    {
        Vector3[] blade = [new(0, 0.12f, 0), new(0, 0.5f, 0.03f), new(0, 0.85f, -0.03f), new(0, 1.15f, -0.2f)];
        // The blade widens from 0.05 to 0.091 at three quarters of its length, and from there the
        // second factor narrows it to 0 at the tip.
        new Tube(blade, along => (0.05f + 0.055f * along) * MathF.Min(1, (1 - along) * 4))
        {
            Tint = _ => Colour.Hex("#e4eef8e8"),
            Up = Vector3.Right,
            Flatness = 0.2f,
            Sides = 4,
            Rings = 10,
        }.Sculpt(sculpture);
        Tube.Segment(new(0, -0.14f, 0), new(0, 0.12f, 0), 0.04f, 0.04f, Wood, Wood).Sculpt(sculpture);
        Vector3[] guard = [new(0, 0.17f, -0.14f), new(0, 0.13f, 0.1f), new(0, -0.04f, 0.17f), new(0, -0.17f, -0.03f)];
        new Tube(guard, Tube.Rod(0.045f, 0.03f)) { Tint = _ => Gold, Up = Vector3.Right, Rings = 10 }.Sculpt(sculpture);
    }

    /// <summary>
    /// The darker tone falls on the two points at radius 0.38, sunk below the rim. Of six points
    /// counted evenly they are at 0.2 and 0.8, so adding one to the outline would shift the paint.
    /// </summary>
    private static Lathe CoinAt(Matrix4x4 placement) => new(
        [new(0, -0.06f), new(0.38f, -0.04f), new(0.48f, -0.07f), new(0.48f, 0.07f), new(0.38f, 0.04f), new(0, 0.06f)],
        (_, along) => Gold.Shaded(MathF.Abs(along - 0.5f) is > 0.2f and < 0.4f ? 0.72f : 1.05f))
    { Placement = placement, Sides = 10 };

    /// <summary>A closed cylinder from −1 to 1. Its edges are doubled, which keeps them crisp.</summary>
    private static Lathe Drum(Colour colour) =>
        new(colour, new(0, -1), new(0.97f, -1), new(1, -0.95f), new(1, 0.95f), new(0.97f, 1), new(0, 1));

    /// <summary>
    /// Four sides put the drum's corners on the axes, at distance 1. The turn of 45 degrees takes
    /// them to ±0.71 on x and z, and the root of 2 stretches that to ±1, so halfSize holds exactly.
    /// The turn has to come first in the product, or the stretch would skew the box.
    /// </summary>
    private static Lathe Block(Vector3 center, Vector3 halfSize, Colour colour) => Drum(colour) with
    {
        Placement = Matrix4x4.CreateRotationY(MathF.PI / 4)
            * Transform.Compose(center, Quaternion.Identity, halfSize * new Vector3(MathF.Sqrt(2), 1, MathF.Sqrt(2))),
        Sides = 4,
    };
}
