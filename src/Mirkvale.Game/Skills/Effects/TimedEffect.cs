/*
 * Holds the clock and caster of an effect and leaves its substance to Begin and End.
 * StatusEffectManager calls ApplyStatus first, then UpdateStatus on its ticks, and RemoveStatus
 * once IsExpired.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Net;

namespace Mirkvale.Game.Skills.Effects;

/// <summary>An effect that lasts its skill's life time, whether or not its caster stays in the match.</summary>
public abstract class TimedEffect : IStatusEffect
{
    protected float remainingTime { get; set; }

    protected LivingEntity? Attacker { get => field.OrNull(); private set; }

    protected NetObject? Dealer => Attacker?.Identity;

    public void ApplyStatus(LivingEntity target, SkillConfig skillConfig, LivingEntity attacker)
    {
        (Attacker, remainingTime) = (attacker, skillConfig.lifeTime);
        // Comes after the clock is set, because an instant HPBuff zeroes remainingTime in Begin.
        Begin(target, skillConfig);
    }

    public virtual void UpdateStatus(LivingEntity target, float deltaTime) => remainingTime -= deltaTime;

    public void RemoveStatus(LivingEntity target)
    {
        // Zeroed before End, so a SpeedBuff reports no time left as it restores the speed.
        remainingTime = 0;
        if (target.Exists())
            End(target);
    }

    public bool IsExpired(LivingEntity target) => remainingTime <= 0;

    public float GetRemainingTime(LivingEntity target) => remainingTime;

    protected abstract void Begin(LivingEntity target, SkillConfig skill);

    protected virtual void End(LivingEntity target)
    {
    }
}
