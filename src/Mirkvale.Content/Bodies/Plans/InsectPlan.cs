/*
 * Builds a flying body straight from lobes, without the trunk and swim clips of a swimmer.
 * Assemble hangs the body, the stalked eyes and the wing pairs on a single chest bone, and keeps
 * the wing bones it gets back, because both clips move nothing else.
 */
using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>One slender body with large eyes, under pairs of wings.</summary>
public sealed record InsectPlan : BodyPlan
{
    public required Coat Coat { get; init; }

    /// <summary>From the head to the tip of the tail.</summary>
    public required Lobe Trunk { get; init; }

    /// <summary>The right ones, from the front.</summary>
    public required IReadOnlyList<Lobe> Wings { get; init; }

    public required Eyes Eyes { get; init; }

    protected override void Assemble(BodyBuilder body)
    {
        var chest = body.Skeleton.Add(Bone.Chest, null, Vector3.Zero);
        var (nose, radius) = (Trunk.Path[0], Trunk.Radii.Max());
        Trunk.AddTo(body, Coat, chest, Atlas.Columns, rows: 2);
        Eyes.AddOnStalks(body, nose + Vector3.Back * Eyes.Radius, chest, Coat.Back);
        Bone[] wings =
        [
            .. Wings.SelectMany((wing, i) => wing.AddPair(body, Coat, $"Wing{(char)('A' + i)}", chest, bones: 1))
                .Select(chain => chain[0]),
        ];
        body.Clips.AddRange(Loop("Fly", 0.11f, wings.Select(Flap(32))), Loop("Idle", 1.5f, wings.Select(Flap(6))));
        body.Landmarks = body.Landmarks with
        {
            Mouth = nose,
            MouthRadius = radius,
            Capsules = [new BodyCapsule(Vector3.Zero, radius, nose.Z - Trunk.Path[^1].Z)],
        };
    }

    /// <summary>
    /// The index counts wing bones, two for each entry of Wings, so i / 2 in whole numbers gives
    /// both wings of a pair one lag: bones 0 and 1 get 0, bones 2 and 3 get 0.4.
    /// </summary>
    private static Func<Bone, int, BoneTrack> Flap(float turn) =>
        (wing, i) => Swing(wing, Mirrored(wing, Vector3.UnitZ * turn), lag: i / 2 * 0.4f);
}
