using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Hud;

namespace Mirkvale.Game.Skills;

/// <summary>One skill, shared by every creature of a peer that has it.</summary>
public sealed class SkillConfig
{
    /// <summary>The only damage skill that can also slow its target.</summary>
    public const string SlowingStrikeKey = "sk_9";

    /// <summary>The damage skill that heals its caster on only half of its hits.</summary>
    public const string ChancyHealKey = "sk_15";

    /// <summary>The paralysis that shows no impact on a creature immune to it.</summary>
    public const string ResistibleKey = "sk_16";

    public Sprite? skillIocn { get; set; }

    public string skillKName { get; set; } = "";

    public string skillName { get; set; } = "技能名称";

    public string skillInfo { get; set; } = "技能描述 多语言即为多语言的tkey";

    public SkillType type { get; set; }

    public SkillTargetType targetType { get; set; }

    /// <summary>A share: of damage added, of a stat added or taken, or of full health restored at once.</summary>
    public float typeVal { get; set; }

    /// <summary>Seconds that the status effect, its icons and its impact last.</summary>
    public float lifeTime { get; set; }

    /// <summary>Real seconds.</summary>
    public float coolDown { get; set; }

    /// <summary>Gives a damage skill its <see cref="extType"/>, and spreads a heal over time.</summary>
    public bool isHasExt { get; set; }

    public SkillType extType { get; set; }

    public SkillTargetType extTargetType { get; set; }

    /// <summary>A share: of full health for each tick of a heal or a bleed, or of attack taken.</summary>
    public float extTypeVal { get; set; }

    /// <summary>Seconds between the ticks of a heal or a bleed.</summary>
    public float extIntervalTime { get; set; }

    /// <summary>Hits every fitting creature within <see cref="targetRange"/> of the caster.</summary>
    public bool isGroup { get; set; }

    public float targetRange { get; set; }

    /// <summary>The template of what shows on the caster.</summary>
    public SceneObject? beginEffects { get; set; }

    /// <summary>The template of the <see cref="SkillProjectile"/>.</summary>
    public SceneObject? SkillEffects { get; set; }

    /// <summary>Shows a buff icon, and its impact replaces its previous one.</summary>
    public bool SkillAtHPBar { get; set; }

    /// <summary>The HUD button that the local player's creature has bound it to.</summary>
    public SkillBtn? bindBtn { get => field.OrNull(); set; }

    public bool IsForAllFriends => isGroup && targetType == SkillTargetType.Friend;

    /// <summary>
    /// Whether a damage skill's extra effect is one that exists; with any other it does nothing at all.
    /// </summary>
    public bool HasWorkingExtra =>
        extType is SkillType.DecreaseHealth or SkillType.IncreaseHealth or SkillType.DecreaseAttack
        || (extType == SkillType.Slow && skillKName == SlowingStrikeKey);

    public override string ToString() => skillKName;
}
