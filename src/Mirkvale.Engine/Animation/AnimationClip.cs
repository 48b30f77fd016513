namespace Mirkvale.Engine.Animation;

/// <summary>An immutable motion of named bones, shared by every copy of a model.</summary>
public sealed class AnimationClip(string name, float length, WrapMode wrap, params BoneTrack[] tracks)
{
    public string Name { get; } = name;

    /// <summary>Seconds.</summary>
    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length));

    public WrapMode Wrap { get; } = wrap;

    public IReadOnlyList<BoneTrack> Tracks { get; } = tracks;

    public override string ToString() => Name;
}

public enum WrapMode
{
    /// <summary>Plays to the end, then stops and rewinds.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Holds its last pose.</summary>
    Hold,
}

/// <summary>One bone's motion: its offset from the rest pose at each point, 0 to 1, of the clip.</summary>
/// <param name="Bone">The name of a descendant of the player's object; empty for that object itself.</param>
public sealed record BoneTrack(string Bone, Func<float, BoneOffset> At);

/// <summary>A departure from the rest pose. The default is none.</summary>
/// <param name="Turn">Euler degrees about the bone's own axes.</param>
/// <param name="Shift">In the parent's space.</param>
/// <param name="Stretch">Added to a scale factor of 1.</param>
public readonly record struct BoneOffset(Vector3 Turn = default, Vector3 Shift = default, Vector3 Stretch = default)
{
    public static BoneOffset operator +(BoneOffset a, BoneOffset b) =>
        new(a.Turn + b.Turn, a.Shift + b.Shift, a.Stretch + b.Stretch);

    public static BoneOffset operator *(BoneOffset offset, float weight) =>
        new(offset.Turn * weight, offset.Shift * weight, offset.Stretch * weight);
}
