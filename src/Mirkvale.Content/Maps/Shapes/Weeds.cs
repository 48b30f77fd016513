/*
 * Builds small plants from blades, thin tubes and flat sheets, spread around the middle with
 * Spiral. Grass, Ribbons and Reeds share Tuft, and Raft reuses Rosette in a squashed frame.
 * Coarser levels leave parts out, but a loop that picks out parts in its middle first makes that
 * part's random draws, so the parts that stay look the same at every level. Feather, which the
 * palms use too, draws none and may return early.
 */
using static Mirkvale.Content.Maps.Shapes.Sculptor;

namespace Mirkvale.Content.Maps.Shapes;

/// <summary>Green things, each about one unit tall. Those that float have their origin at the surface.</summary>
internal static class Weeds
{
    public static void Grass(Sculptor s) => Tuft(s, 15, 3, 0.4f, 0.028f, 0.3f);

    public static void Ribbons(Sculptor s) => Tuft(s, 9, 7, 0.12f, 0.014f, 0.24f);

    public static void Reeds(Sculptor s)
    {
        Tuft(s, 12, 4, 0.17f, 0.009f, 0.13f);
        for (var i = 0; i < 3 - (int)s.Detail; i++)
        {
            var stalk = Bowed(Spiral(i) * 0.06f, Spiral(i) * 0.14f + Vector3.Up * (1.1f - 0.07f * i));
            // The stalk has no bow, so a straight rod between its ends matches it and the brown
            // head below sits on it.
            s.Rod(stalk(0), stalk(1), 0.005f, 0.002f, s.Tones(0.3f, 0.9f), 3);
            s.Rod(stalk(0.86f), stalk(0.96f), 0.013f, 0.012f, _ => Colour.Hex("#6b4226"));
        }
    }

    public static void Kelp(Sculptor s)
    {
        const int leaves = 42;
        // Stipe reads this value, so it must be drawn before the stem or any leaf is placed.
        var phase = s.Random.Value();
        s.Tube(3, 9, Stipe, _ => 0.0035f, s.Tones(0, 0.5f));
        for (var i = 0; i < leaves; i++)
        {
            // Leaves run from 2/43 of the stem up to exactly its tip.
            var (along, outward, length) = ((i + 2f) / (leaves + 1), Spiral(i), s.Random.Real(0.1f, 0.16f));
            var reach = (outward * 0.7f + Vector3.Right * 0.25f + Vector3.Up * s.Random.Real(0.3f, 0.9f)) * length;
            var across = (Vector3.Cross(outward, Vector3.Up) + Vector3.Up * s.Random.Real(-0.8f, 0.8f)).Normalized;
            var leaf = Bowed(Stipe(along), Stipe(along) + reach, (outward - Vector3.Up) * length * 0.1f);
            var paint = s.Tones(0.2f + 0.35f * along, 0.55f + 0.45f * along);
            // The test comes after the three draws for the leaf, so a leaf left out still uses up
            // its numbers. The coarse level keeps 21 of 42.
            if (s.Detail != Detail.Coarse || i % 2 == 0)
                s.Blade(4, leaf, across * (0.011f + 0.003f * s.Thinning), paint);
        }

        // Starts at the origin, since each term holds a factor t. The coil widens to 0.035 at the
        // top, and the square lets the sideways drift set in late.
        Vector3 Stipe(float t) =>
            Vector3.Up * t * 0.92f + Around(phase + t * 1.1f) * 0.035f * t + Vector3.Right * 0.06f * t * t;
    }

    public static void Rosette(Sculptor s)
    {
        for (var i = 0; i < 12; i++)
        {
            // Inner leaves stand and outer ones lie down: before the random scale, the first tip
            // is 0.25 out and 1 up, the last 0.75 out and 0.31 up.
            var (outward, droop) = (Spiral(i), i / 12f);
            var tip = (outward * (0.25f + 0.55f * droop) + Vector3.Up * (1 - 0.75f * droop))
                * s.Random.Real(0.8f, 1.05f);
            var across = Vector3.Cross(outward, Vector3.Up) * 0.1f;
            var leaf = Bowed(Vector3.Zero, tip, Vector3.Up * 0.18f - outward * 0.06f);
            // The coarse level leaves out every third leaf and keeps 8 of 12, after the random
            // length has been drawn.
            if (s.Detail != Detail.Coarse || i % 3 > 0)
                s.Blade(6, leaf, across, s.Tones(0.1f, 1 - 0.3f * droop), 0.6f);
        }
    }

    public static void Fern(Sculptor s)
    {
        for (var i = 0; i < 9 - (int)s.Detail; i++)
        {
            var tip = Spiral(i) * (0.35f + 0.06f * i) + Vector3.Up * (s.Random.Real(0.8f, 1) - 0.08f * i);
            Feather(
                s,
                Bowed(Vector3.Zero, tip, Vector3.Up * 0.22f),
                Vector3.Cross(Spiral(i), Vector3.Up) * 0.13f,
                11,
                s.Tones(0.2f, 1));
        }
    }

    public static void LilyPads(Sculptor s)
    {
        for (var i = 0; i < 4; i++)
        {
            var centre = Spiral(i) * 0.62f * MathF.Sqrt(i);
            var radius = s.Random.Real(0.26f, 0.42f);
            var notch = s.Random.Value();
            // A small step in height for each pad keeps overlapping pads from lying in the same
            // plane.
            centre.Y = 0.03f + 0.004f * i;

            // The surface hides what lies beyond it, so a pad has a face on either side.
            foreach (var face in new[] { centre, centre with { Y = -centre.Y } })
            {
                // The rim is at v = 0 and the centre at v = 1. Covering 0.94 of a turn leaves the
                // notch, about 22 degrees wide.
                s.Sheet(s.Steps(13, 6), 1, (u, v) =>
                    (face + Around(notch + u * 0.94f) * radius * (1 - v), s.Tone(0.5f - 0.25f * v)));
            }

            var stem = Bowed(centre, centre * 0.3f + Vector3.Down * 2.4f, Spiral(i + 1) * 0.15f);
            if (s.Detail != Detail.Coarse)
                s.Tube(3, 4, stem, t => 0.014f * (1 - t), s.Tones(0.3f, 0));
        }

        for (var i = 0; i < 12; i += s.Thinning)
        {
            var heart = new Vector3(0.3f, 0.05f, 0.25f);
            var tip = Spiral(i) * (0.08f + 0.014f * i) + Vector3.Up * (0.22f - 0.012f * i);
            s.Blade(2, Bowed(heart, heart + tip), Vector3.Cross(Spiral(i), Vector3.Up) * 0.05f, s.Tones(0.9f, 1));
        }
    }

    /// <summary>A floating rosette that trails its roots.</summary>
    public static void Raft(Sculptor s)
    {
        s.Within(Matrix4x4.CreateScale(0.6f, 0.35f, 0.6f), () => Rosette(s));
        // Makes 9, 5 or 3 roots, with a width that grows by the same Thinning.
        for (var i = 0; i < 9; i += s.Thinning)
        {
            var root = Bowed(
                Spiral(i) * 0.08f, Spiral(i) * 0.3f + Vector3.Down * (1.2f + 0.22f * i), Spiral(i + 2) * 0.12f);
            s.Blade(5, root, Spiral(i + 1) * 0.022f * s.Thinning, _ => Colour.Hex("#7d6a48"), 0);
        }
    }

    /// <summary>Pairs of barbs along a path; from afar, one blade.</summary>
    public static void Feather(
        Sculptor s, Func<float, Vector3> path, Vector3 halfWidth, int barbs, Func<float, Colour> paint)
    {
        if (s.Detail != Detail.Fine)
        {
            s.Blade(6, path, halfWidth * 0.7f, paint);
            return;
        }

        for (var i = 0; i < 2 * barbs; i++)
        {
            // Integer division gives two barbs the same stretch of path: with ten barbs, i = 4 and
            // 5 both span 0.2 to 0.3, on opposite sides.
            var (from, to) = ((float)(i / 2) / barbs, (i / 2 + 1f) / barbs);
            var tip = path(to) + (path(to) - path(from)) * 0.4f
                + halfWidth * (i % 2 * 2 - 1) * float.SinPi(0.12f + 0.8f * from);
            // The upper edge shrinks to the tip, so the cell is a triangle. The last barbs ask
            // paint for 1.15, so it must accept values a little above 1.
            s.Sheet(1, 1, (u, v) => v > 0 ? (tip, paint(to + 0.15f)) : (path(float.Lerp(from, to, u)), paint(from)));
        }
    }

    private static void Tuft(Sculptor s, int blades, int steps, float radius, float halfWidth, float lean)
    {
        var width = halfWidth * (0.5f + 0.5f * s.Thinning);
        for (var i = 0; i < blades; i++)
        {
            // The square root spreads the roots evenly over the disc. The cast is needed, as whole
            // numbers would divide to 0.
            var root = Spiral(i) * radius * MathF.Sqrt((float)i / blades);
            var (bend, height) = (Spiral(i) * lean * s.Random.Real(0.2f, 1.2f), s.Random.Real(0.55f, 1));
            var (across, phase) = (Around(s.Random.Value()), s.Random.Value());
            // The backward bow leaves a quarter of the bend at half height, so a blade rises
            // before it leans.
            var spine = Bowed(root, root + bend + Vector3.Up * height, bend * -0.25f);
            // Must stay below the four draws, or a thinned tuft would get different blades. Width
            // grows to 1.5 and 2 times as one in two or one in three is kept.
            if (i % s.Thinning == 0)
                s.Blade(steps, Rippled, across * width, s.Tones(0.1f, 0.45f + height / 2), 0);

            Vector3 Rippled(float t) => spine(t) + Around(phase + t * 1.3f) * t * lean * 0.12f;
        }
    }
}
