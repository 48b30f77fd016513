using System.Runtime.InteropServices;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Engine.Audio;

/// <summary>
/// Mixes a peer's sound. <see cref="Render"/> may be called from any thread, so a slow frame leaves no gap; everything
/// else belongs to the peer's.
/// </summary>
public sealed class AudioMixer
{
    private const int BlockFrames = 256;

    /// <summary>Samples up to this level pass unchanged; louder ones are bent so that they never reach 1.</summary>
    private const float LimiterKnee = 0.7f;

    private readonly Peer _peer = Peer.Current;
    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private readonly List<AudioGroup> _groups = [];
    private readonly Vector2[] _groupBlock = new Vector2[BlockFrames];
    private float _transitionSeconds;
    private float _transitionTime;

    public AudioMixer()
    {
        DefaultGroup = Group("Default");
        _peer.On(FramePhase.Effects, FollowScene);
    }

    public static AudioMixer Current => Peer.Current.State<AudioMixer>();

    /// <summary>Plays the sources that name no group.</summary>
    public AudioGroup DefaultGroup { get; }

    /// <summary>Set by whatever calls <see cref="Render"/>. Until then clips run out unheard, and are never made.</summary>
    public bool HasOutput
    {
        get;
        set
        {
            field = value;
            if (value)
                _voices.ForEach(voice => voice.Clip.Prepare());
        }
    }

    /// <summary>The snapshot that it is in, or on its way to.</summary>
    public AudioSnapshot? Snapshot { get; private set; }

    /// <summary>The group of that name, made on first use.</summary>
    public AudioGroup Group(string name)
    {
        lock (_lock)
        {
            if (_groups.Find(group => group.Name == name) is { } known)
                return known;

            _groups.Add(new AudioGroup(name));
            return _groups[^1];
        }
    }

    public void TransitionTo(AudioSnapshot snapshot, float realSeconds)
    {
        (Snapshot, _transitionSeconds, _transitionTime) = (snapshot, realSeconds, 0);
        _groups.ForEach(group => group.HeadFor(GroupState.Neutral));
        foreach (var (name, state) in snapshot.Groups)
            Group(name).HeadFor(state);
    }

    /// <summary>Fills a buffer with the next samples, left and right in turn, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Render(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (_lock)
        {
            for (var start = 0; start < frames.Length; start += BlockFrames)
                MixBlock(frames.Slice(start, Math.Min(BlockFrames, frames.Length - start)));
        }

        foreach (ref var sample in samples)
            sample = Limited(sample);
    }

    internal Voice Start(Voice voice)
    {
        if (HasOutput)
            voice.Clip.Prepare();
        voice.Follow(FindEars());
        lock (_lock)
            _voices.Add(voice);
        return voice;
    }

    internal void Release(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source)
                voice.Release();
        }
    }

    internal void Seek(Voice? voice, float seconds)
    {
        lock (_lock)
            voice?.Position = Math.Max(0, AudioClip.FramesIn(seconds));
    }

    private static float Limited(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * excess / (excess + headroom), sample);
    }

    private Transform? FindEars()
    {
        if (!HasOutput)
            return null;

        foreach (var listener in Scene.All<AudioListener>())
        {
            if (listener.IsRunning)
                return listener.Transform;
        }

        return Camera.Main?.Transform;
    }

    private void FollowScene()
    {
        var ears = FindEars();
        _transitionTime += _peer.Clock.RealDelta;
        lock (_lock)
        {
            foreach (var group in _groups)
                group.Blend(_transitionTime < _transitionSeconds ? _transitionTime / _transitionSeconds : 1);
            foreach (var voice in _voices)
            {
                voice.Follow(ears);
                if (!HasOutput)
                    voice.Skip(_peer.Clock.RealDelta * AudioClip.SampleRate);
            }

            _voices.RemoveAll(static voice => voice.IsSpent);
        }
    }

    private void MixBlock(Span<Vector2> mix)
    {
        var played = _groupBlock.AsSpan(0, mix.Length);
        foreach (var group in _groups)
        {
            played.Clear();
            foreach (var voice in _voices)
            {
                if ((voice.Group ?? DefaultGroup) == group)
                    voice.AddTo(played);
            }

            group.Pass(played, mix);
        }
    }
}
