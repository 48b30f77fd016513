using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Skills.Effects;

/// <summary>
/// Sets a stat from its backup, so two of them on one stat do not add up, and the first to end restores it.
/// </summary>
public abstract class StatEffect : TimedEffect
{
    /// <summary>The share of the backup that is added; a buff adds the skill's value.</summary>
    protected virtual float Share(SkillConfig skill) => skill.typeVal;

    protected abstract void Set(LivingEntity target, float share);

    protected static float Raised(float backup, float share) => backup + backup * share;

    protected override void Begin(LivingEntity target, SkillConfig skill) => Set(target, Share(skill));

    protected override void End(LivingEntity target) => Set(target, 0);
}

public class AttackPowerBuff : StatEffect
{
    protected override void Set(LivingEntity target, float share)
    {
        target.DamageStat = Raised(target.DamageStatBK, share);
        target.RpcIsDamageST(Dealer, target.Identity, target.DamageStat);
    }
}

public sealed class AttackPowerDeBuff : AttackPowerBuff
{
    protected override float Share(SkillConfig skill) => -skill.extTypeVal;
}

public class DefenseBuff : StatEffect
{
    protected override void Set(LivingEntity target, float share)
    {
        target.DefenseStat = Raised(target.DefenseStatBK, share);
        target.RpcIsDefenseST(Dealer, target.Identity, target.DefenseStat);
    }
}

public sealed class DefenseDeBuff : DefenseBuff
{
    protected override float Share(SkillConfig skill) => -skill.typeVal;
}

public class SpeedBuff : StatEffect
{
    protected override void Set(LivingEntity target, float share)
    {
        target.mSpd = Raised(target.mSpdBK, share);
        target.RpcIsSpd(Dealer, target.Identity, remainingTime, target.mSpd);
    }
}

public sealed class SpeedDeBuff : SpeedBuff
{
    protected override float Share(SkillConfig skill) => -skill.typeVal;
}
