using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private const float AIRespawnSeconds = 5;
    private const float DeathCountSeconds = 3;
    private const float RespawnLockSeconds = 1;
    private const float FatalDamage = 1e9f;

    private bool isDathsLock;
    private bool LKSpawn;

    /// <summary>A player asks to enter play at a flag of its team.</summary>
    [Command]
    public void CmdFlagPoint(NetObject? flag)
    {
        if (!Remote().Sent(flag) && flag?.Get<TeamFlag>() is { } chosen && TryRespawnAt(chosen))
            chosen.RpcIsOK(Identity);
    }

    /// <summary>A player asks to die, so as to spectate.</summary>
    [Command]
    public void CmdGiveUp()
    {
        if (!Remote().Sent())
            TakeDamage(FatalDamage, this, DamageType.Normal);
    }

    /// <summary>Enters play at the first flag of its team. Without one it stays dead.</summary>
    public void AIRespawn()
    {
        if (!RequireServer())
            return;

        foreach (var flag in Scene.All<TeamFlag>())
        {
            if (TryRespawnAt(flag))
                return;
        }
    }

    /// <summary>The health, speed, attack, defence and dead flag that a respawn has left.</summary>
    [ClientCall]
    public void RpcSChange(float h, float s, float a, float d, bool dd)
    {
        if (Remote().Sent(h, s, a, d, dd))
            return;

        Health = h;
        mSpd = mSpdBK = s;
        DamageStat = DamageStatBK = a;
        DefenseStat = DefenseStatBK = d;
        Dead = dd;

        // A tentacle's hold outlasts the wait for a respawn, and would drag its owner across the map.
        EndAllHolds();
        ResetSkillHud();
    }

    /// <summary>The server's answer to a death.</summary>
    private void LeavePlay()
    {
        playerStatus = Waiting;
        BreakIntoMeat();
        if (isAI)
            CallAfter(AIRespawnSeconds, AIRespawn);
        TopRankInfo.Instance?.TakeTicket(Team);
        if (isDathsLock)
            return;

        isDathsLock = true;
        CallAfter(DeathCountSeconds, UnisDathsLock);
        deaths++;
    }

    private bool TryRespawnAt(TeamFlag flag)
    {
        if (LKSpawn || !IsHidden || flag.TeamToInt() != Team)
            return false;

        LKSpawn = true;
        CallAfter(RespawnLockSeconds, UnLKSpawn);
        var point = flag.GetNewPoint();
        Get<NetTransform>()?.Teleport(point.Position, point.Rotation);

        (Dead, Health) = (false, FullHealth);
        (mSpd, DamageStat, DefenseStat) = (mSpdBK, DamageStatBK, DefenseStatBK);
        RpcSChange(Health, mSpdBK, DamageStatBK, DefenseStatBK, Dead);
        playerStatus = InPlay;
        ResetSkills();
        return true;
    }

    private void UnisDathsLock() => isDathsLock = false;

    private void UnLKSpawn() => LKSpawn = false;
}
