/*
 * Builds a wreck, a ruin, a bridge and a jetty, largely from blocks, rods and tubes placed by
 * loops. The wreck takes its planks, frames and deck from Hull, so they follow any change to its
 * shape. Random numbers set tones and small irregularities; where a draw is conditional, the
 * condition rests on the part's index or height and not on the level of detail, which keeps the
 * levels matched.
 */
using static Mirkvale.Content.Maps.Shapes.Sculptor;

namespace Mirkvale.Content.Maps.Shapes;

/// <summary>Landmarks that people left.</summary>
internal static class Works
{
    private const int Strakes = 7;
    /// <summary>
    /// Serves as the height of an unbroken column, as the test for a capital or a lintel and as the
    /// base of the lintel's height. Entries in the ruin's list must equal it exactly to count as
    /// whole.
    /// </summary>
    private const float WholeColumn = 7;

    public static void Wreck(Sculptor s) => s.Within(Vector3.Down * 0.7f, Quaternion.Euler(-5, 0, 14), () =>
    {
        for (var strake = 0; strake < Strakes; strake++)
        {
            Planking(s, strake, -1, 0, 1);
            // The two strakes by the keel get no breach and their two lengths meet at 0.48. Higher
            // up the gap reaches a random 0.06 to 0.15 to either side, which gives the hole ragged
            // edges.
            var breach = strake < 2 ? 0 : s.Random.Real(0.06f, 0.15f);
            Planking(s, strake, 1, 0, 0.48f - breach);
            Planking(s, strake, 1, 0.48f + breach, 1);
        }

        for (var frame = 1; frame < 12; frame++)
        {
            var along = frame / 12f;
            // Runs from -1.15 to 1.15 around the hull, past the gunwales at 1, so the frames' ends
            // stand above the planking.
            s.Tube(
                4, 10, t => Hull(along, 2.3f * t - 1.15f) * new Vector3(0.96f, 1, 1), _ => 0.17f, s.Tones(0.2f, 0.3f));
        }

        for (var plank = 0; plank < 22; plank++)
        {
            var edge = Hull(0.02f + plank * 0.044f, 0.85f);
            // Planks 7 to 14 are missing, which opens the deck amidships.
            if (plank is < 7 or > 14)
                s.Block(edge with { X = 0 }, new Vector3(edge.X * 2, 0.16f, 0.8f), s.Random.Real(0.5f, 0.9f));
        }

        s.Block(new Vector3(0, 5.4f, -7), new Vector3(3.6f, 2, 3.2f), 0.45f);
        s.Block(new Vector3(0, 6.5f, -7), new Vector3(4.3f, 0.22f, 4), 0.9f);
        s.Rod(Vector3.Forward * 2, new Vector3(0, 13, 1.4f), 0.38f, 0.2f, s.Tones(0.3f, 0.7f), 8);
        s.Rod(new Vector3(-3.8f, 9.4f, 1.8f), new Vector3(3.8f, 10.6f, 1.8f), 0.16f, 0.16f, s.Tones(0.5f, 0.6f));
        s.Rod(new Vector3(0, 5, 8), new Vector3(0, 7.6f, 14), 0.3f, 0.1f, s.Tones(0.4f, 0.8f), 6);
    });

    /// <summary>A ring of columns, some still joined by their lintels.</summary>
    public static void Ruin(Sculptor s)
    {
        float[] heights = [7, 7, 3, 5, 7, 7, 7, 2, 4.4f, 7];
        for (var i = 0; i < heights.Length; i++)
        {
            var (height, next) = (heights[i], heights[(i + 1) % heights.Length]);
            s.Within(Vector3.Zero, Quaternion.Euler(0, 36 * i, 0), () => Column(s, Vector3.Right * 10.5f, height));
            // The index wraps, so column 9 is joined to column 0. The lift of 0.01 for each step
            // keeps the tops of lintels that overlap at a shared column from coinciding.
            if (height == WholeColumn && next == WholeColumn)
                s.Within(Vector3.Up * 0.01f * i, Quaternion.Euler(0, 36 * i + 18, 0), Lintel);
        }

        // Neighbouring columns stand 2 × 10.5 × sin 18° = 6.5 apart and the middle between them is
        // 10 from the centre, so a length of 7.2 reaches past both.
        void Lintel() => s.Block(new Vector3(10, WholeColumn + 1, 0), new Vector3(1.5f, 1.1f, 7.2f), 0.7f);
    }

    /// <summary>Three stone spans along x; its origin is at the waterline.</summary>
    public static void Bridge(Sculptor s)
    {
        const float span = 22;
        const int stones = 13;
        for (var bay = -1; bay <= 1; bay++)
        {
            for (var i = 0; i < stones; i++)
            {
                var across = (i + 0.5f) / stones - 0.5f;
                // Half an ellipse: 3 above the water in mid-span and about -0.08 at the outer
                // stones. Each stone fills the space from there up to 5. Taking the middle of a
                // stone keeps across within a half, so the root is never of a negative number.
                var underside = 5 * MathF.Sqrt(1 - 4 * across * across) - 2;
                s.Block(
                    new Vector3((bay + across) * span, (underside + 5) / 2, 0),
                    new Vector3(span / stones, 5 - underside, s.Random.Real(4.6f, 4.9f)),
                    s.Random.Real(0.45f, 0.9f));
            }
        }

        for (var course = 0; course < 22; course++)
        {
            var width = 3 + course / 2 * 0.12f + s.Random.Real(0, 0.3f);
            // The remainder chooses the pier and the half of the index the layer. The minus
            // applies before the integer division, which rounds toward zero, so courses 2 and 3
            // both give -1.
            s.Block(
                new Vector3((course % 2 - 0.5f) * span, -course / 2 * 1.7f, 0),
                new Vector3(width, 1.62f, width + 2.6f),
                s.Random.Real(0.35f, 0.9f));
        }

        for (var side = -1; side <= 1; side += 2)
            s.Block(new Vector3(0, 5.4f, side * 2.3f), new Vector3(3 * span, 0.9f, 0.7f), 0.85f);
    }

    /// <summary>A deck on piles; its origin is at the waterline.</summary>
    public static void Jetty(Sculptor s)
    {
        for (var plank = 0; plank < 22; plank++)
        {
            var middle = new Vector3(s.Random.Real(-0.2f, 0.2f), 1.2f, plank * 0.85f - 9);
            s.Block(middle, new Vector3(5.4f, 0.16f, 0.72f), s.Random.Real(0.5f, 1));
        }

        for (var pile = 0; pile < 8; pile++)
        {
            var head = new Vector3(pile % 2 * 4.6f - 2.3f, 2.3f, pile / 2 * 5.6f - 8.4f);
            var foot = head with { Y = -18 } + s.Random.InsideUnitSphere();
            s.Tube(8, 12, Bowed(foot, head), t => t < 1 ? 0.42f : 0.3f, s.Tones(0.1f, 0.7f), 0.2f);
            // Each pile sends a brace down to its opposite, so a pair of piles gets a cross.
            s.Rod(head with { Y = -0.5f }, head with { X = -head.X, Y = -5 }, 0.18f, 0.18f, s.Tones(0.5f, 0.3f));
        }
    }

    /// <summary>
    /// A point of a ship's skin: from stern to bow, and from one gunwale at -1 by the keel to the other.
    /// </summary>
    private static Vector3 Hull(float along, float around)
    {
        // The beam is 2.2 at the stern, widest at about 0.4 and 0 at the bow. There rounding could
        // take the sine just below zero, and the floor keeps the power from giving NaN.
        var beam = 3.4f * MathF.Pow(MathF.Max(0, float.SinPi(0.16f + 0.84f * along)), 0.6f);
        var (sheer, rise) = (4.4f + 6 * (along - 0.45f) * (along - 0.45f), MathF.Pow(MathF.Abs(around), 1.7f));
        return new Vector3(beam * float.SinPi(around / 2), sheer * rise, (along - 0.5f) * (17 + 3 * rise));
    }

    private static void Planking(Sculptor s, int strake, int side, float from, float to)
    {
        // Drawn once, ahead of both faces, so the two sides of a plank match.
        var tone = s.Random.Real(0.35f, 0.8f);
        foreach (var inside in new[] { false, true })
        {
            s.Sheet(1, s.Steps(2 + (int)(14 * (to - from))), (u, v) =>
            {
                // Swapping u mirrors the sheet, which makes the outer face look outward on either
                // side of the ship and the inner face inward. Edge is 0 toward the keel and 1
                // toward the gunwale.
                var edge = side > 0 != inside ? u : 1 - u;
                var point = Hull(float.Lerp(from, to, v), side * (strake + edge) / Strakes);
                // The outer face stands at 1.03 along its lower edge and 1 along its upper, so
                // each strake laps over the one below.
                return (
                    point with { X = point.X * (inside ? 0.95f : 1.03f - 0.03f * edge) }, s.Tone(tone - 0.3f * edge));
            });
        }
    }

    private static void Column(Sculptor s, Vector3 foot, float height)
    {
        s.Block(foot + Vector3.Down * 0.6f, new Vector3(2.1f, 2.6f, 2.1f), 0.5f);
        // At the finest level 20 columns put points on the peaks and troughs of the cosine, giving
        // ten flutes; the two twenties belong together. Coarser levels use a plain eight-sided
        // shaft.
        s.Sheet(s.Detail == Detail.Fine ? 20 : 8, s.Steps(5), (u, v) =>
        {
            var flute = s.Detail == Detail.Fine ? float.CosPi(u * 20) : 0;
            return (
                foot + Around(u) * (0.75f - 0.12f * v + 0.05f * flute) + Vector3.Up * height * v,
                s.Tone(0.65f + 0.2f * flute));
        });
        if (height < WholeColumn)
            s.Stone(foot + Vector3.Up * height, new Vector3(0.72f, 0.4f, 0.72f));
        else
            s.Block(foot + Vector3.Up * (height + 0.2f), new Vector3(1.9f, 0.5f, 1.9f), 0.85f);
    }
}
