/*
 * Models corals and sponges by calling the Sculptor that each shape is handed, with random sizes
 * taken from s.Random. Branching shapes recurse through a local function; the others loop over
 * stems, tiers or whorls, and the sponges share Pot. Coarser detail draws fewer parts and often
 * makes those left thicker or longer to fill the gaps. Where parts are skipped, the random draws
 * that later parts depend on are still made, so a shape keeps its layout from one detail to the
 * next.
 */
using static Mirkvale.Content.Maps.Shapes.Sculptor;

namespace Mirkvale.Content.Maps.Shapes;

/// <summary>Corals and sponges, each about one unit in size.</summary>
internal static class Corals
{
    public static void Staghorn(Sculptor s)
    {
        for (var i = 0; i < 5; i++)
            Branch(Vector3.Zero, (Vector3.Up + Spiral(i) * (0.2f + 0.28f * i)).Normalized, 0);

        // Forks in two down to level 2, so each stem makes 1 + 2 + 4 calls. Levels beyond last
        // draw nothing but still take their random numbers, which keeps the following stems in
        // place.
        void Branch(Vector3 from, Vector3 direction, int level)
        {
            var to = from + direction * s.Random.Real(0.26f, 0.38f) * (1 - 0.14f * level);
            var (radius, last) = (0.052f - 0.01f * level, s.Detail == Detail.Coarse ? 1 : 2);
            // At coarse detail last is 1, so the tips grow by 0.2 to stand in for the twigs that
            // are left out; otherwise the addition is zero.
            var (end, endRadius) = (to + direction * 0.2f * (2 - last), s.Detail == Detail.Fine ? 0.012f : 0);
            if (level < last)
                s.Rod(from, to, radius, radius - 0.008f, s.Tones(level / 3f, (level + 1) / 3f));
            else if (level == last)
                s.Rod(from, end, radius * 1.1f, endRadius, s.Tones(0.6f, 1), 4);

            // The cross product is square to the branch, so adding and subtracting it parts the
            // two children evenly before the upward pull. They start 0.02 back, inside the parent,
            // to hide the joint.
            var fork = Vector3.Cross(direction, s.Random.OnUnitSphere()).Normalized * 0.6f;
            for (var side = -1; level < 2 && side <= 1; side += 2)
                Branch(to - direction * 0.02f, (direction + fork * side + Vector3.Up * 0.3f).Normalized, level + 1);
        }
    }

    public static void Fingers(Sculptor s)
    {
        const int count = 18;
        for (var i = 0; i < count; i++)
        {
            // The square root spreads the fingers evenly over the area instead of crowding the
            // middle. Halfway, at i = 9, lean is 0.71 and the height before the random factor is
            // 0.53, against 0.75 in the centre.
            var lean = MathF.Sqrt((float)i / count);
            var tip = (Spiral(i) * lean * 0.55f + Vector3.Up * (0.75f - 0.45f * lean * lean))
                * s.Random.Real(0.8f, 1.1f);
            var (path, radius) = (Bowed(Spiral(i) * lean * 0.1f, tip, Spiral(i) * 0.05f), 0.065f + 0.02f * s.Thinning);
            // The power of 0.22 crowds the rings towards the tip, where the rounding needs them: t
            // = 1/3 already lies 0.79 of the way along.
            if (s.Detail != Detail.Coarse || i % 2 == 0)
                s.Tube(5, 3, t => path(MathF.Pow(t, 0.22f)), Girth, t => s.Tone(MathF.Pow(t, 0.6f)));

            // The girth is still near half the radius just before the end, then drops to 0 at t =
            // 1 to close the tip.
            float Girth(float t) => t < 1 ? radius * (1 - 0.5f * t * t) : 0;
        }
    }

    public static void Fan(Sculptor s)
    {
        s.Rod(Vector3.Zero, Vector3.Up * 0.14f, 0.03f, 0.02f, s.Tones(0, 0.2f), 3);
        for (var i = -2; i <= 2; i++)
            Twig(Vector3.Up * 0.12f, i * 0.5f, 0);

        void Twig(Vector3 from, float angle, int level)
        {
            var direction = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0);
            var to = from + direction * s.Random.Real(0.2f, 0.27f) * MathF.Pow(0.86f, level);
            // Depth depends on x alone, so twigs that cross share one curved surface and the fan
            // is cupped rather than flat.
            to.Z = 0.3f * to.X * to.X + 0.05f * MathF.Sin(to.X * 9);
            var across = new Vector3(direction.Y, -direction.X, 0) * (0.014f - 0.0013f * level)
                * MathF.Pow(1.7f, (int)s.Detail);
            if (level <= 4 - (int)s.Detail)
            {
                // The last level drawn is lengthened by 0.12 for each level left out below it:
                // with a detail of 2, drawing stops at level 2 and those twigs gain 0.24. The
                // children still start from to, without this addition.
                var reach = level == 4 - (int)s.Detail ? direction * 0.12f * (int)s.Detail : Vector3.Zero;
                var colour = s.Tone(0.2f + (to + reach).Length() * 0.7f);
                s.Sheet(1, 1, (u, v) => (Vector3.Lerp(from, to + reach, v) + across * (2 * u - 1), colour));
            }

            for (var side = -1; level < 4 && side <= 1; side += 2)
                Twig(to, angle * 0.95f + side * s.Random.Real(0.15f, 0.42f), level + 1);
        }
    }

    public static void Table(Sculptor s)
    {
        for (var tier = 0; tier < 3; tier++)
        {
            var foot = Spiral(tier) * 0.26f * MathF.Sqrt(tier);
            var radius = 0.62f - 0.13f * tier;
            var height = 0.2f + 0.16f * tier;
            // The three arrays run in step, one entry for each ring from the foot up over the rim,
            // and must stay equal in length. The closing reach of 0 draws the top together in the
            // middle.
            float[] reaches = s.Detail == Detail.Fine ? [0.14f, 0.25f, 1, 0.86f, 0.45f, 0] : [0.1f, 1, 0];
            float[] rises = s.Detail == Detail.Fine ? [-0.3f, 0.72f, 1, 1.08f, 1, 0.96f] : [0, 1.05f, 1];
            float[] tones = s.Detail == Detail.Fine ? [-0.3f, -0.2f, 0.9f, 0.58f, 0.42f, 0.15f] : [-0.2f, 0.7f, 0.25f];
            s.Turned(20, reaches.Length - 1, (outward, v) =>
            {
                var ring = (int)MathF.Round(v * (reaches.Length - 1));
                var wave = s.Bumps(outward * 2.3f + foot * 9) * reaches[ring];
                var point = outward * radius * reaches[ring] * (1 + 0.4f * wave)
                    + Vector3.Up * (height * rises[ring] + 0.07f * wave);
                // A ring below the ground gets no sideways shift, so the stalks of the tiers start
                // from a common middle and slant out to their own plates.
                return (point + foot * MathF.Max(0, rises[ring]), s.Tone(tones[ring]));
            });
        }
    }

    public static void Brain(Sculptor s) =>
        s.Ball(Vector3.Up * 0.12f, new Vector3(0.52f, 0.42f, 0.48f), 15, s.Tones(0, 0.95f), 0.16f);

    public static void Lettuce(Sculptor s)
    {
        for (var whorl = 0; whorl < 3; whorl++)
        {
            var (radius, height, phase) = (0.6f - 0.18f * whorl, 0.2f + 0.15f * whorl, s.Random.Value());
            s.Sheet(s.Steps(26), s.Steps(2), (u, v) =>
            {
                // Five whole waves go round, so the sheet's two ends meet at any phase. The factor
                // v * v leaves the base smooth and ruffles the rim most.
                var ruffle = float.SinPi(2 * (5 * u + phase)) * v * v;
                var point = Around(u) * radius * (0.1f + 0.9f * v) * (1 - 0.14f * ruffle);
                return (point + Vector3.Up * (height * MathF.Sqrt(v) + 0.07f * ruffle), s.Tone(v * 0.95f));
            });
        }
    }

    public static void Tubes(Sculptor s)
    {
        for (var i = 0; i < 6; i++)
        {
            var (height, lean) = (s.Random.Real(0.85f, 1.1f) - 0.11f * i, Spiral(i) * MathF.Sqrt(i));
            var axis = Bowed(lean * 0.06f, lean * 0.15f + Vector3.Up * height, lean * 0.025f);
            // Coarse detail drops the last two tubes, so the random radius they no longer draw
            // cannot shift the four that stay.
            if (s.Detail != Detail.Coarse || i < 4)
                Pot(s, 8, axis, s.Random.Real(0.085f, 0.11f), 0);
        }
    }

    public static void Barrel(Sculptor s) =>
        Pot(s, 20, Bowed(Vector3.Zero, new Vector3(0.05f, 0.85f, 0)), 0.38f, 0.07f);

    public static void Whips(Sculptor s)
    {
        for (var i = 0; i < 9; i++)
        {
            var lean = Spiral(i) * s.Random.Real(0.08f, 0.34f);
            var path = Bowed(Vector3.Zero, lean + Vector3.Up * s.Random.Real(0.6f, 1.05f), lean * 0.4f);
            // The test comes after the random draws, so the whips that remain keep their places.
            // Thinning must be at least 1, and a higher value thickens them.
            if (i % s.Thinning == 0)
                s.Tube(3, 5, path, t => (0.012f + 0.005f * s.Thinning) * (1 - t * t * t * 0.7f), s.Tones(0.1f, 1));
        }
    }

    /// <summary>A hollow sponge with a pale lip and a dark throat.</summary>
    private static void Pot(Sculptor s, int sides, Func<float, Vector3> axis, float radius, float fluting)
    {
        (float Along, float Width, float Tone)[] rings = s.Detail switch
        {
            Detail.Fine =>
            [
                (0, 0.55f, 0), (0.35f, 0.95f, 0.35f), (0.8f, 1.05f, 0.6f),
                (1, 0.9f, 1), (0.98f, 0.68f, 0.6f), (0.6f, 0, -0.6f),
            ],
            Detail.Medium => [(0, 0.6f, 0), (0.6f, 1.08f, 0.5f), (1, 0.92f, 0.9f), (0.7f, 0, -0.6f)],
            _ => [(0, 0.8f, 0.15f), (1, 1.15f, 0.75f), (0.8f, 0, -0.3f)],
        };
        // The rings climb the outside to the lip at 1, then turn back down inside to a width of 0,
        // which closes the throat.
        s.Turned(sides, rings.Length - 1, (outward, v) =>
        {
            var (along, width, tone) = rings[(int)MathF.Round(v * (rings.Length - 1))];
            // Makes ten ribs round the pot. A fluting of 0.07 varies the width by 7% and the shade
            // by 14%; 0 leaves it round and evenly shaded.
            var rib = fluting * MathF.Cos(10 * MathF.Atan2(outward.Z, outward.X));
            return (axis(along) + outward * radius * width * (1 + rib), s.Tone(tone).Shaded(1 + 2 * rib));
        });
    }
}
