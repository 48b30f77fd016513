/*
 * Models small, soft or low-lying sea life from balls, thin tubes, rods and sheets, with the
 * feathery arms left to Weeds.Feather. Coarser detail shows fewer tentacles, spines, stones or
 * stalks. Loops either stride across the whole range, to keep the outline, or stop early, to drop
 * the last and smallest pieces.
 */
using static Mirkvale.Content.Maps.Shapes.Sculptor;

namespace Mirkvale.Content.Maps.Shapes;

/// <summary>Soft and small things of the floor, each about one unit in size.</summary>
internal static class Polyps
{
    public static void Anemone(Sculptor s)
    {
        const int count = 42;
        s.Ball(Vector3.Up * 0.08f, new Vector3(0.26f, 0.18f, 0.26f), 7, s.Tones(0, 0.3f));
        for (var i = 0; i < count; i++)
        {
            var lean = MathF.Sqrt((float)i / count);
            // Spreads the tentacles evenly over the crown. Their roots, at height 0.18, lie within
            // the body, whose top is at 0.26.
            var root = Spiral(i) * lean * 0.2f + Vector3.Up * 0.18f;
            var tip = root + Spiral(i) * lean * 0.4f + Vector3.Up * (0.5f - 0.36f * lean * lean)
                + s.Random.InsideUnitSphere() * 0.08f;
            // Integer division gives a stride of 1 at a thinning of 1 and of 3 at 2, leaving 42 or
            // 14 tentacles. Girth widens them to make up for it.
            if (i % (s.Thinning * s.Thinning / 2 + 1) == 0)
                s.Tube(3, 3, Bowed(root, tip, Vector3.Up * 0.08f * lean), Girth, s.Tones(0.3f, 1.1f));
        }

        float Girth(float t) => (0.022f + 0.012f * s.Thinning) * (1 - t * t * t);
    }

    public static void Urchin(Sculptor s)
    {
        var centre = Vector3.Up * 0.15f;
        s.Ball(centre, new Vector3(0.25f, 0.2f, 0.25f), 7, s.Tones(0, 0.5f));
        for (var i = 0; i < 30; i += s.Thinning)
        {
            // Turns from straight sideways at i = 0 to almost upright at 29. Stepping by Thinning
            // still covers that whole range, and the spines start at the centre so that the ball
            // hides their roots.
            var direction = Spiral(i) * MathF.Sqrt(1 - i / 30f) + Vector3.Up * (i / 30f);
            s.Rod(centre, centre + direction * 0.65f, 0.035f, 0, s.Tones(0.3f, 1), 3);
        }
    }

    public static void Starfish(Sculptor s) => s.Sheet(10, s.Steps(2), (u, v) =>
    {
        // Even columns are arms and odd ones the notches between them. Column 10 is even like
        // column 0, so the outline closes.
        var isArm = (int)MathF.Round(u * 10) % 2 == 0;
        // Both curves run from 0.05 at the rim to 0.16 in the middle. Halfway, an arm stands at
        // 0.13 and a notch at 0.08, which gives the arms their ridges.
        var height = 0.05f + 0.11f * (isArm ? MathF.Sqrt(v) : v * v);
        return (
            Around(u) * (isArm ? 0.55f : 0.19f) * (1 - v) + Vector3.Up * height,
            s.Tone(isArm ? 0.5f + 0.4f * v : 0.35f));
    });

    public static void Pebbles(Sculptor s)
    {
        for (var i = 0; i < 6 - (int)s.Detail * 2; i++)
        {
            // Later pebbles are smaller, by 0.027 each, so a lower count leaves out the least
            // visible ones without changing the draws of the rest.
            var (radius, tone) = (s.Random.Real(0.2f, 0.26f) - 0.027f * i, s.Random.Real(0.4f, 1));
            var radii = new Vector3(radius * s.Random.Real(1, 1.4f), radius * 0.65f, radius);
            s.Ball(Spiral(i) * 0.38f * MathF.Sqrt(i) + Vector3.Up * 0.06f, radii, 7, s.Tones(tone - 0.4f, tone), 0.2f);
        }
    }

    public static void Crinoid(Sculptor s)
    {
        var crown = new Vector3(0.1f, 0.72f, 0);
        s.Tube(5, 6, Bowed(Vector3.Zero, crown, Vector3.Left * 0.06f), _ => 0.009f, s.Tones(0.1f, 0.5f));
        if (s.Detail != Detail.Coarse)
            s.Ball(crown, new Vector3(0.028f, 0.04f, 0.028f), 7, s.Tones(0.4f, 0.7f));
        for (var i = 0; i < 12; i += s.Thinning)
        {
            var outward = Around(i / 12f);
            var arm = Bowed(
                crown, crown + outward * 0.27f + Vector3.Up * (0.17f + 0.08f * (i % 2)), Vector3.Up * 0.06f);
            Weeds.Feather(s, arm, Vector3.Cross(outward, Vector3.Up) * 0.04f, 13, s.Tones(0.5f, 1.1f));
        }
    }

    public static void SeaPen(Sculptor s)
    {
        var quill = Bowed(Vector3.Up * 0.15f, new Vector3(0, 1, 0.16f), Vector3.Back * 0.06f);
        // The stalk ends on a point of the quill itself, so the two join however the quill bends.
        s.Rod(Vector3.Zero, quill(0.1f), 0.03f, 0.015f, s.Tones(0, 0.4f), 4);
        Weeds.Feather(s, quill, Vector3.Right * 0.17f, 16, s.Tones(0.45f, 1));
    }

    public static void Lanterns(Sculptor s)
    {
        // Multiplies before dividing in whole numbers: a detail of 0, 1 or 2 gives 5, 4 or 2
        // lanterns.
        for (var i = 0; i < 5 - (int)s.Detail * 3 / 2; i++)
        {
            var lean = Spiral(i) * (0.1f + 0.06f * i);
            var bulb = lean + Vector3.Up * (s.Random.Real(0.85f, 1) - 0.14f * i);
            s.Tube(3, 4, Bowed(lean * 0.2f, bulb, -lean * 0.3f), _ => 0.012f, s.Tones(0.1f, 0.6f));
            s.Ball(bulb, new Vector3(0.042f, 0.06f, 0.042f), 9, s.Tones(0.6f, 1));
        }
    }
}
