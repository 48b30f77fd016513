using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>A rigid shell, out of which a neck, four limbs and a stub of a tail reach.</summary>
public abstract record ShelledPlan : FourLimbedPlan
{
    public required Carapace Shell { get; init; }

    protected sealed override Stroke Stroke =>
        new(SpineBones: 1, Seconds: 1, RootTurn: 0, TipTurn: 0, Waves: 0, FinTurn: 0);

    protected sealed override void Equip(Quadruped animal)
    {
        var body = animal.Trunk.Body;
        Shell.AddTo(body, animal.Trunk.Chest);
        var thickness = (Shell.Size.Y + Shell.Depth) / 2;
        var bulk = new BodyCapsule(Vector3.Zero, MathF.Max(-animal.Ground, thickness), Profile.Length * 0.9f);
        var across = new BodyCapsule(Shell.Center, thickness, Shell.Size.X * 2, Direction: 0);
        body.Landmarks = body.Landmarks with { Capsules = [bulk, across], Tail = [] };
    }
}

/// <summary>Flies on its front flippers, and hauls itself over land on its breastplate.</summary>
public sealed record SeaTurtlePlan : ShelledPlan
{
    /// <summary>The species' thrust swells over this much of "Swim", and over half of "Walk".</summary>
    private const float SwimSeconds = 3, WalkSeconds = 0.8f;

    protected override IEnumerable<AnimationClip> Animate(Quadruped animal) =>
    [
        Loop("Idle", 4.5f, [.. Flying(animal, 10), .. animal.Neck(new(0, 7, 0))]),
        Loop("Swim", SwimSeconds,
            [.. Flying(animal, 36), .. animal.Neck(new(3, 0, 0)), Swing(animal.Trunk.Chest, new(2.5f, 0, 0), 0.3f)]),
        Loop("Walk", WalkSeconds,
            [animal.Raised(Shell.Depth * 0.7f, rearing: 4), .. animal.Trot(26, 14), .. animal.Neck(new(0, 5, 0))]),
        animal.OpenMouth(),
    ];

    private static IEnumerable<BoneTrack> Flying(Quadruped animal, float degrees) =>
    [
        .. animal.Arms.SelectMany(arm => arm.Flap(degrees, lag: 0.4f)),
        .. animal.Legs.SelectMany(leg => leg.Flap(degrees * 0.3f, lag: leg.Side * 0.25f)),
    ];
}

/// <summary>Plods along the bottom, paddles in a hurry, and draws everything into its shell.</summary>
public sealed record TurtlePlan : ShelledPlan
{
    /// <summary>The species holds "OpenMouth" at its bite's strength times this.</summary>
    private const float BiteSeconds = 0.8f;

    protected override IEnumerable<AnimationClip> Animate(Quadruped animal) =>
    [
        Loop("Idle", 5, animal.Neck(new(2, 9, 0), new(-3, 0, 0))),
        Loop("Walk", 0.55f, Plodding(animal, stride: 28, lift: 18)),
        Loop("Swim", 0.8f, Plodding(animal, stride: 44, lift: 40)),
        animal.OpenMouth(BiteSeconds),
        Loop("Hide", 1, Withdrawn(animal)),
    ];

    private static IEnumerable<BoneTrack> Plodding(Quadruped animal, float stride, float lift) =>
        [.. animal.Trot(stride, lift), Swing(animal.Trunk.Chest, new(0, 2, 3)), .. animal.Neck(new(0, -4, 0))];

    private IEnumerable<BoneTrack> Withdrawn(Quadruped animal) =>
    [
        animal.Raised(animal.Ground - (Shell.Center.Y - Shell.Depth)),
        Hold(animal.Trunk.NeckBones[0], new BoneOffset(Shift: Vector3.Back * 0.3f, Stretch: new(-0.2f, -0.2f, -0.45f))),
        Hold(animal.Trunk.Tail[0], new BoneOffset(Stretch: Vector3.Back * 0.5f)),
        .. animal.Limbs.Select(limb => Hold(limb.Root, new BoneOffset(Stretch: new Vector3(-0.75f)))),
    ];
}
