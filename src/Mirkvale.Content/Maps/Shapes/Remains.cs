/*
 * Builds a skeleton, a shell, a log and a mangrove from tubes, balls and rods, each landmark drawn
 * into the Sculptor it is given. A landmark first fixes a curve and then hangs its parts on points
 * of that curve, so changing the curve moves the parts with it. Random numbers come from the
 * Sculptor's single stream, and no draw here depends on the level of detail, so the order of draws
 * is part of the shapes.
 */
using static Mirkvale.Content.Maps.Shapes.Sculptor;

namespace Mirkvale.Content.Maps.Shapes;

/// <summary>Landmarks of bone, shell and wood.</summary>
internal static class Remains
{
    public static void Skeleton(Sculptor s)
    {
        s.Tube(6, 26, Spine, t => 0.15f + 0.35f * MathF.Min(1, 2 * t), s.Tones(0.2f, 0.3f));
        for (var i = 0; i < 26; i++)
        {
            var (joint, size) = (Spine(i / 25f), 0.35f + 0.45f * MathF.Min(1, i / 12f));
            s.Ball(joint, new Vector3(size, size, 0.62f), 8, s.Tones(0.4f, 0.9f));
            s.Rod(joint, joint + new Vector3(0, 2.2f, -0.7f) * size, 0.4f * size, 0.04f, s.Tones(0.6f, 1));
        }

        for (var rib = 0; rib < 12; rib++)
        {
            // Integer division pairs the ribs: 0 and 1 share the root at 0.42, 10 and 11 the one
            // at 0.86. The remainder gives side -1 or 1.
            var (root, side) = (Spine(0.42f + rib / 2 * 0.088f), rib % 2 * 2 - 1);
            var tip = new Vector3(side * root.Y * 0.62f, -1, root.Z - 1.2f);
            s.Tube(
                6, 10, Bowed(root, tip, new Vector3(side * 2.3f, 1.7f, 0)), t => 0.38f - 0.2f * t, s.Tones(0.9f, 0.4f));
        }

        // The skull is modelled around its own origin, so the frame puts that origin on the last
        // point of the spine.
        s.Within(Spine(1), Quaternion.Euler(20, 0, 0), () => Skull(s));

        // The height peaks near t = 0.68. The factor 0.84 keeps the sine from falling below zero
        // up to t = 1, where a negative base under the power 1.3 would give NaN.
        static Vector3 Spine(float t) =>
            new(3 * MathF.Pow(1 - t, 4), 8 * MathF.Pow(float.SinPi(0.84f * MathF.Pow(t, 1.35f)), 1.3f), 30 * t - 19);
    }

    /// <summary>
    /// Tube radius and distance from the centre share Growth, which rises from 0.1 at the core to 1
    /// at the mouth over three turns. One turn inward shrinks by 2.15, so that turn's outer edge,
    /// (5.2 + 2.15) / 2.15 = 3.4, passes the inner edge 5.2 - 2.15 = 3.05 and no gap opens.
    /// </summary>
    public static void Ammonite(Sculptor s) => s.Within(Vector3.Up * 3.6f, Quaternion.Euler(0, 0, 14), () =>
    {
        const int ribs = 60;
        s.Tube(12, 4 * ribs, Whorl, t => Growth(t) * (2.15f + 0.13f * Rib(t)), t => s.Tone(0.62f + 0.35f * Rib(t)));
        // The tube's radius does not end at 0, which leaves the mouth open; a dark ball just
        // inside fills it.
        s.Ball(Whorl(0.99f), new Vector3(2), 10, s.Tones(-0.6f, -0.5f));

        static float Growth(float t) => MathF.Exp(2.3f * (t - 1));
        static float Rib(float t) => float.CosPi(2 * ribs * t);
        static Vector3 Whorl(float t) =>
            new Vector3(0, float.SinPi(6 * t - 0.2f), -float.CosPi(6 * t - 0.2f)) * 5.2f * Growth(t);
    });

    public static void Log(Sculptor s)
    {
        var trunk = Bowed(new Vector3(0, 0.5f, -7), new Vector3(0, 1.9f, 8), Vector3.Right * 0.6f);
        // A radius of 0 at exactly 0 and 1 closes both ends. The slight drift along Forward helps
        // keep neighbouring samples of the path apart, as Tangent can't take a direction from two
        // equal points.
        s.Tube(
            10,
            16,
            t => trunk(Scalar.Progress(0.05f, 0.95f, t)) + Vector3.Forward * t * 0.3f,
            t => t is 0 or 1 ? 0 : 1.1f - 0.45f * t,
            s.Tones(0.4f, 0.7f),
            0.25f);
        for (var i = 0; i < 5; i++)
        {
            var from = trunk(0.35f + 0.13f * i);
            Bough(s, from, from + new Vector3((i % 2 - 0.5f) * 4, s.Random.Real(1.5f, 4), 2), Vector3.Up * 0.4f, 0.34f);
        }

        for (var i = 0; i < 8; i++)
        {
            var outward = new Vector3(float.CosPi(i / 4f), float.SinPi(i / 4f), -0.5f);
            Bough(s, trunk(0.04f), trunk(0) + outward * s.Random.Real(2, 3.2f), Vector3.Back * 0.5f, 0.5f);
        }
    }

    /// <summary>A trunk on stilt roots; its origin is at the waterline.</summary>
    public static void Mangrove(Sculptor s)
    {
        s.Tube(
            10,
            10,
            Bowed(Vector3.Down * 4, Vector3.Up * 9, Vector3.Right * 0.5f),
            t => t is 0 or 1 ? 0 : 1.5f - t * 0.8f,
            s.Tones(0.4f, 0.6f),
            0.3f);
        for (var i = 0; i < 9; i++)
        {
            var (outward, reach) = (Spiral(i), s.Random.Real(5, 8));
            var root = Bowed(
                Vector3.Up * s.Random.Real(-2.5f, 1.5f),
                outward * reach + Vector3.Down * 16,
                outward * reach * 0.36f + Vector3.Up * 3);
            // The wobble is scaled by t, so it vanishes at the trunk and the root stays attached
            // there.
            s.Tube(
                6,
                14,
                t => root(t) + Around(t * 2 + i * 0.3f) * 0.3f * t,
                t => t > 0 ? 0.55f - 0.3f * t : 0,
                s.Tones(0.5f, 0.2f),
                0.25f);
            if (i % 3 == 0)
                Bough(s, root(0.45f), root(1) + Around(i * 0.382f + 0.2f) * 3, outward * 0.8f, 0.26f);
        }

        for (var i = 0; i < 9; i++)
        {
            // The square root spaces the crowns evenly over a disc: the first stands in the
            // middle, the last 5.7 out and 3.4 lower.
            var crown = Spiral(i) * 2 * MathF.Sqrt(i) + Vector3.Up * (10.5f - 0.42f * i);
            Bough(s, Vector3.Up * 4, crown, Spiral(i) * 0.6f, 0.45f);
            s.Ball(crown, new Vector3(3, 1.6f, 3), 12, t => s.Colours.Tips.Shaded(0.55f + 0.55f * t), 0.4f);
        }
    }

    /// <summary>
    /// The radius is 0 at the start to close the base, jumps to nearly full on the next ring and
    /// falls to 0 at the tip. With five steps the rings are 0, 0.96, 0.84, 0.64, 0.36 and 0 of the
    /// radius.
    /// </summary>
    private static void Bough(Sculptor s, Vector3 from, Vector3 to, Vector3 bow, float radius) =>
        s.Tube(5, 5, Bowed(from, to, bow), t => t > 0 ? radius * (1 - t * t) : 0, s.Tones(0.3f, 0.55f));

    private static void Skull(Sculptor s)
    {
        s.Ball(Vector3.Forward * 1.6f, new Vector3(1.9f, 1.5f, 2.3f), 12, s.Tones(0.4f, 1), 0.15f);
        s.Ball(new Vector3(0, -0.1f, 4.6f), new Vector3(1.25f, 0.75f, 3.4f), 12, s.Tones(0.4f, 1), 0.15f);
        for (var side = -1; side <= 1; side += 2)
        {
            s.Ball(new Vector3(side * 1.3f, 0.5f, 2.5f), new Vector3(0.5f, 0.55f, 0.7f), 8, _ => s.Tone(-0.55f));
            s.Tube(
                6,
                6,
                Bowed(new Vector3(side * 1.6f, -0.8f, 0.8f), new Vector3(side * 0.3f, -2.4f, 7), Vector3.Down * 0.5f),
                t => 0.5f - 0.25f * t,
                s.Tones(0.5f, 0.9f));
            for (var tooth = 0; tooth < 7; tooth++)
            {
                // The row closes in with the square of the tooth's number, from 1.05 to 0.55 off
                // the middle, to follow the rounded snout.
                var gum = new Vector3(side * (1.05f - 0.014f * tooth * tooth), -0.3f, 3.6f + 0.6f * tooth);
                s.Rod(gum, gum + Vector3.Down * 1.1f, 0.2f, 0, s.Tones(0.9f, 1));
            }
        }
    }
}
