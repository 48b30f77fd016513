using Mirkvale.Engine.Animation;

namespace Mirkvale.Content.Bodies.Rigging;

/// <summary>Pieces of clips. Turns are Euler degrees; lags are shares of a beat.</summary>
public static class Motions
{
    public static AnimationClip Loop(string name, float seconds, params IEnumerable<BoneTrack> tracks) =>
        new(name, seconds, WrapMode.Loop, Merged(tracks));

    public static AnimationClip Once(string name, float seconds, params IEnumerable<BoneTrack> tracks) =>
        new(name, seconds, WrapMode.Once, Merged(tracks));

    /// <summary>Swings to and fro about a pose, a whole number of times in the clip.</summary>
    public static BoneTrack Swing(Bone bone, Vector3 turn, float lag = 0, Vector3 about = default, int beats = 1) =>
        new(bone.Name, phase => new BoneOffset(about + turn * MathF.Sin((phase * beats - lag) * MathF.Tau)));

    public static BoneTrack Hold(Bone bone, BoneOffset pose) => new(bone.Name, _ => pose);

    /// <summary>Goes to a pose by the middle of the clip and comes back.</summary>
    public static BoneTrack Pulse(Bone bone, BoneOffset peak) =>
        new(bone.Name, phase => peak * MathF.Sin(phase * MathF.PI));

    /// <summary>Hops up and comes down again, a whole number of times in the clip.</summary>
    public static BoneTrack Bounce(Bone bone, float height, int beats = 1) => new(
        bone.Name,
        phase => new BoneOffset(Shift: Vector3.Up * height * MathF.Abs(MathF.Sin(phase * beats * MathF.PI))));

    /// <summary>Like <see cref="Swing"/>, for shifts and stretches too.</summary>
    public static BoneTrack Throb(Bone bone, BoneOffset peak, float lag = 0, int beats = 1) =>
        new(bone.Name, phase => peak * MathF.Sin((phase * beats - lag) * MathF.Tau));

    /// <summary>Eases through two or more poses, each reached at its phase.</summary>
    public static BoneTrack Keyed(Bone bone, params (float Phase, BoneOffset Pose)[] keys) => new(bone.Name, phase =>
    {
        var next = 1;
        while (next < keys.Length - 1 && keys[next].Phase < phase)
            next++;
        var share = Scalar.SmoothStep(keys[next - 1].Phase, keys[next].Phase, phase);
        return keys[next - 1].Pose * (1 - share) + keys[next].Pose * share;
    });

    /// <summary>For legs counted in pairs: each steps against its partner and against its neighbours.</summary>
    public static float AlternatingLag(int leg) => (leg / 2 + leg) % 2 * 0.5f;

    /// <summary>A leg that stands out sideways pushes back on the ground and is lifted forwards again.</summary>
    public static BoneTrack Step(Bone hip, float stride, float lift, float lag) => new(hip.Name, phase =>
    {
        var (sin, cos) = MathF.SinCos((phase - lag) * MathF.Tau);
        return new BoneOffset(Mirrored(hip, new Vector3(0, stride * sin, lift * MathF.Max(0, -cos))));
    });

    /// <summary>A wave that runs down a chain, with <paramref name="waves"/> of it on the chain at a time.</summary>
    public static IEnumerable<BoneTrack> Wave(
        IReadOnlyList<Bone> chain, Vector3 rootTurn, Vector3 tipTurn, float waves, float lag = 0) =>
        chain.Select((bone, i) =>
        {
            var along = Scalar.Ratio(i, chain.Count - 1);
            return Swing(bone, Vector3.Lerp(rootTurn, tipTurn, along), lag + along * waves);
        });

    /// <summary>A turn given for the right side of the body, as it is on the bone's own side.</summary>
    public static Vector3 Mirrored(Bone bone, Vector3 turn) => bone.Side < 0 ? turn * new Vector3(1, -1, -1) : turn;

    /// <summary>Adds up the pieces that move the same bone, which a player would average.</summary>
    private static BoneTrack[] Merged(IEnumerable<BoneTrack> tracks) =>
    [
        .. tracks.GroupBy(track => track.Bone).Select(pieces =>
            pieces.Aggregate((sum, next) => sum with { At = phase => sum.At(phase) + next.At(phase) })),
    ];
}
