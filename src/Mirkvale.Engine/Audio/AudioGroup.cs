namespace Mirkvale.Engine.Audio;

/// <summary>A channel of the <see cref="AudioMixer"/> that sources play through.</summary>
public sealed class AudioGroup
{
    public const float SilentDecibels = -100;

    private GroupState _from = GroupState.Neutral;
    private GroupState _to = GroupState.Neutral;
    private GroupState _now = GroupState.Neutral;
    private Vector2 _firstPole;
    private Vector2 _secondPole;
    private float? _gain;

    internal AudioGroup(string name) => Name = name;

    public string Name { get; }

    /// <summary>The group's own volume, to which a snapshot's is added.</summary>
    public float Decibels { get; set; }

    /// <summary>The level of a volume of 0 to 1.</summary>
    public static float DecibelsOf(float volume) =>
        volume > 0 ? MathF.Max(20 * MathF.Log10(volume), SilentDecibels) : SilentDecibels;

    internal void HeadFor(GroupState state) => (_from, _to) = (_now, state);

    internal void Blend(float progress) => _now = new GroupState(
        Scalar.Blend(_from.Decibels, _to.Decibels, progress),
        _from.Cutoff * MathF.Pow(_to.Cutoff / _from.Cutoff, progress));

    /// <summary>Adds what its sources played to the mix, filtered and at its volume.</summary>
    internal void Pass(ReadOnlySpan<Vector2> played, Span<Vector2> mix)
    {
        var decibels = Decibels + _now.Decibels;
        var gain = decibels > SilentDecibels ? MathF.Pow(10, decibels / 20) : 0;
        var lastGain = _gain ?? gain;
        var openness = _now.Cutoff >= GroupState.Unfiltered
            ? 1
            : 1 - MathF.Exp(-MathF.Tau * _now.Cutoff / AudioClip.SampleRate);
        for (var i = 0; i < played.Length; i++)
        {
            _firstPole += (played[i] - _firstPole) * openness;
            _secondPole += (_firstPole - _secondPole) * openness;
            mix[i] += _secondPole * float.Lerp(lastGain, gain, (float)i / played.Length);
        }

        _gain = gain;

        // Left to dwindle, the filter would end in denormal numbers, which are slow to compute with.
        if (_secondPole.LengthSquared() < 1e-20f)
            _firstPole = _secondPole = Vector2.Zero;
    }
}

/// <param name="Cutoff">Hertz above which the sound is muffled.</param>
public readonly record struct GroupState(float Decibels, float Cutoff = GroupState.Unfiltered)
{
    public const float Unfiltered = 20000;

    public static GroupState Neutral => new(0);
}

/// <summary>A state of the mixer, by group name. Groups that it leaves out are neutral.</summary>
public sealed record AudioSnapshot(string Name, IReadOnlyDictionary<string, GroupState> Groups);
