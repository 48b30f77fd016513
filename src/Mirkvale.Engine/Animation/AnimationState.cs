namespace Mirkvale.Engine.Animation;

/// <summary>How one <see cref="AnimationPlayer"/> is playing one clip.</summary>
public sealed class AnimationState
{
    private readonly List<(Transform Bone, bool Recursive)> _mixing = [];
    private float _fadeTarget;
    private float _fadeRate;
    private bool _stopsWhenFaded;

    internal AnimationState(AnimationClip clip) => (Clip, Wrap) = (clip, clip.Wrap);

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    public bool Enabled { get; set; }

    /// <summary>Seconds; keeps counting past the end of a clip that repeats.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1;

    /// <summary>May leave 0..1; a weight of 0 or less shows nothing.</summary>
    public float Weight { get; set; }

    /// <summary>On each bone, a higher layer takes its weight first and the lower ones share what is left.</summary>
    public int Layer { get; set; }

    public WrapMode Wrap { get; set; }

    internal float Phase => Wrap switch
    {
        WrapMode.Loop => Scalar.Repeat(NormalizedTime, 1),
        WrapMode.PingPong => Scalar.PingPong(NormalizedTime, 1),
        _ => Scalar.Clamp01(NormalizedTime),
    };

    /// <summary>From the first call on, the clip moves only the bones named by these calls.</summary>
    public void AddMixingTransform(Transform bone, bool recursive = true) => _mixing.Add((bone, recursive));

    internal bool Moves(Transform bone)
    {
        foreach (var (root, recursive) in _mixing)
        {
            if (recursive ? bone.IsWithin(root) : bone == root)
                return true;
        }

        return _mixing.Count == 0;
    }

    internal void FadeTo(float weight, float seconds, bool thenStop = false)
    {
        // A fade that is asked for again in every frame would otherwise slow down for ever.
        var rateSoFar = weight == _fadeTarget ? _fadeRate : 0;
        (Enabled, _fadeTarget, _stopsWhenFaded) = (true, weight, thenStop);
        _fadeRate = seconds > 0 ? MathF.Max(rateSoFar, MathF.Abs(weight - Weight) / seconds) : 0;
        if (_fadeRate == 0)
            FinishFade();
    }

    internal void Stop() => (Enabled, Time, Weight, _fadeRate) = (false, 0, 0, 0);

    internal void Advance(float seconds)
    {
        Time += seconds * Speed;
        if (_fadeRate > 0 && (Weight = Scalar.MoveTowards(Weight, _fadeTarget, _fadeRate * seconds)) == _fadeTarget)
            FinishFade();
        if (Wrap == WrapMode.Once && (Speed > 0 ? Time >= Length : Speed < 0 && Time <= 0))
            Stop();
    }

    private void FinishFade()
    {
        (Weight, _fadeRate) = (_fadeTarget, 0);
        if (_stopsWhenFaded)
            Stop();
    }
}
