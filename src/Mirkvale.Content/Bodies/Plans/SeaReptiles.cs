using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>A reptile that is driven by its tail and steers with four flippers.</summary>
public sealed record SeaLizardPlan : FourLimbedPlan
{
    protected override Stroke Stroke =>
        new(SpineBones: 6, Seconds: 1.5f, RootTurn: 4, TipTurn: 17, Waves: 0.65f, FinTurn: 12);

    protected override IEnumerable<AnimationClip> Animate(Quadruped animal) =>
    [
        .. animal.Swimming.All,
        Loop("SwimSprint", 0.7f, [.. animal.Swimming.Spine(1.3f), .. animal.Swimming.Fins(_ => 2.4f, effort: 0.2f)]),
    ];
}

/// <summary>A stiff-bodied reptile that flies on four flippers; each side has a clip of its own.</summary>
public sealed record PliosaurPlan : FourLimbedPlan
{
    /// <summary>The species plays its flipper clips at about three times their speed.</summary>
    private const float SideSeconds = 4.5f;

    protected override Stroke Stroke =>
        new(SpineBones: 4, Seconds: 1.6f, RootTurn: 2, TipTurn: 10, Waves: 0.4f, FinTurn: 0);

    protected override IEnumerable<AnimationClip> Animate(Quadruped animal) =>
    [
        Loop("Idle", 4, [.. animal.Swimming.Spine(0.6f), .. Flying(animal.Limbs, 8)]),
        Loop("Swim", Stroke.Seconds, [.. animal.Swimming.Spine(1), .. Flying(animal.Limbs, 28)]),
        Loop("SwimLeft", SideSeconds, Flying(animal.Limbs.Where(limb => limb.Side < 0), 28)),
        Loop("SwimRight", SideSeconds, Flying(animal.Limbs.Where(limb => limb.Side > 0), 28)),
        animal.OpenMouth(),
    ];

    /// <summary>The farther back a flipper is, the later it beats.</summary>
    private static IEnumerable<BoneTrack> Flying(IEnumerable<Limb> flippers, float degrees) =>
        flippers.SelectMany(flipper => flipper.Flap(degrees, lag: flipper.Root.Position.Z * -0.4f));
}
