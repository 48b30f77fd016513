namespace Mirkvale.Game.Skills;

/// <summary>Ends what shows on a skill's caster.</summary>
public sealed class SkillCastEffect : Component
{
    private const float UsualSeconds = 3;

    /// <summary>Lasts the usual time rather than its skill's.</summary>
    public bool ignoreTime { get; set; } = true;

    public void FXInit(float d) => SceneObject.Destroy(ignoreTime ? UsualSeconds : d);
}
