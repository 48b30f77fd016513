using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>
/// A limb, tentacle, feeler, bill or ball: rings round a smooth path through some points. Its functions take the share
/// of the way along, 0 to 1; it is open at an end whose radius is not 0.
/// </summary>
public sealed record Tube(IReadOnlyList<Vector3> Path, Func<float, float> Radius)
{
    public Func<float, BoneWeights> Weights { get; init; } = _ => BoneWeights.Rigid(0);

    /// <summary>An alpha below 1 glows.</summary>
    public Func<float, Colour> Tint { get; init; } = _ => Colour.White;

    /// <summary>
    /// Paint with u along the tube and v from its <see cref="Up"/> side to the other, the same on both flanks.
    /// </summary>
    public Swatch? Swatch { get; init; }

    /// <summary>Must not lie along the path at its start.</summary>
    public Vector3 Up { get; init; } = Vector3.Up;

    /// <summary>The thickness along <see cref="Up"/> as a share of the width.</summary>
    public float Flatness { get; init; } = 1;

    /// <summary>Seen from near; from afar there are fewer.</summary>
    public int Sides { get; init; } = 6;

    public int Rings { get; init; } = 8;

    /// <summary>Left out of the far mesh.</summary>
    public bool IsFine { get; init; }

    /// <summary>A radius that is <paramref name="greatest"/> halfway and rounds off to both ends.</summary>
    public static Func<float, float> Oval(float greatest) => along =>
        greatest * Profile.Rounding(1 - MathF.Abs(2 * along - 1));

    /// <summary>A radius that changes evenly and rounds off at the tip.</summary>
    public static Func<float, float> Taper(float root, float tip) =>
        along => float.Lerp(root, tip, along) * Profile.Rounding((1 - along) * 12);

    /// <summary>Like <see cref="Taper"/>, but rounded off at the root too.</summary>
    public static Func<float, float> Rod(float root, float tip) =>
        along => Taper(root, tip)(along) * Profile.Rounding(along * 12);

    public static Tube Ball(Vector3 center, float radius) =>
        new([center + Vector3.Back * radius, center + Vector3.Forward * radius], Oval(radius)) { Sides = 8, Rings = 6 };

    /// <summary>One stiff piece of a jointed limb. It overshoots its joints, so that the pieces overlap.</summary>
    public static Tube Segment(Vector3 from, Vector3 to, float root, float tip, Colour rootColour, Colour tipColour)
    {
        var heading = (to - from).Normalized;
        return new Tube([from - heading * root * 0.8f, to + heading * tip * 0.8f], Rod(root, tip))
        {
            Tint = along => Colour.Blend(rootColour, tipColour, along),
            Up = heading.AnyPerpendicular(),
            Rings = 4,
        };
    }

    public Vector3 PointAt(float along)
    {
        var place = Scalar.Clamp01(along) * (Path.Count - 1);
        var index = Math.Min((int)place, Path.Count - 2);
        var (t, from, to) = (place - index, Path[index], Path[index + 1]);
        var leaving = index > 0 ? (to - Path[index - 1]) / 2 : to - from;
        var arriving = index + 2 < Path.Count ? (Path[index + 2] - from) / 2 : to - from;
        return Vector3.Lerp(from, to, t * t * (3 - 2 * t)) + t * (1 - t) * ((1 - t) * leaving - t * arriving);
    }

    /// <summary>Adds the tube on a new chain of evenly spaced bones, "Name1" and onwards, and returns them.</summary>
    public Bone[] AddJointed(BodyBuilder body, string name, Bone parent, int bones)
    {
        var chain =
            body.Skeleton.AddChain(name, parent, Enumerable.Range(0, bones).Select(i => PointAt((float)i / bones)));
        (this with { Weights = BoneRun.Along(chain).WeightsAt }).AddTo(body);
        return chain;
    }

    public void AddOn(BodyBuilder body, Bone bone) => (this with { Weights = _ => bone.Weights }).AddTo(body);

    public void AddTo(BodyBuilder body) => body.AddPart(
        Sculpt,
        from i in Enumerable.Range(0, Rings + 1)
        let along = RingAt((float)i / Rings)
        from sign in (int[])[-1, 1]
        select PointAt(along) + new Vector3(sign * Radius(along)));

    public void Sculpt(Sculpture sculpture)
    {
        if (IsFine && !sculpture.IsDetailed)
            return;

        var up = Up;
        sculpture.Mesh.Surface(sculpture.Steps(Sides, 4), sculpture.Steps(Rings, Math.Max(2, Rings / 3)), (u, v) =>
        {
            var along = RingAt(v);
            var heading = (PointAt(along + 0.01f) - PointAt(along - 0.01f)).Normalized;
            up = up.ProjectedOnPlane(heading).Normalized;
            var (sin, cos) = MathF.SinCos(u * MathF.Tau);
            var point = PointAt(along) + (up * cos * Flatness + Vector3.Cross(heading, up) * sin) * Radius(along);
            var uv = Swatch?.Uv(along, 1 - MathF.Abs(2 * u - 1)) ?? Atlas.Blank;
            return new Vertex(point, Tint(along), uv, Weights(along));
        });
    }

    /// <summary>Rings crowd towards the ends, where a tube rounds off.</summary>
    private static float RingAt(float share) => float.Lerp(share, Scalar.SmoothStep(0, 1, share), 0.7f);
}
