using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>How a kind of animal swims. Turns are degrees for each bone.</summary>
/// <param name="Waves">How much of a wave lies on the spine at a time.</param>
/// <param name="IsUpAndDown">The spine bends like a whale's, not from side to side.</param>
public sealed record Stroke(
    int SpineBones, float Seconds, float RootTurn, float TipTurn, float Waves, float FinTurn, bool IsUpAndDown = false);

/// <summary>
/// The clips of a trunk. Only those for the mouth move the head and jaw, so that no other waters them down.
/// </summary>
public sealed class SwimClips(Trunk trunk, Stroke stroke)
{
    /// <summary>
    /// A bite sets the time to half its strength over the length; at this length the phase is that strength.
    /// </summary>
    public static readonly float OpenMouthSeconds = MathF.Sqrt(0.5f);

    public IEnumerable<AnimationClip> All =>
    [
        Loop("Idle", stroke.Seconds * 2.6f, [.. Spine(0.4f), .. Fins(_ => 0, effort: 1, beats: 2)]),
        Loop("Swim", stroke.Seconds, [.. Spine(1), .. Fins(_ => 0.7f, effort: 0.5f)]),
        Once("OpenMouth", OpenMouthSeconds, Gape(1)),
        Loop("SwimForward", stroke.Seconds, [.. Spine(1), .. Fins(_ => 0.4f, effort: 0.8f)]),
        Loop("SwimRight", stroke.Seconds, [.. Spine(0.8f), .. Fins(fin => -fin.Side, effort: 0.6f)]),
        Loop("SwimLeft", stroke.Seconds, [.. Spine(0.8f), .. Fins(fin => fin.Side, effort: 0.6f)]),
        Once("EatGround", 0.6f, Gape(0.7f)),
    ];

    /// <summary>The wave down the body, against which the chest swings a little.</summary>
    public IEnumerable<BoneTrack> Spine(float effort)
    {
        var axis = (stroke.IsUpAndDown ? Vector3.UnitX : Vector3.UnitY) * effort;
        return Wave(trunk.Tail, axis * stroke.RootTurn, axis * stroke.TipTurn, stroke.Waves)
            .Append(Swing(trunk.Chest, axis * stroke.RootTurn * -0.8f, lag: 0.12f));
    }

    /// <param name="tuck">For each fin, from −1 for held out as a brake to 1 for laid back.</param>
    public IEnumerable<BoneTrack> Fins(Func<Bone, float> tuck, float effort, int beats = 1) =>
        trunk.Body.Landmarks.SideFins.Select((fin, i) => Swing(
            fin,
            Mirrored(fin, new Vector3(0.4f, 0.8f, 0.7f) * stroke.FinTurn * effort),
            lag: i / 2 * 0.25f,
            about: Mirrored(fin, new Vector3(0, tuck(fin) * (6 + stroke.FinTurn), 0)),
            beats));

    /// <summary>The head rears as the jaw drops, which shows from behind too.</summary>
    public IEnumerable<BoneTrack> Gape(float share) =>
    [
        Pulse(trunk.Jaw, new BoneOffset(Vector3.UnitX * trunk.Mouth.Gape * share)),
        Pulse(trunk.Head, new BoneOffset(Vector3.UnitX * trunk.Mouth.Gape * share * -0.3f)),
    ];
}
