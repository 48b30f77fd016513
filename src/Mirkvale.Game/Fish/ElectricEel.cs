/*
 * Starts an endless routine on the first frame that switches the particle system on and off.
 */
namespace Mirkvale.Game.Fish;

/// <summary>Its aura blinks for as long as it lives.</summary>
public class ElectricEel : Predator
{
    private const float BlinkSeconds = 2.5f;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        StartRoutine(Blink());
    }

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            // Read once per round: a dead or hidden eel skips the lit 2.5 seconds and looks again
            // after the dark ones.
            if (!Dead && !IsHidden)
            {
                ElectirictyParticleSystem?.Active = true;
                yield return Wait.Seconds(BlinkSeconds);
                ElectirictyParticleSystem?.Active = false;
            }

            yield return Wait.Seconds(BlinkSeconds);
        }
    }
}
