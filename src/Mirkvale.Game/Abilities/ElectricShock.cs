/*
 * Starts a routine that crackles until the eel's meter, PassiveValue, is nearly spent. Activate
 * admits only a living ElectricEel with enough charge, Crackle runs the sparks and sound and fires
 * at random moments, and Discharge hurts and stuns what is near and lowers the meter, which ends
 * the loop.
 */
using Mirkvale.Engine.Audio;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.Abilities;

/// <summary>An electric eel spends its meter in discharges at everything close by.</summary>
public sealed class ElectricShock : Active
{
    private const float DischargeCost = 0.2f;

    public override float Cooldown => 2;

    public override void Activate(LivingEntity creature)
    {
        // Checked before the base call, so a refused use starts no cooldown.
        if (creature is not ElectricEel { PassiveValue: > DischargeCost, Dead: false })
            return;

        base.Activate(creature);
        creature.StartRoutine(Crackle(creature));
    }

    private static IEnumerator<Wait> Crackle(LivingEntity eel)
    {
        var sparks = eel.ElectirictyParticleSystem;
        do
        {
            sparks?.Active = true;
            sparks?.Get<AudioSource>()?.Volume = eel.PassiveValue;
            if (Rng.Real(0, 100) > 50)
                Discharge(eel);
            yield return Wait.Seconds(Rng.Real(0.025f, 0.05f));
        }
        while (eel.PassiveValue > 0.05f);
        sparks?.Active = false;
    }

    private static void Discharge(LivingEntity eel)
    {
        // A copy, since dealing damage may change what is in view during the loop; Exists then
        // passes over anything destroyed meanwhile.
        foreach (var other in eel.ThingsInView.OfType<LivingEntity>().ToList())
        {
            if (!other.Exists() || other.Dead || other is ElectricEel || other.Group?.Equals(eel.Group) == true)
                continue;

            // Distance in multiples of the eel's scale, at least 1. The reach ends at about 1.73,
            // and the stun falls from 3 up close to 1.33 at 1.5.
            var bodies = MathF.Max(1, eel.DistanceTo(other) / eel.Scale);
            if (bodies * bodies >= 3)
                continue;

            eel.DealDamage(other, LivingEntity.DamageType.Electricity);
            other.Stun(3 / (bodies * bodies));
        }

        // Paid once per discharge, however many it hits, even none. Without recharging, a full
        // meter of 1 lasts for about five.
        eel.PassiveValue -= DischargeCost;
    }
}
