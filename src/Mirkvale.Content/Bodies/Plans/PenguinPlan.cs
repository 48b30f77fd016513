/*
 * Models the animal lying flat and rears it up for the standing clips by turning its chest. Flying
 * serves the two swimming clips; Standing gives the upright pose that the others build on, with
 * Waddling, Calling or a neck motion added. Such a clip can hold several tracks for one bone, such
 * as a held chest that also swings and bounces, so it counts on them combining.
 */
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>
/// Flies through the water lying flat. Its "Stand" clips set it upright, with its feet at the model's origin.
/// </summary>
public sealed record PenguinPlan : FourLimbedPlan
{
    private const float Upright = 86;

    /// <summary>
    /// This must match a name in Animate exactly. It is needed because the first clip there, the
    /// default, shows the animal swimming.
    /// </summary>
    protected override string PortraitClip => "Idle-Stand";

    protected override Stroke Stroke =>
        new(SpineBones: 2, Seconds: 0.75f, RootTurn: 2, TipTurn: 6, Waves: 0.3f, FinTurn: 0, IsUpAndDown: true);

    protected override IEnumerable<AnimationClip> Animate(Quadruped animal) =>
    [
        Loop("Idle-Swim", 2.4f, [.. Flying(animal, 12), .. animal.Neck(new(0, 6, 0), new(-3, 0, 0))]),
        Loop("Walk-Swim", Stroke.Seconds, Flying(animal, 38)),
        Loop("Idle-Stand", 3, [.. Standing(animal, spread: 22, flutter: 3), .. animal.Neck(new(1.5f, 0, 0))]),
        Loop("Walk-Stand", 0.8f, [.. Standing(animal, spread: 38, flutter: 5), .. Waddling(animal, 9)]),
        Loop("Run-Stand", 1.1f, [.. Standing(animal, spread: 65, flutter: 18), .. Waddling(animal, 12)]),
        Loop("Random0-Stand", 2, [.. Standing(animal, spread: 22, flutter: 2), .. animal.Neck(new(0, 0, 26))]),
        Loop("Random1-Stand", 0.5f, [.. Standing(animal, spread: 65, flutter: 28), Bounce(animal.Trunk.Chest, 0.06f)]),
        Loop("Random2-Stand", 1.2f, [.. Standing(animal, spread: 45, flutter: 8), .. Calling(animal)]),
        animal.OpenMouth(),
    ];

    /// <summary>
    /// The spine's effort follows the wings, 0.4 at 12 degrees and about 1.27 at 38. The legs' lags
    /// of opposite sign put their kicks half a cycle apart.
    /// </summary>
    private static IEnumerable<BoneTrack> Flying(Quadruped animal, float degrees) =>
    [
        .. animal.Swimming.Spine(degrees / 30),
        .. animal.Arms.SelectMany(wing => wing.Flap(degrees)),
        .. animal.Legs.Select(leg => Swing(leg.Root, new(12, 0, 0), lag: leg.Side * 0.25f)),
    ];

    /// <param name="spread">Degrees between the wings and the flanks.</param>
    private static IEnumerable<BoneTrack> Standing(Quadruped animal, float spread, float flutter)
    {
        // Rearing turns the body about the chest, so the lift is found by turning the ankle the
        // same way. With the chest at the origin and the ankle 1 behind it, sole.Y is about −1,
        // the chest rises by about 1.04, and the ankle ends 0.04 above the ground. Setting X to 0
        // puts the left ankle on the middle line.
        var (chest, ankle) = (animal.Trunk.Chest, animal.Legs[0].Bones[^1].Position with { X = 0 });
        var rearing = new Vector3(-Upright, 0, 0);
        var sole = chest.Position + Quaternion.Euler(rearing) * (ankle - chest.Position);
        // A wider spread means a smaller wing turn: 22 gives 75 − 22 = 53 degrees, and a flutter
        // of 3 moves it between 50 and 56, twice in each loop.
        return
        [
            Hold(chest, new BoneOffset(rearing, new Vector3(0, 0.04f - sole.Y, -chest.Position.Z))),
            Hold(animal.Trunk.Tail[^1], new BoneOffset(new(55, 0, 0))),
            .. animal.Neck(default, new(Upright * 0.45f, 0, 0)),
            .. animal.Arms.Select(wing => wing.Turn(
                0, phase => new Vector3(55, 75 - spread + flutter * MathF.Sin(phase * 2 * MathF.Tau), 0))),
            .. animal.Legs.Select(leg => leg.Turn(1, _ => new Vector3(Upright - 180, 0, 0))),
        ];
    }

    private static IEnumerable<BoneTrack> Calling(Quadruped animal) =>
        [.. animal.Neck(default, new(-22, 0, 0)), .. animal.Swimming.Gape(0.8f)];

    /// <summary>
    /// The chest bounces twice in a loop, once for each foot, as the legs swing half a cycle apart.
    /// </summary>
    private static IEnumerable<BoneTrack> Waddling(Quadruped animal, float roll) =>
    [
        Swing(animal.Trunk.Chest, new(0, roll, 0)),
        Swing(animal.Trunk.Tail[0], new(0, roll * 0.7f, 0), lag: 0.25f),
        Bounce(animal.Trunk.Chest, 0.04f, beats: 2),
        .. animal.Neck(new(0, roll * 0.5f, 0)),
        // The ankle turns against the hip, which keeps the sole level.
        .. animal.Legs.SelectMany(leg => Wave(leg.Bones, new(30, 0, 0), new(-30, 0, 0), 0, lag: leg.Side * 0.25f)),
    ];
}
