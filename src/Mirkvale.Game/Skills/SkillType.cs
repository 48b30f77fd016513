/*
 * SkillConfig holds one of each for a skill's main effect and another for its extra.
 */
namespace Mirkvale.Game.Skills;

public enum SkillType
{
    DamageBuff,
    StunBuff,
    DePalsyBuff,
    PalsyBuff,
    IncreaseAttack,
    DecreaseAttack,
    IncreaseHealth,
    DecreaseHealth,
    IncreaseDefense,
    DecreaseDefense,
    Slow,
    SpeedUp,
}

public enum SkillTargetType
{
    OnlySelf,
    Friend,
    Enemy,
}
