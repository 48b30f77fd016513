using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>Squats on folded hind legs, which it kicks out straight to swim or hop.</summary>
public sealed record FrogPlan : FourLimbedPlan
{
    /// <summary>The species plays its kicks this much faster.</summary>
    private const float KickSpeed = 3.5f;

    /// <summary>The species holds "OpenMouth" at its bite's strength times this.</summary>
    private const float BiteSeconds = 0.833f;

    private static readonly Curve Thrust = new((0, 0), (0.14f, 1), (0.55f, 0.95f), (0.92f, 0), (1, 0));

    /// <summary>The turns that straighten the hip, the knee and the ankle.</summary>
    private static readonly Vector3[] Straight = [new(0, 105, 0), new(0, -125, 15), new(0, 120, 0)];

    protected override string PortraitClip => "Idle-Stand";

    protected override Stroke Stroke => new(SpineBones: 1, Seconds: 1, RootTurn: 0, TipTurn: 0, Waves: 0, FinTurn: 0);

    protected override void Equip(Quadruped animal) => animal.Trunk.Body.Landmarks = animal.Trunk.Body.Landmarks with
    {
        Capsules = [new BodyCapsule(Vector3.Zero, -animal.Ground, Profile.Length)],
        Tail = [],
    };

    protected override IEnumerable<AnimationClip> Animate(Quadruped animal) =>
    [
        Loop("Idle-Swim", 3, Stretched(animal, phase => 0.35f + 0.1f * MathF.Sin(phase * MathF.Tau))),
        Loop("Walk-Swim", 1.2f * KickSpeed, Stretched(animal, Thrust.Evaluate)),
        Loop("Idle-Stand", 0.9f, Pulse(animal.Trunk.Chest, new BoneOffset(Stretch: new(0.03f, 0.025f, 0)))),
        Loop("Walk-Stand", 1.15f * KickSpeed, Stretched(animal, Thrust.Evaluate)),
        animal.OpenMouth(BiteSeconds),
    ];

    private static IEnumerable<BoneTrack> Stretched(Quadruped animal, Func<float, float> share) =>
    [
        new(animal.Trunk.Chest.Name, phase => new BoneOffset(new Vector3(12, 0, 0) * share(phase))),
        .. animal.Arms.Select(arm => arm.Turn(0, phase => new Vector3(65, 20, 10) * share(phase))),
        .. animal.Legs.SelectMany(
            leg => Straight.Select((turn, joint) => leg.Turn(joint, phase => turn * share(phase)))),
    ];
}
