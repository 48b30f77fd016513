using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>A ring of soft arms or tentacles.</summary>
/// <param name="Path">That of each: how far out from the ring's axis, and how far along it.</param>
public sealed record Arms(int Count, Vector3 Center, Vector2[] Path, float Radius, Colour Outside, Colour Inside)
{
    /// <summary>Degrees that the axis is turned down from straight ahead.</summary>
    public float Pitch { get; init; }

    /// <summary>How far their tips are swept aside, as by a current.</summary>
    public Vector3 Drift { get; init; }

    /// <summary>In each arm.</summary>
    public int Bones { get; init; } = 4;

    public int Suckers { get; init; }

    /// <summary>How much they swell into a paddle near the tip, as a share of the radius.</summary>
    public float Club { get; init; }

    /// <summary>0 to 1, at the tips.</summary>
    public float Glow { get; init; }

    /// <summary>Adds the chains "NameA1" and onwards, "NameB1" and so on.</summary>
    public ArmRing AddTo(BodyBuilder body, string name, Bone parent)
    {
        var swatch = body.Atlas.Add(4, 1, Paint);
        var tilt = Quaternion.Euler(Pitch, 0, 0);
        var axis = tilt * Vector3.Forward;
        return new ArmRing([.. Enumerable.Range(0, Count).Select(Add)]);

        (Bone[], Vector3) Add(int index)
        {
            var outward = tilt * (Quaternion.Euler(0, 0, 360 * (index + 0.5f) / Count) * Vector3.Up);
            var path = Path.Select((point, i) =>
                Center + outward * point.X + axis * point.Y + Drift * MathF.Pow(i / (Path.Length - 1f), 2));
            var arm = new Tube([.. path], RadiusAt)
            {
                Swatch = swatch,
                Tint = along => Colour.White with { A = 1 - Glow * along },
                Up = outward,
                Sides = Radius < 0.03f ? 4 : 6,
                Rings = Path.Length * 3,
            };
            return (arm.AddJointed(body, $"{name}{(char)('A' + index)}", parent, Bones), Vector3.Cross(axis, outward));
        }
    }

    private float RadiusAt(float along) => Tube.Taper(Radius, Radius * 0.22f)(along)
        + Radius * Club * Scalar.SmoothStep(0.15f, 0, MathF.Abs(along - 0.85f));

    private Colour Paint(Vector2 uv)
    {
        var skin = Colour.Blend(Outside, Inside, Scalar.SmoothStep(0.45f, 0.7f, uv.Y) + uv.X * uv.X * 0.35f);
        if (Suckers == 0)
            return skin;
        var fromSucker = float.Hypot(Scalar.Repeat(uv.X * Suckers, 1) - 0.5f, (uv.Y - 0.76f) * 2.2f);
        skin = Colour.Blend(skin, Colour.White, Scalar.SmoothStep(0.4f, 0.32f, fromSucker) * 0.8f);
        return Colour.Blend(skin, Outside, Scalar.SmoothStep(0.2f, 0.12f, fromSucker));
    }
}

/// <summary>The bones of some <see cref="Arms"/>, and their motions. A positive turn flares an arm outwards.</summary>
public sealed class ArmRing(IReadOnlyList<(Bone[] Chain, Vector3 Hinge)> arms)
{
    /// <summary>Each arm coils in its own time.</summary>
    public IEnumerable<BoneTrack> Writhe(float turn) => arms.SelectMany((arm, i) =>
        Motions.Wave(arm.Chain, arm.Hinge * turn * 0.4f, arm.Hinge * turn * 1.5f, waves: 0.6f, lag: i * 0.382f));

    /// <summary>All open and close together, about a pose that is drawn in by <paramref name="gather"/>.</summary>
    public IEnumerable<BoneTrack> Beat(float turn, float gather = 0) =>
        from arm in arms
        from joint in arm.Chain.Index()
        select Motions.Swing(joint.Item, arm.Hinge * turn, lag: joint.Index * 0.15f, about: arm.Hinge * -gather);

    /// <param name="flare">The turn of the roots at each phase; the rest of each arm hooks the other way.</param>
    public IEnumerable<BoneTrack> Spread(Func<float, float> flare) =>
        from arm in arms
        from joint in arm.Chain.Index()
        let hinge = arm.Hinge * (joint.Index == 0 ? 1 : -0.3f)
        select new BoneTrack(joint.Item.Name, phase => new BoneOffset(hinge * flare(phase)));

    /// <summary>Opens by the middle of the clip and closes again.</summary>
    public IEnumerable<BoneTrack> Gape(float turn) => Spread(phase => turn * MathF.Sin(phase * MathF.PI));
}
