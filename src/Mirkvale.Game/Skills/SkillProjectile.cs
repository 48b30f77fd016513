using Mirkvale.Game.Creatures;
using Mirkvale.Net;

namespace Mirkvale.Game.Skills;

/// <summary>
/// Carries a skill to its target. Every peer flies its own: the server's arrival applies the skill, and a client's
/// shows the impact.
/// </summary>
public sealed class SkillProjectile : Component
{
    /// <summary>Units a second.</summary>
    public const float Speed = 15;

    /// <summary>Seconds after which it ends, arrived or not.</summary>
    public const float lifetime = 3;

    public const float Reach = Speed * lifetime;

    private const float UsualImpactSeconds = 3;

    /// <summary>The template of what shows on the target.</summary>
    public SceneObject? impact { get; set; }

    public SkillConfig? sk { get; set; }

    public NetObject? taker { get => field.OrNull(); set; }

    public NetObject? attacker { get => field.OrNull(); set; }

    public bool canRun { get; set; }

    public bool isHited { get; set; }

    /// <summary>The seconds of flight to a target that stays where it is, in whole physics steps.</summary>
    public float CalculateMovementTime()
    {
        if (taker is null || attacker is null)
            return 0;

        var distance = Vector3.Distance(attacker.Transform.Position, taker.Transform.Position);
        return MathF.Ceiling(distance / (Speed * Time.Step)) * Time.Step;
    }

    protected override void OnFirstFrame() => SceneObject.Destroy(lifetime);

    protected override void OnPhysicsStep()
    {
        if (!canRun || isHited)
            return;

        if (taker is not null)
            Transform.LookAt(taker.Transform.Position);
        var shift = Transform.Forward * (Speed * Time.Step);
        Transform.Position += shift;
        Transform.SetStepMotion(shift, Quaternion.Identity);
        if (taker is { } target && Vector3.DistanceSquared(Transform.Position, target.Transform.Position) < 1)
            Arrive(target);
    }

    private void Arrive(NetObject target)
    {
        isHited = true;
        if (attacker?.Get<LivingEntity>() is { IsServer: true } caster)
            caster.SkillToDo(sk, attacker, target);
        if (NetClient.Current.IsActive && sk is not null)
            ShowImpact(sk, target.Transform);
        SceneObject.Destroy();
    }

    private void ShowImpact(SkillConfig skill, Transform target)
    {
        var isResisted = skill.skillKName == SkillConfig.ResistibleKey && taker?.Get<LivingEntity>()?.DePalsyed == 1;
        if (impact is null || isResisted)
            return;

        if (skill.SkillAtHPBar)
            target.Find(skill.skillKName)?.SceneObject.Destroy();
        var shown = impact.Instantiate(target.Position, target.Rotation, target);
        shown.Name = skill.skillKName;
        shown.Destroy(skill.lifeTime > 0 ? skill.lifeTime : UsualImpactSeconds);
    }
}
