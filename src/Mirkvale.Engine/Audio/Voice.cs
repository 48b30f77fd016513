namespace Mirkvale.Engine.Audio;

/// <summary>One playing of a clip. It copies what it needs from its source, so the sound thread never reads the scene.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volume, bool canLoop)
{
    /// <summary>Gains glide to their targets in about 5 ms, since a step would click.</summary>
    private const float Glide = 1f / 220;

    private const float Inaudible = 1e-4f;

    private Vector2 _target;
    private Vector2? _gains;

    /// <summary>0 to 1: a clip that was not ready at its start fades in over a second instead of cutting in.</summary>
    private float _entrance = 1;

    private float _pitch;
    private bool _loops;
    private volatile bool _isOver;

    public AudioSource Source => source;

    public AudioClip Clip => clip;

    public AudioGroup? Group { get; private set; }

    /// <summary>Frames into the clip.</summary>
    public double Position { get; set; }

    public bool IsOver => _isOver;

    /// <summary>Over, and faded far enough to be dropped.</summary>
    public bool IsSpent => IsOver && (_gains ?? default).Length() < Inaudible;

    public void Release() => _isOver = true;

    public void Follow(Transform? ears)
    {
        if (IsOver)
            return;

        var gains = source.GainsAt(ears) * volume;
        _target = float.IsFinite(gains.X + gains.Y) ? gains : Vector2.Zero;
        _pitch = source.Pitch > 0 ? MathF.Min(source.Pitch, 8) : 0;
        (_loops, Group) = (canLoop && source.Loop, source.Output);
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(double frames)
    {
        _gains = Vector2.Zero;
        Advance(frames * _pitch, AudioClip.FramesIn(clip.Length));
    }

    public void AddTo(Span<Vector2> mix)
    {
        var isReady = clip.IsReady;
        _entrance = isReady ? MathF.Min(1, _entrance + (float)mix.Length / AudioClip.SampleRate) : 0;
        var target = IsOver ? Vector2.Zero : _target * _entrance;
        var gains = _gains ?? target;
        if (!isReady || (gains + target).Length() < Inaudible)
        {
            Skip(mix.Length);
            return;
        }

        var samples = clip.Samples;
        var length = samples.Length / clip.Channels;
        for (var i = 0; i < mix.Length && Position < length; i++)
        {
            var frame = (int)Position;
            var next = frame + 1 < length ? frame + 1 : _loops ? 0 : frame;
            gains += (target - gains) * Glide;
            mix[i] += gains * Vector2.Lerp(FrameAt(samples, frame), FrameAt(samples, next), (float)(Position - frame));
            Advance(_pitch, length);
        }

        _gains = gains;
        if (Position >= length)
            (_gains, _isOver) = (Vector2.Zero, true);
    }

    private Vector2 FrameAt(float[] samples, int frame) =>
        clip.Channels == 1 ? new Vector2(samples[frame]) : new Vector2(samples[2 * frame], samples[2 * frame + 1]);

    private void Advance(double frames, int length)
    {
        Position += frames;
        if (Position < length)
            return;

        if (_loops && length > 0)
            Position %= length;
        else
            Release();
    }
}
