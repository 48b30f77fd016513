using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Skills.Effects;

/// <summary>Changes health at intervals, though not at its very end.</summary>
public abstract class HealthEffect : TimedEffect
{
    private float intervalTime;
    private float timeSinceLastTick;

    /// <summary>Health for each tick.</summary>
    private float bleedDamage;

    public override void UpdateStatus(LivingEntity target, float deltaTime)
    {
        base.UpdateStatus(target, deltaTime);
        timeSinceLastTick += deltaTime;
        if (IsExpired(target) || timeSinceLastTick < intervalTime)
            return;

        timeSinceLastTick = 0;
        Tick(target, bleedDamage);
    }

    protected abstract void Tick(LivingEntity target, float amount);

    protected override void Begin(LivingEntity target, SkillConfig skill) =>
        (intervalTime, bleedDamage) = (skill.extIntervalTime, target.MaxHealth * skill.extTypeVal);
}

/// <summary>A heal: over time when its skill has an extra effect, else at once.</summary>
public sealed class HPBuff : HealthEffect
{
    protected override void Begin(LivingEntity target, SkillConfig skill)
    {
        base.Begin(target, skill);
        if (skill.isHasExt)
            return;

        remainingTime = 0;
        Tick(target, target.MaxHealth * skill.typeVal);
    }

    protected override void Tick(LivingEntity target, float amount)
    {
        target.Health += amount;
        target.RpcHPChange(target.Health, showUI: true);
    }
}

/// <summary>A bleed, whose kill goes to its caster.</summary>
public sealed class HPDeBuff : HealthEffect
{
    protected override void Tick(LivingEntity target, float amount) =>
        target.TakeHit(amount, Attacker, LivingEntity.DamageType.Normal);
}
