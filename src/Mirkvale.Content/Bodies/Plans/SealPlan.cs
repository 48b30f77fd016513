/*
 * Drives both swimming and humping with the up-and-down spine wave from SwimClips. Swimming adds
 * arm and hind flipper beats to it; Lounging gives the raised pose on land, and Humping lays the
 * wave, a bounce and arm steps over that same pose.
 */
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>Swims with its hind flippers, and humps along on its belly with its head held high.</summary>
public sealed record SealPlan : FourLimbedPlan
{
    protected override Stroke Stroke =>
        new(SpineBones: 4, Seconds: 1, RootTurn: 5, TipTurn: 17, Waves: 0.35f, FinTurn: 0, IsUpAndDown: true);

    protected override IEnumerable<AnimationClip> Animate(Quadruped animal) =>
    [
        Loop("Idle-Swim", 3, [.. Swimming(animal, effort: 0.4f, tuck: 0), .. animal.Neck(new(0, 7, 0))]),
        Loop("Walk-Swim", Stroke.Seconds, Swimming(animal, effort: 1, tuck: 15)),
        Loop("Walk-SwimSprint", 0.5f, Swimming(animal, effort: 1.25f, tuck: 40)),
        Loop("Idle-Stand", 4, [.. Lounging(animal), .. animal.Neck(new(0, 10, 6))]),
        Loop("Walk-Stand", 0.8f, Humping(animal, effort: 1)),
        Loop("Run-Stand", 1.2f, Humping(animal, effort: 1.5f)),
        animal.OpenMouth(),
    ];

    private static IEnumerable<BoneTrack> Swimming(Quadruped animal, float effort, float tuck) =>
    [
        .. animal.Swimming.Spine(effort),
        .. animal.Arms.SelectMany(arm => arm.Flap(16, about: new(0, tuck, 0))),
        .. animal.Legs.SelectMany(
            leg => Wave(leg.Bones, new(14 * effort, 0, 0), new(18 * effort, 0, 0), 0.1f, lag: 0.4f)),
    ];

    /// <summary>
    /// The first neck bone bends up by 30 degrees and the second back by as much, which lifts the
    /// head without tilting it further. This needs at least two neck bones, or the index fails.
    /// </summary>
    private static IEnumerable<BoneTrack> Lounging(Quadruped animal) =>
    [
        animal.Raised(0.04f, rearing: 14),
        Hold(animal.Trunk.NeckBones[0], new BoneOffset(new(-30, 0, 0))),
        Hold(animal.Trunk.NeckBones[1], new BoneOffset(new(30, 0, 0))),
        .. animal.Trunk.Tail.Select(bone => Hold(bone, new BoneOffset(new(7, 0, 0)))),
        .. animal.Arms.SelectMany(arm => arm.Held(new(10, -15, -14), new(0, 0, 30))),
    ];

    /// <summary>
    /// Both arms step with no lag, so they pull together, unlike in Trot. An effort of 1.5
    /// lengthens the stride from 24 to 36, but the lift stays at 12.
    /// </summary>
    private static IEnumerable<BoneTrack> Humping(Quadruped animal, float effort) =>
    [
        .. Lounging(animal),
        .. animal.Swimming.Spine(0.8f * effort),
        Bounce(animal.Trunk.Chest, 0.07f * effort),
        .. animal.Arms.Select(arm => Step(arm.Root, 24 * effort, 12, lag: 0)),
    ];
}
