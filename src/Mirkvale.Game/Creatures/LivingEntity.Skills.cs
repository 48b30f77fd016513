using Mirkvale.Game.Skills;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

// The server's ruling on the use of a skill, and its cooldown.
public partial class LivingEntity
{
    private readonly Dictionary<string, Routine> tmpCoolDowns = [];

    /// <summary>Its skills, in the order of the HUD's slots.</summary>
    public List<SkillConfig> skConfig { get; set; } = [];

    /// <summary>Whether each of its skills is ready, by key.</summary>
    public Dictionary<string, bool> sklist { get; } = [];

    /// <summary>Whether skills can be aimed at it and its status effects run.</summary>
    public bool IsAliveInPlay => !Dead && !IsHidden;

    private bool CanUseSkills => CanAct && !IsHidden;

    [Command]
    public void CmdNewSkill(NetObject? attacker, NetObject? taker, string skey)
    {
        if (!Remote().Sent(attacker, taker, skey))
            AINewSkill(attacker?.Get<LivingEntity>(), taker?.Get<LivingEntity>(), skey);
    }

    /// <summary>Tries each ready skill in a fight with <paramref name="taker"/>.</summary>
    public void AISkill(LivingEntity? taker)
    {
        if (!RequireServer() || !taker.Exists())
            return;

        // Of its friends, the nearest is always itself.
        foreach (var key in sklist.Keys)
            AINewSkill(this, SkillOf(key)?.targetType == SkillTargetType.Enemy ? taker : this, key);
    }

    /// <summary>Starts a skill if the rules allow it, whether a player or the server's own AI asks.</summary>
    public void AINewSkill(LivingEntity? attackerLE, LivingEntity? takerLE, string key)
    {
        if (!RequireServer() || attackerLE != this || !takerLE.Exists() || !CanUseSkills)
            return;
        if (SkillOf(key) is not { } skill || !sklist[key])
            return;

        var aim = AimOf(skill, takerLE);
        if (!CanHit(skill, aim))
            return;

        if (!skill.isGroup)
            BeginEverywhere(key, aim);
        else if (!TryBeginOnAllInRange(skill))
            return;
        tmpCoolDowns[key] = StartRoutine(SkillCoolDown(key));
    }

    /// <summary>Stops the server's cooldowns without a word to the owner.</summary>
    public void ClearSkillCoolDown()
    {
        foreach (var coolDown in tmpCoolDowns.Values)
            coolDown.Stop();
        tmpCoolDowns.Clear();
    }

    private void InitSkill()
    {
        foreach (var skill in skConfig)
            sklist.TryAdd(skill.skillKName, true);
        if (IsMyPlayer)
            BindSkillButtons();
    }

    /// <summary>Null unless the key is one of its own skills.</summary>
    private SkillConfig? SkillOf(string? key) =>
        key is not null && sklist.ContainsKey(key) ? Manager.skillDatabase.GetSkillByKey(key) : null;

    private bool Suits(SkillConfig skill, LivingEntity taker) => skill.targetType switch
    {
        SkillTargetType.Friend => taker.Team == Team,
        SkillTargetType.Enemy => taker.Team != Team,
        _ => taker == this && !skill.isGroup,
    };

    /// <summary>A skill that helps turns back on its caster when it is aimed at someone it is not for.</summary>
    private LivingEntity AimOf(SkillConfig skill, LivingEntity chosen) =>
        skill.targetType == SkillTargetType.Enemy || Suits(skill, chosen) ? chosen : this;

    private bool IsInRange(SkillConfig skill, LivingEntity taker) => DistanceTo(taker) <= skill.targetRange;

    private bool CanHit(SkillConfig skill, LivingEntity taker) =>
        taker.IsAliveInPlay && Suits(skill, taker) && IsInRange(skill, taker);

    private bool TryBeginOnAllInRange(SkillConfig skill)
    {
        var hasBegun = false;
        foreach (var creature in Scene.All<LivingEntity>())
        {
            if (creature.netPlayer is null || !CanHit(skill, creature))
                continue;

            BeginEverywhere(skill.skillKName, creature);
            hasBegun = true;
        }

        return hasBegun;
    }

    private void BeginEverywhere(string key, LivingEntity taker)
    {
        sklist[key] = false;
        RpcSkillCoolDown(key, Identity, taker.Identity);
        SkillCoolDown(key, Identity, taker.Identity);
    }

    private IEnumerator<Wait> SkillCoolDown(string key)
    {
        yield return Wait.RealSeconds(SkillOf(key)?.coolDown ?? 0);
        sklist[key] = true;
        RpcCanUse(key);
        tmpCoolDowns.Remove(key);
    }

    private void ReadyAllSkills()
    {
        foreach (var key in sklist.Keys)
            sklist[key] = true;
    }

    /// <summary>The server's share of a respawn.</summary>
    private void ResetSkills()
    {
        StatusEffectManager.Instance?.RemoveAllStatusEffects(this);
        tmpBuff.Clear();
        ReadyAllSkills();
        ClearSkillCoolDown();
    }
}
