/*
 * Emit turns the particle system on and starts a routine that ends emission after the given
 * seconds, then disables the system 2.5 seconds later, so particles already out have time to fade.
 */
using Mirkvale.Engine.Particles;

namespace Mirkvale.Game.Presentation;

/// <summary>A trail of particles that runs for a given time and then fades out.</summary>
public sealed class SprintBoostRenderer : DetailRenderer
{
    private const float FadeSeconds = 2.5f;

    public ParticleSystem? PS { get; set; }

    public void Emit(float seconds)
    {
        if (PS is null)
            return;

        PS.Enabled = PS.EmissionEnabled = true;
        // A routine left from an earlier call would otherwise end this trail at its own, earlier
        // time.
        StopAllRoutines();
        if (SceneObject.IsActiveInHierarchy)
            StartRoutine(EndAfter(seconds, PS));
    }

    protected override void OnEnabled() => PS?.EmissionEnabled = false;

    private static IEnumerator<Wait> EndAfter(float seconds, ParticleSystem trail)
    {
        yield return Wait.Seconds(seconds);
        trail.EmissionEnabled = false;
        yield return Wait.Seconds(FadeSeconds);
        trail.Enabled = false;
    }
}
