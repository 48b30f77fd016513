/*
 * Turns the trail and the swimming sound on and off with the creature's speed.
 * FollowSpeedWithTrail checks Magnitude every 0.44 seconds: above 2 it starts the particles and
 * loops the sound through PlayerAudio, and at 2 or below StopTrail ends them and FadeSwimSound
 * quietens the source. Until SetUpVoice has found Swim, sounds are skipped.
 */
using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Particles;

namespace Mirkvale.Game.Creatures;

// The trail and the sounds of a creature that moves fast.
public partial class LivingEntity
{
    private const float TrailSpeed = 2;
    private const int TrailParticles = 100;
    private const float TrailCheckSeconds = 0.44f;

    [NotCopied]
    private Routine? _swimSoundFade;

    public ParticleSystem? TailEf { get; set; }

    /// <summary>Plays the swimming and attack sounds.</summary>
    public AudioSource? Swim { get => field.OrNull(); set; }

    public float MaxSwimVolume { get; set; } = 1;

    /// <summary>Plays a clip once over whatever is playing, or loops it in its place.</summary>
    public void PlayerAudio(AudioClip? clip, bool oneShot)
    {
        if (Swim is not { } source || clip is null)
            return;

        // FadeSwimSound leaves the volume at 0, which would silence the next clip.
        source.Volume = 1;
        if (oneShot)
        {
            (source.MinDistance, source.MaxDistance, source.Pitch) = (5, 10, Rng.Real(0.9f, 1.1f));
            source.PlayOneShot(clip);
            return;
        }

        source.Stop();
        (source.MinDistance, source.MaxDistance, source.Pitch) = (10, 30, Rng.Real(0.6f, 1.1f));
        (source.Clip, source.Loop) = (clip, true);
        source.Play();
    }

    private void SetUpVoice()
    {
        Swim = GetInChildren<AudioSource>();

        // The camera behind a large creature is beyond the reach of its sounds.
        if (IsMyPlayer)
            Swim?.SpatialBlend = 0;
    }

    private IEnumerator<Wait> FollowSpeedWithTrail()
    {
        // Without a trail this ends at once, so it starts no swimming sound either.
        if (TailEf is not { } trail)
            yield break;

        // MaxParticles doubles as the record of whether the trail is on, so it has to start at 0;
        // the sound then restarts only when the speed crosses the limit.
        trail.MaxParticles = 0;
        while (true)
        {
            yield return Wait.Seconds(TrailCheckSeconds);
            if (Magnitude > TrailSpeed && trail.MaxParticles != TrailParticles)
            {
                trail.MaxParticles = TrailParticles;
                trail.Play();
                PlayerAudio(Manager.swimEf, oneShot: false);
            }
            else if (Magnitude <= TrailSpeed && trail.MaxParticles != 0)
            {
                StopTrail();
            }
        }
    }

    private void StopTrail()
    {
        TailEf?.MaxParticles = 0;
        TailEf?.Stop();
        // Two fades at once would lower the volume twice as fast.
        _swimSoundFade?.Stop();
        _swimSoundFade = StartRoutine(FadeSwimSound());
    }

    private IEnumerator<Wait> FadeSwimSound()
    {
        // From 1 this takes five frames: 0.8, 0.6, 0.4, 0.2, 0. Swim is read anew in each, as the
        // source may be destroyed meanwhile.
        while (Swim is { Volume: > 0.1f } source)
        {
            source.Volume -= 0.2f;
            yield return Wait.EndOfFrame;
        }

        Swim?.Volume = 0;
        Swim?.Stop();
    }
}
