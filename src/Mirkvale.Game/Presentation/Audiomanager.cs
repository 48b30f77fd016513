/*
 * Keeps the music and sound volumes, the mixer's groups and its snapshots together. On creation
 * the stored volumes are read and assigned through the properties, which record each value and set
 * the mixer in one go; then the clips are loaded and the menu music starts. SaveVolumes writes
 * both values back, and also runs when the component is destroyed.
 */
using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Storage;

namespace Mirkvale.Game.Presentation;

/// <summary>
/// Owns the two stored master volumes and the mixer's states, plays sounds by name and starts the music.
/// </summary>
public sealed partial class Audiomanager : Component
{
    public const string MusicGroup = "Music";
    public const string SoundGroup = "Sound";

    private const string MusicKey = "MusicVolume";
    private const string SoundKey = "SoundVolume";
    private const float DefaultVolume = 0.5f;
    public const float TransitionSeconds = 0.2f;

    /// <summary>
    /// Looked up in the scene at each call, so callers must allow for null.
    /// </summary>
    public static Audiomanager? Instance => Scene.Single<Audiomanager>();

    public AudioMusic? Music { get; set; }

    public AudioGroup MusicAudioMixerGroup { get; } = AudioMixer.Current.Group(MusicGroup);

    public AudioGroup SoundAudioMixerGroup { get; } = AudioMixer.Current.Group(SoundGroup);

    /// <summary>For sounds that the water must not muffle.</summary>
    public AudioGroup SoundRawAudioMixerGroup { get; } = AudioMixer.Current.Group("SoundRaw");

    public AudioSnapshot? AboveWater { get; set; }

    public AudioSnapshot? UnderWater { get; set; }

    public AudioSnapshot? Stun { get; set; }

    /// <summary>0 to 1.</summary>
    public float MusicVolume
    {
        get => Volumes.Music;
        set => MusicAudioMixerGroup.Decibels = AudioGroup.DecibelsOf(Volumes.Music = value);
    }

    /// <summary>0 to 1.</summary>
    public float SoundVolume
    {
        get => Volumes.Sound;
        // One value drives both sound groups, so sounds played raw follow the same master volume
        // as the others.
        set => SoundAudioMixerGroup.Decibels =
            SoundRawAudioMixerGroup.Decibels = AudioGroup.DecibelsOf(Volumes.Sound = value);
    }

    /// <summary>
    /// The values belong to the peer, not to this component, so managers under one peer share them.
    /// </summary>
    private static MasterVolumes Volumes => Peer.Current.State<MasterVolumes>();

    /// <summary>Moves the mixer to "AboveWater" or "UnderWater"; other names do nothing.</summary>
    public void TransitionTo(string name)
    {
        // A known name whose snapshot is not set also gives null, and the mixer then stays as it
        // is. Stun cannot be reached by name here.
        if (name switch { "AboveWater" => AboveWater, "UnderWater" => UnderWater, _ => null } is { } snapshot)
            AudioMixer.Current.TransitionTo(snapshot, TransitionSeconds);
    }

    public void SaveVolumes()
    {
        Preferences.Current.Set(MusicKey, MusicVolume);
        Preferences.Current.Set(SoundKey, SoundVolume);
        Preferences.Current.Save();
    }

    protected override void OnCreated()
    {
        // Assigning through the property, not to Volumes, is what brings the mixer group into line
        // with the stored value.
        MusicVolume = Preferences.Current.GetFloat(MusicKey, DefaultVolume);
        SoundVolume = Preferences.Current.GetFloat(SoundKey, DefaultVolume);
        LoadClips();
        Music?.Play("Menu", transitionSpeed: 4, fadeOutLast: true);
    }

    protected override void OnDestroyed() => SaveVolumes();

    private sealed class MasterVolumes
    {
        public float Music { get; set; }

        public float Sound { get; set; }
    }
}
