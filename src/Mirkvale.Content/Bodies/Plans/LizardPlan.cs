/*
 * Makes two families of clips from a few shared groups of tracks: the swimming ones leave the body
 * at its own height, apart from "Swim-WalkWalk", and the standing ones lift it by the depth of its
 * feet. Animate builds the lift, the walk and the rest pose once and mixes them with neck, jaw and
 * spine motions. "Swim-Idle" comes first because the first clip is the default.
 */
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>
/// Swims with its tail, legs trailing, and walks sprawled. Its "Stand" clips put its feet at the model's origin.
/// </summary>
public sealed record LizardPlan : FourLimbedPlan
{
    /// <summary>How far above the sea floor the species holds its model.</summary>
    private const float FloorClearance = 0.3f;

    protected override Stroke Stroke =>
        new(SpineBones: 7, Seconds: 1.1f, RootTurn: 6, TipTurn: 20, Waves: 0.85f, FinTurn: 0);

    protected override IEnumerable<AnimationClip> Animate(Quadruped animal)
    {
        // Ground is negative when the feet hang below the origin, so its negation is the lift that
        // brings them to 0. With Ground at −0.5 the standing clips rise by 0.5, and
        // "Swim-WalkWalk" by 0.2, which leaves the feet at −0.3.
        var (swimming, standing) = (animal.Swimming, animal.Raised(-animal.Ground));
        BoneTrack[] walking =
            [.. animal.Trot(36, 26), .. swimming.Spine(0.9f), .. animal.Neck(new(0, 4, 0), new(-4, 0, 0))];
        // The root's turn is zero and the tip's is 7 degrees, so the sway grows along the tail
        // while the body stays still.
        BoneTrack[] resting = [standing, .. Wave(animal.Trunk.Tail, default, new(0, 7, 0), waves: 0.5f)];
        var panting = Swing(animal.Trunk.Jaw, new(3, 0, 0), about: new(20, 0, 0));
        return
        [
            Loop("Swim-Idle", 3, [.. swimming.Spine(0.4f), .. animal.Trot(12, 6)]),
            Loop("Swim-Walk", Stroke.Seconds, [.. swimming.Spine(1), .. Trailing(animal)]),
            Loop("Swim-WalkWalk", 1.2f, [animal.Raised(-animal.Ground - FloorClearance), .. walking]),
            Loop("Stand-Walk", 1.5f, [standing, .. walking]),
            Loop("Stand-Idle", 4, [.. resting, .. animal.Neck(new(1.5f, 0, 0), new(-7, 0, 0), beats: 2)]),
            Loop("Stand-IdleHeated", 4, [.. resting, .. animal.Neck(default, new(-15, 0, 0)), panting]),
            Loop("Stand-R0", 3, [.. resting, .. animal.Neck(new(0, 22, 0), new(-10, 0, 0))]),
            Loop("Stand-R1", 3, [.. resting, .. animal.Neck(new(-8, 0, 0), new(-8, 0, 0)), .. swimming.Gape(1)]),
            Loop("Stand-R2", 0.6f, [.. resting, .. animal.Neck(new(0, 9, 14), new(-6, 0, 0), beats: 2)]),
            animal.OpenMouth(),
        ];
    }

    private static IEnumerable<BoneTrack> Trailing(Quadruped animal) =>
    [
        .. animal.Arms.SelectMany(arm => arm.Held(new(0, 55, 5), new(0, 25, 45), new(0, 55, -10))),
        .. animal.Legs.SelectMany(leg => leg.Held(new(0, 70, 5), new(0, -10, 40), new(0, 15, -25))),
    ];
}
