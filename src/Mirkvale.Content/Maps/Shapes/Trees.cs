/*
 * Builds four trees as a trunk plus a loop of foliage placed around it with Spiral. Coarser levels
 * shorten most of these loops from the end, so the parts that remain keep their places. Where a
 * loop draws random numbers it is the last thing to do so, and the parts that remain also keep
 * their random sizes. New draws therefore belong before the loop, or inside it after the existing
 * logic has been thought through.
 */
using static Mirkvale.Content.Maps.Shapes.Sculptor;

namespace Mirkvale.Content.Maps.Shapes;

/// <summary>Trees for banks and islands, each about one unit tall; their colouring is that of their leaves.</summary>
internal static class Trees
{
    public static void Broadleaf(Sculptor s)
    {
        Trunk(s, Bowed(Vector3.Zero, Vector3.Up * 0.65f, Vector3.Right * 0.03f), 0.03f);
        // Makes 9, 7 or 5 balls; the radius below grows by 0.015 a level to fill the gaps.
        for (var i = 0; i < 9 - (int)s.Detail * 2; i++)
        {
            var centre = Spiral(i) * (i == 0 ? 0 : 0.15f + 0.012f * i) + Vector3.Up * (0.8f - 0.042f * i);
            var radius = s.Random.Real(0.15f, 0.19f) + 0.015f * (int)s.Detail;
            s.Ball(centre, new Vector3(radius, radius * 0.8f, radius), 10, s.Tones(-0.1f, 1 - 0.04f * i), 0.35f);
        }
    }

    /// <summary>A flat crown on a swollen trunk, hung with moss.</summary>
    public static void Cypress(Sculptor s)
    {
        Trunk(s, Bowed(Vector3.Zero, Vector3.Up * 0.9f, Vector3.Right * 0.025f), 0.034f);
        for (var i = 0; i < 7 - (int)s.Detail; i++)
        {
            var centre = Spiral(i) * (i == 0 ? 0 : 0.2f) + Vector3.Up * (0.93f - 0.06f * i);
            s.Ball(centre, new Vector3(0.2f, 0.065f, 0.2f), 10, s.Tones(0, 0.85f), 0.45f);
            // Nothing in this tree draws random numbers, so skipping the branch and the moss
            // leaves the other parts unchanged.
            if (s.Detail == Detail.Coarse)
                continue;

            s.Rod(Vector3.Up * (centre.Y - 0.15f), centre, 0.012f, 0.006f, Bark, 3);
            for (var strand = 0; strand < 5; strand++)
            {
                var top = centre + Spiral(strand + i) * 0.14f;
                // A belly of 0 makes the strand widest where it hangs and lets it do with a single
                // step.
                s.Blade(
                    1,
                    Bowed(top, top + Vector3.Down * (0.16f + 0.04f * strand)),
                    Spiral(strand) * 0.02f,
                    s.Tones(0.6f, 1),
                    0);
            }
        }
    }

    public static void Pine(Sculptor s)
    {
        Trunk(s, Bowed(Vector3.Zero, Vector3.Up * 0.4f), 0.02f);
        var tiers = s.Steps(7, 3);
        for (var tier = 0; tier < tiers; tier++)
        {
            var up = (float)tier / tiers;
            // Two columns to a bough put the grid's points on the peaks and troughs of the cosine
            // below, where bough is 1.2 and 0.8 by turns. Both uses of Steps must stay equal or
            // the star shape is lost.
            s.Sheet(s.Steps(7, 3) * 2, 1, (u, v) =>
            {
                var bough = 1 + 0.2f * float.CosPi(u * s.Steps(7, 3) * 2);
                var skirt = Around(u + tier * 0.37f) * 0.22f * (1.05f - up) * bough
                    + Vector3.Up * (0.17f + 0.76f * up - 0.1f * (bough - 1));
                // At v = 1 all columns meet in one point, which makes the tier a cone. The cap of
                // 1.05 holds down the topmost one, which would reach 1.1 with seven tiers.
                return (
                    Vector3.Lerp(skirt, Vector3.Up * MathF.Min(1.05f, 0.5f + 0.7f * up), v),
                    s.Tone(v > 0 ? 0.1f : bough - 0.25f));
            });
        }
    }

    public static void Palm(Sculptor s)
    {
        var crown = new Vector3(0.2f, 0.85f, 0);
        Trunk(s, Bowed(Vector3.Zero, crown, Vector3.Right * 0.06f), 0.02f);
        for (var i = 0; i < 13 - (int)s.Detail * 2; i++)
        {
            // Two draws a frond, reach before height; swapping them changes every palm.
            var tip = crown + Spiral(i) * s.Random.Real(0.36f, 0.46f) + Vector3.Up * s.Random.Real(-0.22f, 0.16f);
            Weeds.Feather(
                s,
                Bowed(crown, tip, Vector3.Up * 0.11f),
                Vector3.Cross(Spiral(i), Vector3.Up) * 0.085f,
                10,
                s.Tones(0.25f, 0.95f));
        }
    }

    private static Colour Bark(float t) => Colour.Blend(Colour.Hex("#54412f"), Colour.Hex("#8a7154"), t);

    /// <summary>
    /// The sixth power confines the flare to the foot: 2.1 times the radius at the ground, 0.82
    /// halfway and 0.6 at the top.
    /// </summary>
    private static void Trunk(Sculptor s, Func<float, Vector3> path, float radius) =>
        s.Tube(7, 5, path, t => radius * (1 - 0.4f * t + 1.1f * MathF.Pow(1 - t, 6)), Bark);
}
