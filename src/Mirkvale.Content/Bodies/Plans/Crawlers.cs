/*
 * Three kinds of crawler that build on ShrimpPlan by overriding its hooks: Stroke changes the leg
 * motion, AddOwnParts adds meshes and bones and returns their tracks, and OwnClips returns further
 * clips. For the sea scorpion AddOwnParts has to run before OwnClips, which looks up the stinger's
 * bones by name.
 */
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>A shrimp that boxes with its clubs and rows with the flippers under its tail.</summary>
public sealed record MantisShrimpPlan : ShrimpPlan
{
    /// <summary>The rules set the time to this share of a blow's strength, so the phase is that strength.</summary>
    private const float PunchSeconds = 0.5f;

    private static readonly ClawPose Cocked = new(Arm: new(-20, 14, 0), Hand: new(30, 0, 0), Lunge: -0.06f);
    /// <summary>
    /// From Cocked the lunge goes from -0.06 to 0.09 within a fifth of the punch, which gives it
    /// its snap. Idle2 sways towards this pose as well.
    /// </summary>
    private static readonly ClawPose Landed = new(Arm: new(-38, -10, 0), Hand: new(-45, 0, 0), Lunge: 0.09f);

    /// <summary>From the front to the back.</summary>
    public required IReadOnlyList<Limbs> Flippers { get; init; }

    protected override IEnumerable<AnimationClip> OwnClips(Trunk trunk, ShrimpLimbs limbs)
    {
        // This query is lazy: the flippers join the trunk when "Flipping" runs through it, and
        // another pass would call AddTo again. There, i / 2 is whole-number division, so flippers
        // 0 and 1 share lag 0, and 2 and 3 share 0.2.
        var flippers = Flippers.SelectMany((pair, i) => pair.AddTo(trunk, $"Flipper{(char)('A' + i)}"));
        return
        [
            Loop("Flipping", 0.4f, flippers.Select((flipper, i) => Swing(flipper[0], new(35, 0, 0), i / 2 * 0.2f))),
            Loop("Walk2", 0.35f, limbs.Paddle),
            Once("Punch", PunchSeconds, [
                .. limbs.Claws.SelectMany(
                    claw => claw.Through((0, default), (0.5f, Cocked), (0.7f, Landed), (1, default))),
                Pulse(trunk.Head, new BoneOffset(new Vector3(-14, 0, 0)))]),
            Loop("Idle0", 2, Swing(trunk.Head, new(0, 18, 0))),
            Loop("Idle1", 1.6f, Swing(trunk.Head, new(0, 0, 16))),
            Loop("Idle2", 0.9f, limbs.Claws.SelectMany((claw, i) => claw.Sway(Landed, i * 0.5f))),
            Loop("Idle3", 0.8f, limbs.Feel(2.5f)),
        ];
    }
}

/// <summary>Carries a jointed tail, "Stinger1" to "Stinger3", arched over its back.</summary>
public sealed record SeaScorpionPlan : ShrimpPlan
{
    /// <summary>
    /// Sets both how many bones AddJointed makes and which names OwnClips looks up, so the two stay
    /// in step.
    /// </summary>
    private const int Joints = 3;
    private const int Beads = 6;

    /// <summary>From the rump to the point.</summary>
    public required Vector3[] Stinger { get; init; }

    public required Colour Venom { get; init; }

    protected override Stroke Stroke => base.Stroke with { RootTurn = 5, TipTurn = 10, Seconds = 0.8f };

    protected override IEnumerable<BoneTrack> AddOwnParts(Trunk trunk)
    {
        // Bead is 0 in a groove and 1 on a swelling, so the grooves take the back's colour and the
        // swellings the flank's. Up points sideways because it must not lie along the start of the
        // path, so a Stinger should not set off sideways.
        var tail = new Tube(Stinger, RadiusAt)
        {
            Tint = along => along > 0.72f
                ? Venom
                : Colour.Blend(trunk.Coat.Back, trunk.Coat.Flank, Bead(along)),
            Up = Vector3.Right,
            Sides = 7,
            Rings = 30,
        };
        return Wave(tail.AddJointed(trunk.Body, "Stinger", trunk.Tail[^1], Joints), new(3, 0, 4), new(9, 0, 4), 0.3f);
    }

    protected override IEnumerable<AnimationClip> OwnClips(Trunk trunk, ShrimpLimbs limbs)
    {
        // The trunk's tail comes first, so an index below its count means a tail bone: those turn
        // 30 at the blow, while the stinger's turn -16 against them.
        var whip = trunk.Tail.Concat(Enumerable.Range(1, Joints).Select(i => trunk.Body.Skeleton[$"Stinger{i}"]));
        return [Once("Sting", 1, whip.Select((bone, i) => Strike(bone, i < trunk.Tail.Count ? 30 : -16)))];

        static BoneTrack Strike(Bone bone, float turn) => Keyed(
            bone, (0, default), (0.3f, new(new(-6, 0, 0))), (0.45f, new(new(turn, 0, 0))), (1, default));
    }

    /// <summary>
    /// Gives six humps over the length, touching 0 at each sixth and 1 midway between, as at 1/12.
    /// </summary>
    private static float Bead(float along) => MathF.Abs(MathF.Sin(along * Beads * MathF.PI));

    /// <summary>
    /// Ranges from 0.07 in a groove to 0.105 on a swelling. The reversed SmoothStep narrows it from
    /// 0.76 down to nothing at the point, and Rounding closes the root.
    /// </summary>
    private static float RadiusAt(float along) =>
        (0.07f + 0.035f * Bead(along)) * Scalar.SmoothStep(1, 0.76f, along) * Profile.Rounding(along * 20);
}

/// <summary>A flat, ribbed shield that can shuffle down into the sand.</summary>
public sealed record TrilobitePlan : ShrimpPlan
{
    protected override Stroke Stroke => base.Stroke with { RootTurn = 6, TipTurn = 14 };

    /// <summary>
    /// The shift down is constant and the sine ends where it began, so the loop has no jump. Chest
    /// is the trunk's root bone, so the whole body sinks with it.
    /// </summary>
    protected override IEnumerable<AnimationClip> OwnClips(Trunk trunk, ShrimpLimbs limbs) =>
    [
        Loop("Hide", 3, new BoneTrack(trunk.Chest.Name, phase => new BoneOffset(
            Turn: new Vector3(-4, MathF.Sin(phase * MathF.Tau), 0), Shift: Vector3.Down * Clearance * 1.2f))),
    ];
}
