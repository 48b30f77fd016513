/*
 * Shapes whiskers, bills, hammers and lures as tubes placed by the trunk's profile and coloured
 * from its skin, save for the lure's bulb. Each AddTo works out a path in the body's space, picks
 * the bones that carry it, and hands the tube to the trunk's body. What hangs on the head moves
 * rigidly with it, while a barbel follows whatever moves its root.
 */
using Mirkvale.Content.Bodies.Parts;

namespace Mirkvale.Content.Bodies.Features;

/// <summary>A pair of whiskers, horns or ears.</summary>
/// <param name="At">Along and height of the right one's root.</param>
/// <param name="Reach">From that root to its tip.</param>
public sealed record Barbels(Vector2 At, Vector3 Reach, float Radius = 0.012f, Colour? Colour = null) : Feature
{
    public override void AddTo(Trunk trunk)
    {
        var (root, outward) = (trunk.Profile.Point(At.X, At.Y), trunk.Profile.Normal(At.X, At.Y));
        // A root below the lip and ahead of the mouth's corner must follow the jaw, or the barbel
        // would stay behind when the mouth opens.
        var isOnJaw = At.X < trunk.Mouth.Corner && At.Y < trunk.Mouth.LipHeight(At.X);
        var weights = isOnJaw ? trunk.Jaw.Weights : trunk.WeightsAt(root);
        var colour = Colour ?? trunk.ColourAt(At.X, At.Y);
        // Starts one radius under the skin so that no gap shows at the root, and bows outward by
        // 22% of the length on its way to the tip.
        Vector3[] path =
            [root - outward * Radius, root + Reach * 0.4f + outward * Reach.Length() * 0.22f, root + Reach];
        // The path is that of the right one; a side of -1 negates x and so mirrors it to the left.
        foreach (var side in (int[])[-1, 1])
        {
            new Tube([.. path.Select(point => point with { X = point.X * side })], Tube.Taper(Radius, Radius * 0.25f))
            {
                Weights = _ => weights,
                Tint = _ => colour,
                Up = outward.AnyPerpendicular(),
                Sides = 5,
                Rings = 6,
                IsFine = Radius < 0.02f,
            }.AddTo(trunk.Body);
        }
    }
}

/// <summary>A sword that grows out of the upper jaw.</summary>
public sealed record Bill(float Length, float Radius = 0.04f, float Flatness = 0.6f) : Feature
{
    public override void AddTo(Trunk trunk)
    {
        const float Root = 0.07f;
        var colour = trunk.ColourAt(Root, 0.8f);
        // Length counts from the nose, not from the root: the tube starts inside the head at the
        // tip's own height, which keeps the bill level.
        var tip = trunk.Profile.Center(0) + new Vector3(0, Radius * 0.4f, Length);
        new Tube([tip with { Z = trunk.Profile.Z(Root) }, tip], Tube.Taper(Radius, Radius * 0.15f))
        {
            Weights = _ => trunk.Head.Weights,
            Tint = _ => colour,
            Flatness = Flatness,
        }.AddTo(trunk.Body);
    }
}

/// <summary>A flat wing across the snout.</summary>
/// <param name="At">How far along its tips are.</param>
/// <param name="Span">From the midline to a tip.</param>
public sealed record Hammer(float At, float Span, float Radius) : Feature
{
    public override void AddTo(Trunk trunk)
    {
        var center = trunk.Profile.Center(At);
        Vector3[] path =
            [center + Vector3.Left * Span, center + Vector3.Forward * Radius * 0.6f, center + Vector3.Right * Span];
        // Turns the place along the path into a distance from the nearer tip: 0 at both tips and 1
        // on the midline.
        new Tube(path, along => Radius * Outline(1 - MathF.Abs(2 * along - 1)))
        {
            Weights = _ => trunk.Head.Weights,
            Swatch = trunk.Body.Atlas.Add(1, 1, uv => trunk.ColourAt(At, 1 - 2 * uv.Y)),
            Flatness = 0.45f,
            Sides = 10,
            Rings = 14,
        }.AddTo(trunk.Body);
    }

    /// <summary>
    /// Apart from the rounding of the tips, the girth is 0.8 of the radius up to 0.35 from a tip
    /// and swells to 1.15 on the midline.
    /// </summary>
    private static float Outline(float fromTip) =>
        Profile.Rounding(fromTip * 9) * (0.8f + 0.35f * Scalar.SmoothStep(0.35f, 1, fromTip));
}

/// <summary>A glowing bulb on a rod that arches over the mouth; the bulb has a bone, "Lure".</summary>
public sealed record Lure(float At, float Length, Colour Colour, float Radius = 0.06f) : Feature
{
    public override void AddTo(Trunk trunk)
    {
        var root = trunk.Profile.Point(At, 1) + Vector3.Down * 0.02f;
        var end = root + new Vector3(0, 0.2f, 1) * Length;
        // The bone sits at the bulb's centre, where the rod ends. The rod itself hangs on the
        // head, so turning this bone keeps the two joined, but moving it would part them.
        var bulb = trunk.Body.Skeleton.Add("Lure", trunk.Head, end);
        var skin = trunk.ColourAt(At, 1);
        // With a length of 0.5 the rod climbs 0.225 and then 0.26 above its root before it drops
        // to 0.1 at the bulb.
        Vector3[] path =
            [root, root + new Vector3(0, 0.45f, 0.2f) * Length, root + new Vector3(0, 0.52f, 0.7f) * Length, end];
        var rod = new Tube(path, Tube.Taper(0.022f, 0.01f)) { Up = Vector3.Right, Rings = 10 };
        var light = Colour with { A = 0.6f };
        (rod with { Weights = _ => trunk.Head.Weights, Tint = _ => skin }).AddTo(trunk.Body);
        (Tube.Ball(end, Radius) with { Weights = _ => bulb.Weights, Tint = _ => light }).AddTo(trunk.Body);
    }
}
