using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>A pair of legs or flippers on a trunk, which wear those of its markings that go on fins.</summary>
/// <param name="At">Along and height of the right one's root.</param>
/// <param name="Path">The right one's further joints and its tip, as offsets from that root.</param>
/// <param name="Radii">Half its width at even steps from root to tip.</param>
public sealed record FleshyLimbs(Vector2 At, Vector3[] Path, float[] Radii)
{
    /// <summary>Well below 1 for a flipper.</summary>
    public float Flatness { get; init; } = 1;

    public Colour? Colour { get; init; }

    /// <summary>The belly's colour when left out.</summary>
    public Colour? Underside { get; init; }

    public Toes? Toes { get; init; }

    /// <summary>Adds "LeftName1", "RightName1" and onwards, one bone for each point of the path.</summary>
    public Limb[] AddTo(Trunk trunk, string name)
    {
        var (body, profile) = (trunk.Body, trunk.Profile);
        var root = Vector3.MoveTowards(profile.Point(At.X, At.Y), profile.Center(At.X), Radii[0] * 0.8f);
        var outline = new Curve([.. Radii.Select((radius, i) => ((float)i / (Radii.Length - 1), radius))]);
        var right = new Tube(
            [root, .. Path.Select(joint => root + joint)],
            along => outline.Evaluate(along) * Profile.Rounding((1 - along) * 10))
        {
            Flatness = Flatness,
            Sides = 8,
            Rings = 6 + Path.Length * 2,
        };
        var swatch = body.Atlas.Add(2, 1, uv => Paint(trunk, right, uv));
        return [Add(-1), Add(1)];

        Limb Add(int side)
        {
            var tube = right with { Path = [.. right.Path.Select(at => at with { X = at.X * side })], Swatch = swatch };
            var bones = tube.AddJointed(body, Bone.Sided(side, name), trunk.BoneAt(At.X), Path.Length);
            var heading = tube.PointAt(1) - tube.PointAt(0.9f);
            Toes?.AddTo(body, tube.PointAt(0.95f), heading, bones[^1], ColourOn(trunk.Coat));
            body.Landmarks = body.Landmarks with { SideFins = [.. body.Landmarks.SideFins, bones[0]] };
            return new Limb(bones, tube.Path[^1].Y - Radii[^1] * Flatness);
        }
    }

    private Colour ColourOn(Coat coat) => Colour ?? coat.Fins ?? coat.Back;

    private Colour Paint(Trunk trunk, Tube tube, Vector2 uv)
    {
        var (girth, height) = (Radii.Max() * 1.3f, 1 - 2 * uv.Y);
        var along = At.X + uv.X * Path.Prepend(default).Zip(Path, Vector3.Distance).Sum() / trunk.Profile.Length;
        var arc = height * girth;
        var point = new SkinPoint(tube.PointAt(uv.X) + Vector3.Up * arc, along, height, girth, arc);
        var top = trunk.Coat.Mark(ColourOn(trunk.Coat), point, trunk.Body.Seed, onFin: true);
        return Engine.Maths.Colour.Blend(top, Underside ?? trunk.Coat.Belly, Scalar.SmoothStep(-0.1f, -0.5f, height));
    }
}

/// <summary>One leg or flipper.</summary>
/// <param name="Bones">From the root to the tip.</param>
/// <param name="Sole">The y of the underside of its tip, at rest.</param>
public sealed record Limb(Bone[] Bones, float Sole)
{
    public Bone Root => Bones[0];

    public int Side => Root.Side;

    /// <summary>Turns one joint; the turn is given for the right side.</summary>
    public BoneTrack Turn(int joint, Func<float, Vector3> turn) =>
        new(Bones[joint].Name, phase => new BoneOffset(Motions.Mirrored(Root, turn(phase))));

    /// <summary>Holds the joints turned, from the root on.</summary>
    public IEnumerable<BoneTrack> Held(params Vector3[] turns) => turns.Select((turn, i) => Turn(i, _ => turn));

    /// <summary>
    /// Beats like a wing about a pose: it twists into each stroke, and the outer joints trail behind the root.
    /// </summary>
    public IEnumerable<BoneTrack> Flap(float degrees, float lag = 0, Vector3 about = default) =>
        Bones.Select((_, i) => Turn(i, phase =>
        {
            var (sin, cos) = MathF.SinCos((phase - lag - i * 0.13f) * MathF.Tau);
            return i == 0
                ? about + new Vector3(-0.45f * cos, -0.35f * sin, sin) * degrees
                : new Vector3(0, 0, sin * degrees * 0.45f);
        }));
}
