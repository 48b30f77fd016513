using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>Walks on thin legs, and swims by flicking its tail.</summary>
public sealed record ShrimpPlan : SwimmerPlan
{
    /// <summary>From the front to the back.</summary>
    public required IReadOnlyList<Limbs> Legs { get; init; }

    public required Limbs Feelers { get; init; }

    protected override Stroke Stroke =>
        new(SpineBones: 3, Seconds: 0.6f, RootTurn: 10, TipTurn: 26, Waves: 0.2f, FinTurn: 0, IsUpAndDown: true);

    protected override void Complete(Trunk trunk, SwimClips clips)
    {
        Bone[][] legs = [.. Legs.SelectMany((pair, i) => pair.AddTo(trunk, $"Leg{(char)('A' + i)}"))];
        BoneTrack[] feeling =
        [
            .. from feeler in Feelers.AddTo(trunk, "Feeler")
               from track in Wave(feeler, new(3, 4, 0), new(6, 10, 0), waves: 0.4f, lag: feeler[0].Side * 0.2f)
               select track,
        ];
        trunk.Body.Clips.AddRange(
            Loop("Idle", 2.4f, [.. clips.Spine(0.15f), .. feeling]),
            Loop("Walk", 0.5f, [.. legs.Select((leg, i) => Step(leg[0], 24, 14, (i / 2 + i) % 2 * 0.5f)), .. feeling]),
            Loop("Swim", Stroke.Seconds,
                [.. clips.Spine(1), .. legs.Select((leg, i) => Step(leg[0], 30, 0, i / 2 * 0.15f))]));
    }
}
