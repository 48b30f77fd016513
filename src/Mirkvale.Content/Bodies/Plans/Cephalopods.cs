using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>A mantle, a head with large eyes, and a ring of arms: "ArmA1" and onwards, "ArmB1" and so on.</summary>
public abstract record CephalopodPlan : BodyPlan
{
    public required Coat Coat { get; init; }

    public required Lobe Mantle { get; init; }

    public required Lobe Head { get; init; }

    public required Arms Arms { get; init; }

    public required Eyes Eyes { get; init; }

    /// <summary>The centre of the right eye.</summary>
    public required Vector3 EyeAt { get; init; }

    public Vector3 Gaze { get; init; } = new(1, 0.2f, 0.3f);

    /// <summary>The right one of a pair that ripple.</summary>
    public Lobe? Fin { get; init; }

    /// <summary>The share by which the mantle swells with each jet; 0 for a shell.</summary>
    public float Swell { get; init; } = 0.1f;

    public required Vector3 Mouth { get; init; }

    public required BodyCapsule Bulk { get; init; }

    protected override BodyPlan WithEyesScaled(float factor) => this with { Eyes = Eyes.Scaled(factor) };

    protected sealed override void Assemble(BodyBuilder body)
    {
        var chest = body.Skeleton.Add(Bone.Chest, null, Vector3.Zero);
        var mantle = body.Skeleton.Add("Mantle", chest, Mantle.Path[0]);
        var head = body.Skeleton.Add(Bone.Head, chest, Head.Path[0]);
        Mantle.AddTo(body, Coat, mantle, Atlas.Columns, rows: 3);
        Head.AddTo(body, Coat, head, columns: 2, rows: 2);
        Eyes.AddTo(body, EyeAt, Gaze, head.Weights, Coat.Flank);
        var fins = Fin?.AddPair(body, Coat, "Fin", mantle, bones: 3) ?? [];
        body.Landmarks = body.Landmarks with { Mouth = Mouth, MouthRadius = 0.4f, Capsules = [Bulk] };
        Animate(body, Arms.AddTo(body, "Arm", head), effort =>
        [
            Throb(mantle, new BoneOffset(Stretch: new Vector3(1, 1, -0.4f) * Swell * effort)),
            Swing(chest, Vector3.UnitX * 3, lag: 0.2f),
            .. from fin in fins
               from joint in fin.Index()
               select Swing(joint.Item, Mirrored(fin[0], new Vector3(0, 0, 16)), joint.Index * 0.3f, beats: 2),
        ]);
    }

    /// <param name="jet">The motion of the mantle and fins for an effort of 0 to 1.</param>
    protected abstract void Animate(BodyBuilder body, ArmRing arms, Func<float, BoneTrack[]> jet);
}

/// <summary>Points its arms ahead and its mantle or shell behind, and swims either way.</summary>
public sealed record SquidPlan : CephalopodPlan
{
    /// <summary>The long pair, "TentacleA1" and onwards and "TentacleB1" and onwards.</summary>
    public Arms? Tentacles { get; init; }

    protected override void Animate(BodyBuilder body, ArmRing arms, Func<float, BoneTrack[]> jet)
    {
        ArmRing[] rings =
            Tentacles is null ? [arms] : [arms, Tentacles.AddTo(body, "Tentacle", body.Skeleton[Bone.Head])];
        BoneTrack[] cruising = [.. jet(0.7f), .. Each(ring => ring.Writhe(8))];
        body.Clips.AddRange(
            Loop("Idle", 2.8f, [.. jet(0.4f), .. Each(ring => ring.Writhe(12))]),
            Loop("Swim", 1.2f, cruising),
            Loop("SwimForward", 1.4f, cruising),
            Loop("SwimBackward", 1.3f, [.. jet(1), .. Each(ring => ring.Beat(8))]),
            Once("OpenMouth", SwimClips.OpenMouthSeconds, Each(ring => ring.Gape(48))),
            new AnimationClip("TentacleAttack-Prepare", 0.3f, WrapMode.Hold,
                [.. Each(ring => ring.Spread(phase => 55 * Profile.Rounding(phase)))]),
            Once("TentacleAttack", 0.3f, Each(ring => ring.Spread(Lash))));

        IEnumerable<BoneTrack> Each(Func<ArmRing, IEnumerable<BoneTrack>> motion) => rings.SelectMany(motion);
    }

    /// <summary>From wide open, past shut, and back to rest.</summary>
    private static float Lash(float phase) => 55 * (1 - phase) * MathF.Cos(phase * MathF.PI * 1.5f);
}

/// <summary>Swims head first, with its arms trailing below and behind.</summary>
public sealed record OctopusPlan : CephalopodPlan
{
    /// <summary>The rules set the time to this share of a bite's strength, so the phase is that strength.</summary>
    private const float BiteSeconds = 0.5f;

    protected override void Animate(BodyBuilder body, ArmRing arms, Func<float, BoneTrack[]> jet)
    {
        BoneTrack[] drifting = [.. jet(0.5f), .. arms.Writhe(14)];
        var rear = Pulse(body.Skeleton[Bone.Chest], new BoneOffset(new Vector3(-50, 0, 0)));
        body.Clips.AddRange(
            Loop("IdleWater", 2.6f, drifting),
            Loop("Idle", 2.6f, drifting),
            Loop("Swim", 0.9f, [.. jet(1), .. arms.Beat(13, gather: 6)]),
            Once("OpenMouth", BiteSeconds, [rear, .. arms.Gape(35)]));
    }
}
