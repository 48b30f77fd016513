/*
 * Wraps one AudioSource, made on first use, so that the Audiomanager can lend it out again and
 * again. Callers set it up through the properties and then call Play, which wakes the object. A
 * sound that does not loop schedules ReturnToPool, which puts the object to sleep and queues it in
 * the manager's Pool.
 */
using Mirkvale.Engine.Audio;

namespace Mirkvale.Game.Presentation;

/// <summary>One of the <see cref="Audiomanager"/>'s reusable sound sources.</summary>
public sealed class AudioSoundEffect : Component
{
    private const float SecondsKeptAfterClip = 0.5f;

    public AudioSource AudioSource =>
        field ??= SceneObject.Add(new AudioSource { Output = Audiomanager.Instance?.SoundAudioMixerGroup });

    public AudioClip? clip { get => AudioSource.Clip; set => AudioSource.Clip = value; }

    public float spatialBlend { get => AudioSource.SpatialBlend; set => AudioSource.SpatialBlend = value; }

    public Rolloff rolloffMode { get => AudioSource.Rolloff; set => AudioSource.Rolloff = value; }

    public float maxDistance { get => AudioSource.MaxDistance; set => AudioSource.MaxDistance = value; }

    public float minDistance { get => AudioSource.MinDistance; set => AudioSource.MinDistance = value; }

    public float volume { get => AudioSource.Volume; set => AudioSource.Volume = value; }

    public float Pitch { get => AudioSource.Pitch; set => AudioSource.Pitch = value; }

    public float Time { get => AudioSource.Time; set => AudioSource.Time = value; }

    /// <summary>Unless it loops, it goes back to the pool soon after its clip has ended.</summary>
    public void Play(bool loop)
    {
        SceneObject.Active = true;
        AudioSource.Loop = loop;
        // A return still pending from an earlier Play would otherwise cut this sound short.
        CancelCalls();
        AudioSource.Play();
        // A clip of 2 seconds returns after 2.5, and no clip at all after 0.5.
        if (!loop)
            CallAfter((clip?.Length ?? 0) + SecondsKeptAfterClip, ReturnToPool);
    }

    /// <summary>
    /// Leaves a scheduled return in place and schedules none, so a stopped loop does not go back to
    /// the pool by this call.
    /// </summary>
    public void Stop() => AudioSource.Stop();

    private void ReturnToPool()
    {
        SceneObject.Active = false;
        if (Audiomanager.Instance is not { } manager)
            return;

        // Taken back from whatever object it was attached to before it is queued.
        Transform.SetParent(manager.Transform);
        manager.Pool.Enqueue(this);
    }
}
