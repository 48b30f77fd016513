/*
 * Puts legs, feelers and optional claws on a swimmer's trunk and animates them. The base plan
 * calls Complete after it has added skin, fins, eyes, features and shapes; Complete adds the
 * limbs, gathers their bones in ShrimpLimbs and builds four common clips from them. Derived plans
 * join in through AddOwnParts, which runs before those clips are built, and OwnClips, whose clips
 * follow them.
 */
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>Walks on thin legs, and swims by flicking its tail.</summary>
public record ShrimpPlan : SwimmerPlan
{
    private static readonly ClawPose Flex = new(Arm: new(-6, 6, 0), Gape: 18);
    private static readonly ClawPose Streamlined = new(Arm: new(0, -14, 0), Hand: new(0, 10, 0));

    /// <summary>From the front to the back.</summary>
    public required IReadOnlyList<Limbs> Legs { get; init; }

    public required Limbs Feelers { get; init; }

    public Claws? Claws { get; init; }

    /// <summary>From its middle down to its feet.</summary>
    public float Clearance { get; init; } = 0.26f;

    protected override Stroke Stroke =>
        new(SpineBones: 3, Seconds: 0.6f, RootTurn: 10, TipTurn: 26, Waves: 0.2f, FinTurn: 0, IsUpAndDown: true);

    protected sealed override void Complete(Trunk trunk, SwimClips clips)
    {
        var body = trunk.Body;
        // Only the first bone of each leg is kept, as the clips step whole legs from the hip. The
        // order matters: Paddle takes neighbours as a pair. Without claws the array is empty, and
        // their tracks drop out.
        var limbs = new ShrimpLimbs(
            [.. Legs.SelectMany((pair, i) => pair.AddTo(trunk, $"Leg{(char)('A' + i)}")).Select(leg => leg[0])],
            Feelers.AddTo(trunk, "Feeler"),
            Claws?.AddTo(body, trunk.Chest, trunk.Coat.Flank) ?? []);
        BoneTrack[] fidgeting = [.. limbs.Feel(1), .. limbs.Claws.SelectMany((claw, i) => claw.Sway(Flex, i * 0.5f))];
        // The list makes AddOwnParts run just once. An override may be a lazy iterator that adds
        // parts as it is read, and "Idle" and "Swim" both read the result, so without the list it
        // could add them twice.
        var own = AddOwnParts(trunk).ToList();
        body.Clips.AddRange(
            Loop("Idle", 2.4f, [.. clips.Spine(0.15f), .. fidgeting, .. own]),
            Loop("Walk", 0.5f, [.. limbs.Legs.Select((leg, i) => Step(leg, 24, 14, AlternatingLag(i))), .. fidgeting]),
            Loop("Swim", Stroke.Seconds, [
                .. clips.Spine(1), .. limbs.Paddle, .. own, .. limbs.Claws.SelectMany(claw => claw.Sway(Streamlined))]),
            Once("OpenMouth", SwimClips.OpenMouthSeconds,
                [.. clips.Gape(1), .. limbs.Claws.SelectMany(claw => claw.Snap)]));
        body.Clips.AddRange(OwnClips(trunk, limbs));
        trunk.StandAt(Clearance);
        // Matches exactly two claws. The mouth then moves halfway to the right claw's grip, taken
        // at X = 0 as the point between both: a mouth at Z 1 and a grip at Z 1.4 give 1.2.
        if (limbs.Claws is [_, var right])
        {
            var betweenClaws = right.Grip with { X = 0 };
            body.Landmarks = body.Landmarks with { Mouth = (body.Landmarks.Mouth + betweenClaws) / 2 };
        }
    }

    /// <summary>Returns how those parts move while it rests or swims.</summary>
    protected virtual IEnumerable<BoneTrack> AddOwnParts(Trunk trunk) => [];

    protected virtual IEnumerable<AnimationClip> OwnClips(Trunk trunk, ShrimpLimbs limbs) => [];
}

/// <param name="Legs">The hips, in pairs from the front, left before right.</param>
public sealed record ShrimpLimbs(Bone[] Legs, Bone[][] Feelers, Claw[] Claws)
{
    /// <summary>A wave that runs back along the legs.</summary>
    public IEnumerable<BoneTrack> Paddle => Legs.Select((leg, i) => Step(leg, 30, 0, i / 2 * 0.15f));

    /// <summary>
    /// The sign of Side shifts the two sides' waves in opposite directions, so left and right
    /// feelers do not move as one.
    /// </summary>
    public IEnumerable<BoneTrack> Feel(float effort) => Feelers.SelectMany(feeler => Wave(
        feeler, new Vector3(3, 4, 0) * effort, new Vector3(6, 10, 0) * effort, 0.4f, lag: feeler[0].Side * 0.2f));
}
