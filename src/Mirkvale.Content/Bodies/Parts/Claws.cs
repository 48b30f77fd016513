using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>Two arms that end in pincers or clubs. The points are the right one's, in the model's space.</summary>
/// <param name="Reach">From the wrist to the tip.</param>
public sealed record Claws(
    Vector3 Shoulder, Vector3 Elbow, Vector3 Wrist, Vector3 Reach, float Radius, Colour Colour, Colour Tips)
{
    public float ArmRadius { get; init; } = 0.07f;

    /// <summary>The side of the hand on which the moving finger lies.</summary>
    public Vector3 Opening { get; init; } = Vector3.Right;

    /// <summary>The size of the right hand against the left.</summary>
    public float Lopsided { get; init; } = 1;

    public bool AreClubs { get; init; }

    /// <summary>How many thorns line each finger.</summary>
    public int Thorns { get; init; } = 2;

    /// <summary>As a share of the radius.</summary>
    public float ThornLength { get; init; } = 0.6f;

    /// <summary>Returns the left and the right: "LeftArm", its child "LeftHand" and that one's "LeftFinger".</summary>
    public Claw[] AddTo(BodyBuilder body, Bone parent, Colour skin) =>
        [Add(body, parent, skin, side: -1), Add(body, parent, skin, side: 1)];

    private Claw Add(BodyBuilder body, Bone parent, Colour skin, int side)
    {
        var (mirror, size) = (new Vector3(side, 1, 1), side > 0 ? Lopsided : 1);
        var (wrist, reach, radius) = (Wrist * mirror, Reach * mirror * size, Radius * size);
        var opening = (Opening * mirror).ProjectedOnPlane(reach).Normalized * radius;
        var hinge = Vector3.Cross(reach, opening).Normalized;
        var arm = body.Skeleton.Add(Bone.Sided(side, "Arm"), parent, Shoulder * mirror);
        var hand = body.Skeleton.Add(Bone.Sided(side, "Hand"), arm, wrist);
        var finger = body.Skeleton.Add(Bone.Sided(side, "Finger"), hand, At(0.42f, 0.35f));

        Tube.Segment(arm.Position, Elbow * mirror, ArmRadius, ArmRadius, skin, skin).AddOn(body, arm);
        Tube.Segment(Elbow * mirror, wrist, ArmRadius, ArmRadius * 1.3f, skin, Colour).AddOn(body, arm);
        var palm = new Tube([At(-0.06f, 0), At(AreClubs ? 1 : 0.66f, 0)], Tube.Oval(radius))
        {
            Tint = along => AreClubs ? Colour.Blend(Colour, Tips, along * 3 - 1) : Colour,
            Up = hinge,
            Flatness = 0.78f,
            Sides = 10,
            Rings = 7,
        };
        palm.AddOn(body, hand);
        if (!AreClubs)
        {
            AddFinger(hand, -1, [At(0.36f, -0.3f), At(0.74f, -0.62f), At(1.05f, -0.1f)]);
            AddFinger(finger, 1, [At(0.38f, 0.35f), At(0.72f, 0.85f), At(1.08f, 0.22f)]);
        }

        return new Claw(arm, hand, finger, hinge, At(0.8f, 0.1f));

        Vector3 At(float along, float across) => wrist + reach * along + opening * across;

        void AddFinger(Bone bone, int edge, Vector3[] path)
        {
            var tube = palm with
            {
                Path = path,
                Radius = Tube.Taper(radius * 0.62f, radius * 0.12f),
                Tint = along => Colour.Blend(Colour, Tips, along * 2.4f - 0.9f),
                Sides = 7,
                Rings = 6,
            };
            tube.AddOn(body, bone);
            var roots = Enumerable.Range(0, Thorns).Select(i => tube.PointAt(0.4f + 0.45f * i / Thorns));
            var thorn = opening * -edge * ThornLength;
            Spike.AddAll(body, bone, radius * 0.26f, Tips, [.. roots.Select(root => (root, root + thorn))]);
        }
    }
}

/// <summary>The bones of one of a pair of <see cref="Claws"/>, and their motions.</summary>
/// <param name="Hinge">The axis about which the finger opens.</param>
/// <param name="Grip">The place between the fingers.</param>
public sealed record Claw(Bone Arm, Bone Hand, Bone Finger, Vector3 Hinge, Vector3 Grip)
{
    private static readonly ClawPose Threat = new(Arm: new(-24, 16, 10), Hand: new(-6, 8, 0), Gape: 48);
    private static readonly ClawPose Thrust = new(Arm: new(4, -22, 0), Hand: new(10, 10, 0), Gape: -8, Lunge: 0.08f);

    /// <summary>Raised wide open at half the clip, then thrown forwards and shut.</summary>
    public IEnumerable<BoneTrack> Snap => Through((0, default), (0.5f, Threat), (0.8f, Thrust), (1, default));

    /// <summary>Goes to a pose and back, a whole number of times in the clip.</summary>
    public IEnumerable<BoneTrack> Sway(ClawPose pose, float lag = 0, int beats = 1) =>
        from joint in Offsets(pose)
        select new BoneTrack(
            joint.Bone.Name, phase => joint.Offset * (0.5f - 0.5f * MathF.Cos((phase * beats - lag) * MathF.Tau)));

    /// <summary>Eases through poses, each reached at its phase.</summary>
    public IEnumerable<BoneTrack> Through(params (float Phase, ClawPose Pose)[] keys) =>
        from key in keys
        from joint in Offsets(key.Pose)
        group (key.Phase, joint.Offset) by joint.Bone into joint
        select Motions.Keyed(joint.Key, [.. joint]);

    private (Bone Bone, BoneOffset Offset)[] Offsets(ClawPose pose) =>
    [
        (Arm, new BoneOffset(Motions.Mirrored(Arm, pose.Arm), Vector3.Forward * pose.Lunge)),
        (Hand, new BoneOffset(Motions.Mirrored(Arm, pose.Hand))),
        (Finger, new BoneOffset(Hinge * pose.Gape)),
    ];
}

/// <summary>Turns in degrees, as for the right claw.</summary>
/// <param name="Lunge">How far the whole arm is pushed forwards.</param>
public readonly record struct ClawPose(Vector3 Arm = default, Vector3 Hand = default, float Gape = 0, float Lunge = 0);
