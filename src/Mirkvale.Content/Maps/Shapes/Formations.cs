/*
 * Models rock and ice landmarks from thick tubes along curved paths, stones and flat sheets, in
 * world units. Each method lays out its pieces about the origin. Those standing on the ground
 * start a few units below zero, so that their feet are sunk in it, while the iceberg is placed
 * about the waterline.
 */
using static Mirkvale.Content.Maps.Shapes.Sculptor;

namespace Mirkvale.Content.Maps.Shapes;

/// <summary>Landmarks of rock and ice.</summary>
internal static class Formations
{
    public static void Arch(Sculptor s)
    {
        // The radius is 3.4 at the feet and 1.5 at the crown. The path peaks at 9.5, leaving about
        // 8 units of height beneath, before the surface is roughened.
        s.Tube(14, 34, Span, t => 1.5f + 1.9f * MathF.Pow(MathF.Abs(2 * t - 1), 2), s.Tones(0.55f, 0.65f), 0.5f);
        s.Stone(new Vector3(-10.5f, 0.8f, 2), new Vector3(3, 2.6f, 2.8f));
        s.Stone(new Vector3(10.5f, 0.5f, -2), new Vector3(2.6f, 3.2f, 3));

        static Vector3 Span(float t) => new(-9.5f * float.CosPi(t), 11.5f * float.SinPi(t) - 2, float.SinPi(2 * t));
    }

    public static void Spires(Sculptor s)
    {
        for (var i = 0; i < 3; i++)
        {
            var (foot, height) = (Spiral(i) * 3.4f * MathF.Sqrt(i) + Vector3.Down * 3, 12.5f - 2.8f * i);
            var top = foot + Vector3.Up * height + Spiral(i) * 0.8f;
            // The ripple's phase follows the distance climbed, t * height, so spires of different
            // heights have bands equally far apart, about 3.3 units. The top is still over a unit
            // wide, and the stone covers it.
            s.Tube(
                12,
                14,
                Bowed(foot, top),
                t => 2.5f - 1.3f * MathF.Sqrt(t) + 0.22f * MathF.Sin(t * height * 1.9f),
                s.Tones(0.3f, 0.7f),
                0.4f);
            s.Stone(top, new Vector3(2.4f, 1, 2.2f));
        }
    }

    /// <summary>A vault with a skylight, open at both ends.</summary>
    public static void Cave(Sculptor s)
    {
        // Hoops 3.3 thick to each side overlap within a pair, since they are 4.5 apart. Between -6
        // and 6 a gap of about 5.4 remains as the skylight, and the two stones at the end narrow
        // it from the sides.
        foreach (var z in new[] { -10.5f, -6, 6, 10.5f })
        {
            var (reach, rise) = (s.Random.Real(12, 13), s.Random.Real(12, 13.5f));
            s.Tube(
                12,
                30,
                t => new Vector3(-reach * float.CosPi(t), rise * float.SinPi(t) - 2.5f, z),
                _ => 3.3f,
                s.Tones(0.45f, 0.6f),
                0.5f);
            for (var i = 0; i < 5; i++)
            {
                var angle = s.Random.Real(0.3f, 0.7f);
                var along = z + s.Random.Real(-1.5f, 1.5f);
                // Starts 1.5 below the hoop's centre line, inside rock that reaches 3.3 down. At
                // the crown 1.8 of the length is therefore hidden, and 1 to 2.6 hangs free.
                var root = new Vector3(-reach * float.CosPi(angle), rise * float.SinPi(angle) - 4, along);
                s.Tube(
                    6,
                    3,
                    Bowed(root, root + Vector3.Down * s.Random.Real(2.8f, 4.4f)),
                    t => 0.9f * (1 - t),
                    s.Tones(0.5f, 1),
                    0.3f);
            }
        }

        for (var side = -1; side <= 1; side += 2)
            s.Stone(new Vector3(side * 9.5f, 7.5f, 0), new Vector3(4.5f, 3.4f, 5.5f));
    }

    public static void Basalt(Sculptor s)
    {
        for (var i = 0; i < 30; i++)
        {
            var (foot, tone) = (Spiral(i) * MathF.Sqrt(i) * 0.95f + Vector3.Down * 4, s.Random.Real(0.3f, 0.7f));
            var top = foot + Vector3.Up * (16 - 1.9f * MathF.Sqrt(i) + s.Random.Real(-1.4f, 1.4f));
            // Each side is a sheet of its own covering a sixth of the turn, so neighbouring faces
            // meet at a hard edge.
            for (var face = 0; face < 6; face++)
                s.Sheet(1, s.Steps(4), (u, v) => (Vector3.Lerp(foot, top, v) + Around((face + u) / 6), s.Tone(tone)));
            s.Sheet(6, 1, (u, v) => (top + Around(u) * (1 - v), s.Tone(tone + 0.3f)));
        }
    }

    public static void Vents(Sculptor s)
    {
        for (var i = 0; i < 6; i++)
        {
            var (foot, height) = (Spiral(i) * 2.1f * MathF.Sqrt(i) + Vector3.Down * 3, 16 - 1.9f * i);
            var axis = Bowed(foot, foot + Vector3.Up * height + Spiral(i), Spiral(i + 1) * 0.4f);
            // The chimney narrows from 2.3 at the foot to about 0.6, with ripples, and the 0 at t
            // = 1 shuts its top. The cubed tone stays dark for most of the height and brightens
            // near the mouth.
            s.Tube(
                10,
                18,
                axis,
                t => t < 1 ? 0.6f + 1.7f * (1 - t) * (1 - t) + 0.16f * MathF.Sin(t * 31) : 0,
                t => s.Tone(0.2f + 0.8f * t * t * t),
                0.45f);
        }
    }

    /// <summary>Its origin is at the waterline.</summary>
    public static void Iceberg(Sculptor s)
    {
        s.Stone(Vector3.Down * 1.6f, new Vector3(7.5f, 3, 6.5f));
        s.Stone(new Vector3(1, -4.5f, 0), new Vector3(4.2f, 5, 4));
        s.Stone(new Vector3(-2, 1.5f, 1), new Vector3(3, 5, 3.2f));
        s.Stone(new Vector3(2.4f, 0.8f, -1), new Vector3(2.6f, 2.8f, 2.4f));
    }
}
