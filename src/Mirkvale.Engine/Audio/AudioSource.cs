namespace Mirkvale.Engine.Audio;

/// <summary>Plays clips from its object's place. Disabling it, or deactivating its object, stops them.</summary>
public sealed class AudioSource : Component
{
    /// <summary>A sound from one side is never wholly gone from the other ear.</summary>
    private const float WidestPan = 0.7f;

    [NotCopied]
    private Voice? _voice;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set => field = Scalar.Clamp01(value); } = 1;

    /// <summary>The speed of playback.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlaysWhenEnabled { get; set; }

    /// <summary>0 is heard alike everywhere, 1 by distance and direction.</summary>
    public float SpatialBlend { get; set; }

    public Rolloff Rolloff { get; set; }

    /// <summary>At full volume within this.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Silent beyond this.</summary>
    public float MaxDistance { get; set; } = 100;

    /// <summary>None means the mixer's <see cref="AudioMixer.DefaultGroup"/>.</summary>
    public AudioGroup? Output { get; set; }

    /// <summary>Whether <see cref="Clip"/> is playing; one-shots do not count.</summary>
    public bool IsPlaying => _voice is { IsOver: false };

    /// <summary>Seconds into the clip that is playing.</summary>
    public float Time
    {
        get => _voice is { IsOver: false } ? (float)(_voice.Position / AudioClip.SampleRate) : 0;
        set => Mixer.Seek(_voice, value);
    }

    private AudioMixer Mixer => SceneObject.Peer.State<AudioMixer>();

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        _voice?.Release();
        _voice = IsRunning && Clip is not null ? Mixer.Start(new Voice(this, Clip, 1, canLoop: true)) : null;
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (IsRunning)
            Mixer.Start(new Voice(this, clip, volume, canLoop: false));
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop() => Mixer.Release(this);

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled() => Stop();

    /// <summary>How loud it is in the left and the right ear.</summary>
    internal Vector2 GainsAt(Transform? ears)
    {
        if (SpatialBlend == 0 || ears is null)
            return new Vector2(Volume);

        var offset = ears.InverseTransformDirection(Transform.Position - ears.Position);
        var distance = offset.Length();
        var pan = WidestPan * Scalar.Ratio(offset.X, MathF.Max(distance, MinDistance));
        var placed = Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan)) * Falloff(distance);
        return Vector2.Lerp(Vector2.One, placed, SpatialBlend) * Volume;
    }

    private float Falloff(float distance)
    {
        var far = Scalar.Progress(MinDistance, MaxDistance, distance);
        return Rolloff == Rolloff.Linear ? 1 - far
            : distance <= MinDistance ? 1
            : MinDistance / distance * (1 - far * far * far * far);
    }
}

public enum Rolloff
{
    /// <summary>Half as loud at twice the distance, fading out just before the greatest.</summary>
    Natural,
    Linear,
}
