using Mirkvale.Game.Skills;

namespace Mirkvale.Content.Skills;

/// <summary>One entry of <c>Data/Skills.json</c>; <see cref="SkillConfig"/> says what the numbers mean.</summary>
/// <param name="Name">In Chinese, like <paramref name="Info"/>; the English table is keyed by both.</param>
public sealed record SkillData(
    string Key,
    string Name,
    string Info,
    SkillType Type,
    SkillTargetType Target,
    float CoolDown,
    SkillLook Look,
    float Value = 0,
    float LifeTime = 0,
    float Range = 0,
    bool Area = false,
    SkillExtra? Extra = null)
{
    private bool Lasts => Extra is not null || Type is not (SkillType.DamageBuff or SkillType.IncreaseHealth);

    /// <summary>The rules of the skill, without its picture and effects.</summary>
    public SkillConfig ToConfig() => new()
    {
        skillKName = Key,
        skillName = Name,
        skillInfo = Info,
        type = Type,
        targetType = Target,
        typeVal = Value,
        lifeTime = LifeTime,
        coolDown = CoolDown,
        isGroup = Area,
        targetRange = Range,
        isHasExt = Extra is not null,
        extType = Extra?.Type ?? default,
        extTypeVal = Extra?.Value ?? 0,
        extIntervalTime = Extra?.Interval ?? 0,
        SkillAtHPBar = Look.Aura is not null,
    };

    /// <summary>The field that would keep the skill from ever working, and why; null for a sound skill.</summary>
    public (string Field, string Problem)? FindFault() => this switch
    {
        { Key: "" } => ("key", "is empty"),
        { Type: SkillType.DecreaseAttack or SkillType.DecreaseHealth } => ("type", "works only as an extra effect"),
        { Target: SkillTargetType.OnlySelf, Area: true } => ("area", "finds nobody in a skill on oneself"),
        { Target: not SkillTargetType.OnlySelf, Look.Flight: null } => ("look.flight", "must carry the skill"),
        { Target: not SkillTargetType.OnlySelf, Range: <= 0 or > SkillProjectile.Reach } =>
            ("range", $"must be above 0 and within a projectile's reach of {SkillProjectile.Reach}"),
        { Type: SkillType.DamageBuff, Extra: not null } when !ToConfig().HasWorkingExtra =>
            ("extra.type", "would cancel the damage and do nothing itself"),
        { LifeTime: <= 0 } when Lasts => ("lifeTime", "must be above 0 for an effect that lasts"),
        _ => null,
    };
}

public sealed record SkillExtra(SkillType Type, float Value, float Interval = 0);
