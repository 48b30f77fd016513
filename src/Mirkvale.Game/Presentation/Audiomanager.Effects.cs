/*
 * Plays clips by name through sound sources that are used again. The public overloads all end in
 * Play, which takes a source from Pool or makes a new one, sets it up afresh, starts it and hands
 * it to the caller. Names are looked up in a table that LoadClips has to fill first; until then no
 * name is found.
 */
using Mirkvale.Engine.Audio;

namespace Mirkvale.Game.Presentation;

public sealed partial class Audiomanager
{
    private const float HearingDistance = 10;

    private readonly Dictionary<string, AudioClip> _clips = [];

    /// <summary>The idle sources, longest idle first.</summary>
    public Queue<AudioSoundEffect> Pool { get; } = new();

    /// <summary>Plays a clip at a place.</summary>
    public AudioSoundEffect PlaySoundEffect(string name, Vector3 position, float volume, bool loop, bool raw) =>
        Play(name, position, volume, loop, raw, spatialBlend: 1);

    /// <summary>Plays a clip that is heard alike everywhere.</summary>
    public AudioSoundEffect PlaySoundEffect(string name, float volume = 1, bool loop = false) =>
        PlaySoundEffectR(name, volume, loop, raw: false);

    /// <inheritdoc cref="PlaySoundEffect(string, float, bool)"/>
    public AudioSoundEffect PlaySoundEffectR(string name, float volume, bool loop, bool raw) =>
        Play(name, Vector3.Zero, volume, loop, raw, spatialBlend: 0);

    private void LoadClips()
    {
        foreach (var clip in Resources.LoadAll<AudioClip>("Audio"))
        {
            // TryAdd leaves an existing entry alone, so of two clips with one name the order of
            // LoadAll decides which is heard.
            if (!_clips.TryAdd(clip.Name, clip))
                Log.Warning($"Two audio clips are named \"{clip.Name}\"; the first is kept.");
        }
    }

    private AudioSoundEffect Play(string name, Vector3 position, float volume, bool loop, bool raw, float spatialBlend)
    {
        var effect = TakeIdleEffect();
        effect.Transform.SetParent(Transform);
        effect.Transform.Position = position;
        if (!_clips.TryGetValue(name, out var clip))
            Log.Warning($"Not found audio: {name}");

        // A source from the pool still carries its last user's settings, so they are all written
        // again before it starts.
        effect.Stop();
        effect.clip = clip;
        effect.Pitch = 1;
        effect.spatialBlend = spatialBlend;
        effect.rolloffMode = Rolloff.Linear;
        effect.maxDistance = HearingDistance;
        effect.volume = SoundVolume * volume;
        effect.AudioSource.Output = raw ? SoundRawAudioMixerGroup : SoundAudioMixerGroup;
        // An unknown name still gives the caller a source, but one without a clip is not looped.
        effect.Play(loop && clip is not null);
        return effect;
    }

    private AudioSoundEffect TakeIdleEffect()
    {
        // Destroyed or active entries leave the queue for good as the search passes them; a new
        // source is made only once it runs dry.
        while (Pool.TryDequeue(out var idle))
        {
            // One that its last user has started again is active, and no longer idle.
            if (idle.Exists() && !idle.SceneObject.Active)
                return idle;
        }

        return SceneObject.AddChild("sound").Add<AudioSoundEffect>();
    }
}
