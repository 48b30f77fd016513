using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Skills.Effects;

/// <summary>What one hit of a skill does to one creature for a while, on the server.</summary>
public interface IStatusEffect
{
    void ApplyStatus(LivingEntity target, SkillConfig skillConfig, LivingEntity attacker);

    void UpdateStatus(LivingEntity target, float deltaTime);

    void RemoveStatus(LivingEntity target);

    bool IsExpired(LivingEntity target);

    float GetRemainingTime(LivingEntity target);
}
