/*
 * Takes a press of a skill button to the server and shows the player what comes back.
 * BindSkillButtons ties a slot to OnSkillDoIt, which picks an aim, asks FindRefusal and then shows
 * its text or sends CmdNewSkill. The press, UNLOCK, ShowOwnCoolDown and RpcCanUse share sklist,
 * which holds whether a key is ready. ShowBuff draws effects on the player's own HUD or marks them
 * for the target panel, and ResetSkillHud clears both.
 */
using Mirkvale.Game.Hud;
using Mirkvale.Game.Player;
using Mirkvale.Game.Skills;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

// Skills as the player meets them: buttons, refusals and buff icons.
public partial class LivingEntity
{
    private const string NotNow = "暂不可使用";
    private const float PressLockSeconds = 0.5f;

    /// <summary>Whom the local player has selected.</summary>
    public LivingEntity? SkillTarget { get => field.OrNull(); set; }

    /// <summary>The HUD's skill panel, for the local player's creature alone.</summary>
    private AutoHideSkillUI? OwnSkillPanel => IsMyPlayer ? MobileCtrLib.Instance?.skUI : null;

    private bool IsInTargetPanel => MobileCtrLib.Instance?.UITarget == this;

    /// <summary>A press of a skill's button: asks the server, or says why not.</summary>
    public void OnSkillDoIt(string key)
    {
        // An unknown key reads as false and gets the same answer as a skill that is not ready.
        if (!sklist.GetValueOrDefault(key))
        {
            OwnSkillPanel?.ShowInfoText(NotNow);
            return;
        }

        // The lock comes before the checks, so a refused press holds the button for half a second
        // as well.
        sklist[key] = false;
        StartRoutine(UNLOCK(key));
        if (SkillOf(key) is not { } skill)
            return;

        // With no selection, or with a skill for all friends, the aim is the creature itself;
        // AimOf also turns a Friend skill back when the selected creature is of another team.
        var aim = SkillTarget is { } target && !skill.IsForAllFriends ? AimOf(skill, target) : this;
        if (FindRefusal(skill, aim) is { } refusal)
            OwnSkillPanel?.ShowInfoText(refusal);
        else
            CmdNewSkill(Identity, aim.Identity, key);
    }

    [ClientCall]
    public void RpcCanUse(string skey)
    {
        if (Remote().Sent(skey) || !IsMyPlayer || SkillOf(skey) is not { } skill)
            return;

        // SkillOf has found the key in sklist, so this cannot add a skill.
        sklist[skey] = true;
        skill.bindBtn?.CoolDownEnd();
    }

    /// <summary>Fills the target panel's row with the effects on this creature.</summary>
    public void UpdateTmpBuff()
    {
        if (MobileCtrLib.Instance is not { } hud)
            return;

        hud.ClearTmpTargetBuffs();
        foreach (var (key, marker) in tmpBuff)
        {
            // A destroyed marker can still be in the dictionary.
            if (marker.Exists())
                hud.SetTargetSkillBuff(Manager.skillDatabase.GetSkillByKey(key), marker.newLifeTime);
        }
    }

    /// <summary>
    /// Null lets the request go out; the server judges it again in AINewSkill.
    /// </summary>
    private string? FindRefusal(SkillConfig skill, LivingEntity aim)
    {
        var isAttack = skill.targetType == SkillTargetType.Enemy;
        if (!CanUseSkills)
            return NotNow;
        if (isAttack && SkillTarget?.Team == Team)
            return "不可使用";
        if (SkillTarget is { IsAliveInPlay: false })
            return NotNow;
        // Has to precede the range check: with nothing selected the aim is the creature itself, at
        // distance 0, which could pass.
        if (isAttack && SkillTarget is null)
            return "请选择一个目标";
        return IsInRange(skill, aim) ? null : "目标距离过远";
    }

    private IEnumerator<Wait> UNLOCK(string key)
    {
        yield return Wait.Seconds(PressLockSeconds);
        sklist[key] = true;
    }

    private void BindSkillButtons()
    {
        // Zip ends with the shorter side: of five skills and four slots, the fifth skill gets no
        // button.
        foreach (var (key, slot) in sklist.Keys.Zip(MobileCtrLib.Instance?.skSolts ?? []))
        {
            if (SkillOf(key) is not { } skill)
                continue;

            skill.bindBtn = slot;
            slot.Bind(skill.skillIocn, () => OnSkillDoIt(key));
        }
    }

    private void ShowOwnCoolDown(SkillConfig skill)
    {
        sklist[skill.skillKName] = false;
        skill.bindBtn?.CoolDownStart(skill.coolDown);
    }

    private void ShowBuff(SkillConfig skill)
    {
        if (IsMyPlayer)
            MobileCtrLib.Instance?.SetSkillBuff(skill);
        else
            MarkBuff(skill);
        if (IsInTargetPanel)
            UpdateTmpBuff();
    }

    private void ShowRestraints()
    {
        OwnSkillPanel?.ShowSkillText(AutoHideSkillUI.Stun, Stunned);
        OwnSkillPanel?.ShowSkillText(AutoHideSkillUI.Palsy, Palsyed);
    }

    private void ClearSkillPanel()
    {
        OwnSkillPanel?.ShowSkillText(AutoHideSkillUI.Stun, false);
        OwnSkillPanel?.ShowSkillText(AutoHideSkillUI.Palsy, false);
        OwnSkillPanel?.ShowInfoText("");
    }

    /// <summary>A client's share of a respawn.</summary>
    private void ResetSkillHud()
    {
        // Cleared first, so that UpdateTmpBuff leaves the panel's row empty.
        tmpBuff.Clear();
        if (IsInTargetPanel)
            UpdateTmpBuff();
        if (!IsMyPlayer)
            return;

        ReadyAllSkills();
        foreach (var key in sklist.Keys)
            SkillOf(key)?.bindBtn?.InitCoolDown();
        MobileCtrLib.Instance?.ClearAllSkillBuff();
    }
}
