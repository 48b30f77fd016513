using Mirkvale.Game.Creatures;
using Mirkvale.Game.Skills.Effects;

namespace Mirkvale.Game.Skills;

/// <summary>Runs the status effects of a match. Only the server's ever holds any.</summary>
public sealed class StatusEffectManager : Component
{
    /// <summary>Seconds between ticks, and what a tick takes off each effect however late it comes.</summary>
    private const float updateInterval = 0.1f;

    private readonly Dictionary<LivingEntity, List<IStatusEffect>> targetEffects = [];
    private readonly List<IStatusEffect> _expired = [];
    private float updateTimer;

    public static StatusEffectManager? Instance => Scene.Single<StatusEffectManager>();

    public void ApplyStatusEffect(
        LivingEntity? target, LivingEntity? attacker, SkillConfig? sk, IStatusEffect? statusEffect)
    {
        if (!target.Exists() || !target.IsAliveInPlay || !attacker.Exists() || sk is null || statusEffect is null)
            return;

        if (!targetEffects.TryGetValue(target, out var effects))
            targetEffects[target] = effects = [];
        if (effects.Contains(statusEffect))
            RemoveStatusEffect(target, statusEffect);
        effects.Add(statusEffect);
        statusEffect.ApplyStatus(target, sk, attacker);
    }

    public void RemoveStatusEffect(LivingEntity target, IStatusEffect statusEffect)
    {
        if (!targetEffects.TryGetValue(target, out var effects))
            return;

        effects.Remove(statusEffect);
        statusEffect.RemoveStatus(target);
    }

    public void RemoveAllStatusEffects(LivingEntity target)
    {
        if (!targetEffects.Remove(target, out var effects))
            return;

        foreach (var effect in effects)
            effect.RemoveStatus(target);
    }

    public void ClearAllEffects()
    {
        foreach (var target in targetEffects.Keys)
            RemoveAllStatusEffects(target);
    }

    /// <summary>The seconds left of all the target's bleeds together, whatever kind is asked for.</summary>
    public float GetRemainingDuration(LivingEntity target, IStatusEffect? effectType) =>
        EffectsOn(target).OfType<HPDeBuff>().Sum(bleed => bleed.GetRemainingTime(target));

    /// <summary>The oldest effect of each kind.</summary>
    public List<IStatusEffect> GetUniqueTargetStatusEffects(LivingEntity? target) =>
        [.. EffectsOn(target).DistinctBy(effect => effect.GetType())];

    protected override void OnFrame()
    {
        updateTimer += Time.Delta;
        if (updateTimer < updateInterval)
            return;

        updateTimer = 0;
        foreach (var (target, effects) in targetEffects)
            Tick(target, effects);
    }

    private List<IStatusEffect> EffectsOn(LivingEntity? target) =>
        target is not null && targetEffects.TryGetValue(target, out var effects) ? effects : [];

    /// <summary>
    /// The effects of the dead stand still until a respawn ends them. One that kills in mid-tick still lets the
    /// others of that tick run down.
    /// </summary>
    private void Tick(LivingEntity target, List<IStatusEffect> effects)
    {
        if (!target.Exists() || !target.IsAliveInPlay)
            return;

        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].UpdateStatus(target, updateInterval);
            if (effects[i].IsExpired(target))
                _expired.Add(effects[i]);
        }

        foreach (var effect in _expired)
            RemoveStatusEffect(target, effect);
        _expired.Clear();
    }
}
