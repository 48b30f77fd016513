/*
 * Turns the bones and claws of a crab into animation clips: All holds the common set, and Piracy
 * adds those for a sabre in the right claw and a bottle in the left. Claws either sway towards a
 * ClawPose or pass through keyed poses, while small helpers add the legs, the bobbing chest and
 * the guards. No clip is stored, so reading All again builds the set anew.
 */
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <param name="legs">Hip and knee, in pairs from the front, left before right.</param>
internal sealed class CrabClips(Bone chest, Bone head, Claw left, Claw right, Bone[][] legs)
{
    /// <summary>The rules set the time to this share of a bite's strength, so the phase is that strength.</summary>
    private const float SnapSeconds = 0.8f;

    /// <summary>
    /// At this length the keys of Slash at 0.5 and 0.8 fall at 0.25 and 0.4 seconds, so the blow
    /// itself lasts 0.15.
    /// </summary>
    private const float SwingSeconds = 0.5f;
    private const float StrideSeconds = 0.42f;

    /// <summary>
    /// Besides being the resting sway, its Arm is what Hold adds to a guard, so a change here shows
    /// in the sword stances too.
    /// </summary>
    private static readonly ClawPose Flex = new(Arm: new(-5, 3, 0), Gape: 14);
    private static readonly ClawPose Cheer = new(Arm: new(-48, 10, 0), Hand: new(-8, 0, 0), Gape: 35);
    private static readonly ClawPose Feed = new(Arm: new(6, -16, 0), Hand: new(10, -48, 0), Gape: 12);
    private static readonly ClawPose Swig = new(Arm: new(-6, -12, 0), Hand: new(0, -30, 0), Gape: 15);
    /// <summary>
    /// Shared by SwordHold0 and both ends of SwordSwing0, so that a swing starts and finishes in
    /// the stance that is held. LowGuard does the same for the second pair.
    /// </summary>
    private static readonly ClawPose HighGuard = new(Arm: new(-16, 10, 0), Hand: new(10, 10, 0));
    private static readonly ClawPose LowGuard = new(Arm: new(0, 14, 0), Hand: new(30, 14, -45));

    public IEnumerable<AnimationClip> All =>
    [
        Loop("Idle", 2.6f, [Bob(0.015f), Swing(head, new(0, 6, 3)), .. Both(Flex)]),
        Loop("Idle0", 2, [Bob(0.015f), Swing(head, new(0, 26, 0)), Swing(chest, new(0, 7, 0), lag: 0.1f)]),
        Loop("Idle1", 1.6f, [Swing(chest, new(0, 0, 5)), .. right.Sway(Cheer), .. left.Sway(Flex, beats: 2)]),
        Loop("Idle2", 1.3f, [Swing(head, new(7, 0, 0), beats: 2), .. Both(Feed)]),
        Loop("Idle3", 1.1f, [Bob(0.035f, beats: 2), .. left.Sway(Cheer), .. right.Sway(Cheer)]),
        Gait("Walk", (leg, lag) => [Step(leg[0], 13, 18, lag)]),
        Gait("WalkLeft", (leg, lag) => Sidle(leg, lag, -1)),
        Gait("WalkRight", (leg, lag) => Sidle(leg, lag, 1)),
        Once("OpenMouth", SnapSeconds, [.. left.Snap, .. right.Snap]),
    ];

    /// <param name="grip">What holds the bottle, in the left claw.</param>
    public IEnumerable<AnimationClip> Piracy(Bone grip) =>
    [
        Once("Drink", 3, [
            .. left.Through((0, default), (0.2f, Swig), (0.8f, Swig), (1, Cheer)),
            Keyed(grip, (0, default), (0.25f, Tipped(100)), (0.8f, Tipped(130)), (1, default)),
            .. right.Sway(Cheer, beats: 2),
            Pulse(chest, new BoneOffset(new Vector3(-18, 0, 0)))]),
        Hold("SwordHold0", HighGuard),
        Hold("SwordHold1", LowGuard),
        Slash("SwordSwing0", HighGuard, new(new(-55, 15, 0), new(-20, 0, 0)), new(new(10, -25, 0), new(75, 0, 0))),
        Slash("SwordSwing1", LowGuard, new(new(-10, 55, 0), new(0, 20, -80)), new(new(0, -40, 0), new(0, -70, -80))),
    ];

    /// <summary>Turns the neck of a bottle towards the mouth.</summary>
    private static BoneOffset Tipped(float degrees) => new(new Vector3(-degrees, -72, 0));

    /// <summary>The leg reaches out and folds up again, lifted on its way towards where the crab is going.</summary>
    private static BoneTrack[] Sidle(Bone[] leg, float lag, int towards) =>
        [Step(leg[0], 4, 20, lag), Swing(leg[1], new Vector3(0, 0, -16 * towards), lag)];

    /// <summary>
    /// The index of a leg picks its lag, so the rhythm rests on the order in which the legs were
    /// passed in.
    /// </summary>
    private AnimationClip Gait(string name, Func<Bone[], float, BoneTrack[]> step) => Loop(name, StrideSeconds, [
        .. legs.SelectMany((leg, i) => step(leg, AlternatingLag(i))),
        Bob(0.014f, beats: 2),
        Swing(chest, new(0, 2, 2.5f)),
        .. Both(Flex)]);

    /// <summary>
    /// The first and last keys are the same, so the loop closes without a jump. HighGuard drifts
    /// from an arm turn of (-16, 10, 0) to (-21, 13, 0) and back.
    /// </summary>
    private AnimationClip Hold(string name, ClawPose guard) => Loop(
        name, 2, right.Through((0, guard), (0.5f, guard with { Arm = guard.Arm + Flex.Arm }), (1, guard)));

    /// <summary>
    /// The chest has its keys at the same phases as the claw, turning 16 one way as it is raised
    /// and 20 the other as it strikes. Move them together, or the body falls out of time with the
    /// blade.
    /// </summary>
    private AnimationClip Slash(string name, ClawPose guard, ClawPose raised, ClawPose struck) =>
        Once(name, SwingSeconds, [
            .. right.Through((0, guard), (0.5f, raised), (0.8f, struck), (1, guard)),
            Keyed(chest, (0, default), (0.5f, new(new(-6, 16, 0))), (0.8f, new(new(6, -20, 0))), (1, default))]);

    private BoneTrack Bob(float height, int beats = 1) => Throb(chest, new(Shift: Vector3.Up * height), beats: beats);

    /// <summary>
    /// The lag sets the right claw half a beat behind the left; Idle3 sways them without it, so
    /// there they rise together.
    /// </summary>
    private IEnumerable<BoneTrack> Both(ClawPose pose) => [.. left.Sway(pose), .. right.Sway(pose, lag: 0.5f)];
}
