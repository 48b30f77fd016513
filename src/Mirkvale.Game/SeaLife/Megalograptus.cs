using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>A sea scorpion.</summary>
public class Megalograptus : LivingEntity
{
    private const string StingClip = "Sting";
    private const float PoisonDelay = 5;
    private const int PoisonTicks = 20;

    /// <summary>Seconds for which the sting holds up its usual animation.</summary>
    public float UpdateAnimationDelay { get; set; }

    /// <summary>Strikes with its tail, and poisons the creature that it is biting.</summary>
    public void OnActiveCast()
    {
        UpdateAnimationDelay = Rng.Real(0.5f, 1.5f);
        Animation?[StingClip]?.Speed = 1 / UpdateAnimationDelay;
        Animation?.Blend(StingClip);
        foreach (var clip in (ReadOnlySpan<string>)["Idle", "Swim", "Walk"])
            Animation?.Blend(clip, 0);
        if (BittenInto is LivingEntity victim)
            Manager.StartRoutine(Poison(victim));
    }

    private IEnumerator<Wait> Poison(LivingEntity victim)
    {
        yield return Wait.Seconds(PoisonDelay);
        victim.OrNull()?.Stun(10);
        for (var i = 0; i < PoisonTicks && victim.Exists() && this.Exists(); i++)
        {
            DealDamage(victim, DamageType.Poison);
            yield return Wait.Seconds(0.5f);
        }
    }
}
