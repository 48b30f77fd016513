/*
 * Plays a skill on the server and the clients, and carries out its result on the server. The
 * server runs SkillCoolDown directly and clients reach it through RpcSkillCoolDown; it shows the
 * cast, throws a projectile where the skill has one and starts the wait for the icon. SkillToDo
 * makes the skill a hit, through StrikeWith, or a status effect handed to StatusEffectManager.
 * MarkBuff keeps the countdowns in tmpBuff, which the target panel reads.
 */
using Mirkvale.Game.Skills;
using Mirkvale.Game.Skills.Effects;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

// A skill from its start, which every copy shows, to what it does on the server.
public partial class LivingEntity
{
    /// <summary>Seconds until the icons of a skill without a projectile show.</summary>
    private const float BuffIconDelay = 0.2f;

    /// <summary>The countdowns of the effects on it, by skill key.</summary>
    public Dictionary<string, SkillTmp> tmpBuff { get; } = [];

    [ClientCall]
    public void RpcSkillCoolDown(string skey, NetObject? attacker, NetObject? taker)
    {
        // BeginEverywhere has already run SkillCoolDown on the server, so a host that gets the
        // call stops here; otherwise it would throw a second projectile.
        if (!Remote().Sent(skey, attacker, taker) && !IsServer)
            SkillCoolDown(skey, attacker, taker);
    }

    public void SkillToDo(SkillConfig? sk, NetObject? attacker, NetObject? taker)
    {
        if (!RequireServer() || sk is null || attacker?.Get<LivingEntity>() is not { } caster
            || taker?.Get<LivingEntity>() is not { } target)
        {
            return;
        }

        if (sk.type == SkillType.DamageBuff)
            caster.StrikeWith(sk, target);
        else
            StatusEffectManager.Instance?.ApplyStatusEffect(target, caster, sk, NewEffect(sk.type));
    }

    private static IStatusEffect? NewEffect(SkillType type) => type switch
    {
        SkillType.StunBuff => new StunBuff(),
        SkillType.DePalsyBuff => new PalsyDeBuff(),
        SkillType.PalsyBuff => new PalsyBuff(),
        SkillType.IncreaseAttack => new AttackPowerBuff(),
        SkillType.IncreaseHealth => new HPBuff(),
        SkillType.IncreaseDefense => new DefenseBuff(),
        SkillType.DecreaseDefense => new DefenseDeBuff(),
        SkillType.Slow => new SpeedDeBuff(),
        SkillType.SpeedUp => new SpeedBuff(),
        _ => null,
    };

    /// <summary>
    /// The extra of a damage skill. The first three types count whatever extTargetType says; the
    /// rest yield a heal only for OnlySelf, and the ChancyHealKey skill also needs a draw above 4.
    /// </summary>
    private static IStatusEffect? NewExtraEffect(SkillConfig skill) => skill.extType switch
    {
        SkillType.DecreaseHealth => new HPDeBuff(),
        SkillType.DecreaseAttack => new AttackPowerDeBuff(),
        SkillType.Slow => new SpeedDeBuff(),
        _ when skill.extTargetType != SkillTargetType.OnlySelf => null,
        _ => skill.skillKName != SkillConfig.ChancyHealKey || Rng.Integer(0, 10) > 4 ? new HPBuff() : null,
    };

    private void StrikeWith(SkillConfig skill, LivingEntity target)
    {
        // An extra that does not work calls off the whole strike, the damage included.
        if (skill is { isHasExt: true, HasWorkingExtra: false })
            return;

        var damage = DamageAgainst(target);
        // typeVal is a share added to the plain damage: with 20 and 0.5 the hit is 20 + 0.5 * 20 =
        // 30.
        target.TakeHit(damage + skill.typeVal * damage, this, DamageType.Normal);
        if (!skill.isHasExt)
            return;

        var bearer = skill.extType == SkillType.IncreaseHealth ? this : target;
        StatusEffectManager.Instance?.ApplyStatusEffect(bearer, this, skill, NewExtraEffect(skill));
    }

    private void SkillCoolDown(string key, NetObject? attacker, NetObject? taker)
    {
        if (attacker?.Get<LivingEntity>() is not { } caster || caster.SkillOf(key) is not { } skill)
            return;

        // Comes before the check of the target, so that the owner's button cools down even if the
        // target has no copy here.
        if (caster.IsMyPlayer)
            caster.ShowOwnCoolDown(skill);
        skill.beginEffects?.Instantiate(Transform).Get<SkillCastEffect>()?.FXInit(skill.lifeTime);
        if (taker?.Get<LivingEntity>() is not { } target)
            return;

        var wtTime = caster.Throw(skill, target)?.CalculateMovementTime() ?? BuffIconDelay;
        // A skill for its caster alone does not wait for a projectile; for other target types this
        // method applies nothing.
        if (IsServer && skill.targetType == SkillTargetType.OnlySelf)
            SkillToDo(skill, attacker, taker);
        if (skill.SkillAtHPBar)
            StartRoutine(WShowSkillUI(skill, target, wtTime));
    }

    /// <summary>
    /// Null if the skill has no effect object, or one without a SkillProjectile, which is shown all
    /// the same.
    /// </summary>
    private SkillProjectile? Throw(SkillConfig skill, LivingEntity target)
    {
        var thrown = skill.SkillEffects?.Instantiate(Position, Transform.Rotation);
        thrown?.Transform.LookAt(target.Position);
        if (thrown?.Get<SkillProjectile>() is not { } projectile)
            return null;

        (projectile.sk, projectile.taker, projectile.attacker) = (skill, target.Identity, Identity);
        (projectile.isHited, projectile.canRun) = (false, true);
        return projectile;
    }

    private static IEnumerator<Wait> WShowSkillUI(SkillConfig sk, LivingEntity takerLE, float wait)
    {
        yield return Wait.Seconds(wait);
        // The target may have been destroyed during the wait.
        if (takerLE.Exists())
            takerLE.ShowBuff(sk);
    }

    private void MarkBuff(SkillConfig skill)
    {
        var key = skill.skillKName;
        // A skill renewed while its marker lives reuses it, so one key has one countdown; OrNull
        // lets a destroyed marker be replaced.
        var marker = tmpBuff[key] = tmpBuff.GetValueOrDefault(key).OrNull() ?? SceneObject.Add<SkillTmp>();
        (marker.skKey, marker.skLifeTime, marker.LE) = (key, skill.lifeTime, this);
        marker.InitStart();
    }

    private void DropSkillEffects()
    {
        // Inactive objects count too, or a hidden effect would stay behind.
        foreach (var effect in SceneObject.GetAllInChildren<AutoRT>(includeInactive: true))
            effect.SceneObject.Destroy();
    }
}
