using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>An air-breather with two pairs of legs or flippers: "LeftArm1", "RightLeg1" and so on.</summary>
public abstract record FourLimbedPlan : SwimmerPlan
{
    public required FleshyLimbs Arms { get; init; }

    public required FleshyLimbs Legs { get; init; }

    protected sealed override bool HasFleshyFins => true;

    protected sealed override void Complete(Trunk trunk, SwimClips clips)
    {
        var animal = new Quadruped(trunk, clips, Arms.AddTo(trunk, "Arm"), Legs.AddTo(trunk, "Leg"));
        Equip(animal);
        trunk.Body.Clips.AddRange(Animate(animal));
    }

    /// <summary>Adds the parts and colliders that only this kind of animal has.</summary>
    protected virtual void Equip(Quadruped animal)
    {
    }

    /// <summary>The first clip is the default.</summary>
    protected abstract IEnumerable<AnimationClip> Animate(Quadruped animal);
}

/// <summary>The joints of a four-limbed animal, and the pieces that its clips share.</summary>
public sealed record Quadruped(Trunk Trunk, SwimClips Swimming, Limb[] Arms, Limb[] Legs)
{
    public IEnumerable<Limb> Limbs => [.. Arms, .. Legs];

    /// <summary>The y of the ground that it stands on at rest.</summary>
    public float Ground => Limbs.Min(limb => limb.Sole);

    public AnimationClip OpenMouth(float? seconds = null) =>
        Motions.Once("OpenMouth", seconds ?? SwimClips.OpenMouthSeconds, Swimming.Gape(1));

    /// <summary>Carries the whole body higher, with its nose raised by some degrees.</summary>
    public BoneTrack Raised(float height, float rearing = 0) =>
        Motions.Hold(Trunk.Chest, new BoneOffset(Vector3.UnitX * -rearing, Vector3.Up * height));

    /// <summary>Each neck bone swings about the same pose.</summary>
    public IEnumerable<BoneTrack> Neck(Vector3 turn, Vector3 about = default, int beats = 1) =>
        Trunk.NeckBones.Select((bone, i) => Motions.Swing(bone, turn, lag: i * 0.08f, about, beats));

    /// <summary>Each arm steps together with the opposite leg.</summary>
    public IEnumerable<BoneTrack> Trot(float stride, float lift) =>
        Limbs.Select((limb, i) => Motions.Step(limb.Root, stride, lift, lag: (i / 2 + i) % 2 * 0.5f));
}
