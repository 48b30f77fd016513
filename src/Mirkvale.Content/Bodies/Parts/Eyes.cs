using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>A pair of painted domes.</summary>
public sealed partial record Eyes
{
    private static readonly Colour Ink = Colour.Hex("#07090f");
    private static readonly Vector3 MoundedFacing = Vector3.Normalize(new(1, 0.2f, 0.6f));

    /// <summary>Along and height on a trunk.</summary>
    public Vector2 At { get; init; } = new(0.12f, 0.25f);

    /// <summary>How far to the side of that place they stand.</summary>
    public float Out { get; init; }

    public float Radius { get; init; } = 0.055f;

    /// <summary>1 is a half ball.</summary>
    public float Bulge { get; init; } = 0.55f;

    public Colour Iris { get; init; } = Colour.Hex("#e8c860");

    /// <summary>Its width and height as shares of the eye's.</summary>
    public Vector2 Pupil { get; init; } = new(0.55f, 0.55f);

    /// <summary>How far a slanting lid comes down, from 0 for a wide stare to 1 for a glare.</summary>
    public float Scowl { get; init; }

    /// <summary>0 to 1.</summary>
    public float Glow { get; init; } = 0.15f;

    /// <summary>They stand on top of the head, each in a mound of skin, and look sideways and ahead.</summary>
    public bool Mounded { get; init; }

    /// <summary>From the root of the right one's stalk to its centre; zero for eyes that lie in the skin.</summary>
    public Vector3 Stalk { get; init; }

    /// <summary>Where the right one looks from its stalk.</summary>
    public Vector3 StalkGaze { get; init; } = new(0.35f, 0.1f, 1);

    public Eyes Scaled(float factor) => this with { Radius = Radius * factor };

    /// <summary>Adds a pair of balls on stalks, of which the right grows from <paramref name="root"/>.</summary>
    public void AddOnStalks(BodyBuilder body, Vector3 root, Bone bone, Colour skin)
    {
        foreach (var side in (int[])[-1, 1])
        {
            var mirror = new Vector3(side, 1, 1);
            var center = (root + Stalk) * mirror;
            Tube.Segment(root * mirror, center, Radius * 0.5f, Radius * 0.36f, skin, skin).AddOn(body, bone);
            var ball = Tube.Ball(center - (StalkGaze * mirror).Normalized * Radius * 0.2f, Radius * 0.97f);
            (ball with { Tint = _ => skin }).AddOn(body, bone);
        }

        (this with { Bulge = 1 }).AddTo(body, root + Stalk, StalkGaze, bone.Weights, skin);
    }

    public void AddTo(Trunk trunk)
    {
        if (Stalk != default)
        {
            AddOnStalks(trunk.Body, trunk.Profile.Point(At.X, At.Y), trunk.Head, trunk.ColourAt(At.X, At.Y));
            return;
        }

        var center = trunk.Profile.Point(At.X, At.Y) + Vector3.Right * Out;
        var facing = Out > 0 ? new Vector3(1, 0.1f, 0.2f) : trunk.Profile.Normal(At.X, At.Y);
        var (weights, lid) = (trunk.WeightsAt(center), trunk.ColourAt(At.X, At.Y + 0.15f));
        AddTo(trunk.Body, center, Mounded ? MoundedFacing : facing, weights, lid);
        if (!Mounded)
            return;

        foreach (var side in (int[])[-1, 1])
        {
            var mound = Tube.Ball((center - MoundedFacing * Radius * 0.5f) * new Vector3(side, 1, 1), Radius * 1.12f);
            (mound with { Weights = _ => weights, Tint = _ => lid, Sides = 10, Rings = 8 }).AddTo(trunk.Body);
        }
    }

    /// <summary>Adds the right eye as given, and its mirror image.</summary>
    public void AddTo(BodyBuilder body, Vector3 center, Vector3 facing, BoneWeights weights, Colour lid)
    {
        var swatch = body.Atlas.Add(1, 1, uv => Paint(uv * 2 - Vector2.One, lid));
        var turn = Quaternion.Look(facing);
        var left = center with { X = -center.X };
        body.Landmarks = body.Landmarks with { Eyes = [left, center] };
        body.AddPart(Sculpt, left - new Vector3(Radius), center + new Vector3(Radius));
        AddBalls(body, center, turn, weights);

        void Sculpt(Sculpture sculpture)
        {
            var (sides, rings) = (sculpture.Steps(12, 6), sculpture.Steps(4, 2));
            foreach (var side in (int[])[-1, 1])
                sculpture.Mesh.Surface(sides, rings, (u, v) => Dome(u * side, v, side));
        }

        Vertex Dome(float round, float outward, int side)
        {
            // The rim runs on past the widest ring, into the head.
            var (spread, rise) = MathF.SinCos(outward * MathF.PI * 0.62f);
            var (x, y) = MathF.SinCos(round * MathF.Tau);
            var point =
                center + turn * new Vector3(x * spread, y * spread, rise * (rise > 0 ? Bulge : 1.5f) - 0.08f) * Radius;
            var uv = new Vector2(x, -y) * (rise > 0 ? spread : 1) / 2 + new Vector2(0.5f);
            var tint = Colour.White with { A = 1 - Glow * MathF.Max(rise, 0) };
            return new Vertex(point with { X = point.X * side }, tint, swatch.Uv(uv.X, uv.Y), weights);
        }
    }

    /// <param name="point">In the unit circle; x runs towards the tail and y down.</param>
    private Colour Paint(Vector2 point, Colour lid)
    {
        var beyondRim = BeyondRim(point);
        var colour = Colour.Blend(PaintBall(point), Ink, Scalar.SmoothStep(-0.07f, 0, beyondRim) * 0.85f);
        return Colour.Blend(colour, lid.Shaded(0.85f), Scalar.SmoothStep(0.04f, 0.11f, beyondRim));
    }

    /// <summary>The iris, the pupil and a glint, which stand in for the whole disc wherever they are moved.</summary>
    private Colour PaintBall(Vector2 point)
    {
        var gaze = point + new Vector2(0.08f, 0);
        var colour = Iris.Shaded(1.05f + 0.25f * point.Y - 0.3f * Scalar.SmoothStep(0.55f, 0.9f, point.Length()));
        colour = Colour.Blend(colour, Ink, Scalar.SmoothStep(1.06f, 0.94f, (gaze / Pupil).Length()));
        return Colour.Blend(
            colour, Colour.White, Scalar.SmoothStep(0.19f, 0.13f, Vector2.Distance(point, new(-0.26f, -0.22f))));
    }

    /// <summary>Above 0 beyond the rim of the disc or below a slanting lid.</summary>
    private float BeyondRim(Vector2 point) =>
        MathF.Max(point.Length() - 0.87f, Scowl * (0.75f - 0.55f * point.X) - 1 - point.Y);
}
