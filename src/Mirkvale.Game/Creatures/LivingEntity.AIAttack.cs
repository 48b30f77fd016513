using Mirkvale.Game.Actions;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Creatures;

// The server's own way to attack, for creatures that no client owns.
public partial class LivingEntity
{
    /// <summary>What a released <see cref="AIAttack"/> may still land on.</summary>
    private ActiveThing? _strikeTarget;

    /// <summary>Whether the mouth sensor would hold a body. Unlike its list, this works on the server.</summary>
    public bool IsInMouth(IEatable? thing) => thing.OrNull() is ActiveThing body && _eater?.Reaches(body) == true;

    /// <summary>
    /// What a species' own AI calls where a player would press (true) or release (false) the attack button. It plays
    /// <see cref="DamageAction"/> on the server and every client. From the release until the action ends, the first
    /// frame that finds <paramref name="target"/> <see cref="IsInMouth">in the mouth</see> seizes and wounds it, or
    /// eats it if it is a food. Calls that come too early or too often are ignored, so it may be called every frame.
    /// </summary>
    protected internal void AIAttack(IEatable? target, bool start)
    {
        // A morsel is snapped up without a press before the release.
        if (!IsAttacking && (start || (target is Food && IsInMouth(target))))
            TryCastEverywhere(start: true);
        if (!start && TryCastEverywhere(start: false))
            _strikeTarget = target as ActiveThing;
    }

    /// <summary>Releases the attack that it holds, on the server and every client, to hit nothing.</summary>
    protected void GiveUpAIAttack()
    {
        if (!TryCastEverywhere(start: false) && IsAttacking)
            Cast(DamageAction, start: false);
    }

    private void FollowThroughAIAttack()
    {
        if (!IsAttacking)
            _strikeTarget = null;
        if (_strikeTarget is not { } target || !IsInMouth(target))
            return;

        _strikeTarget = null;
        if (!ConfirmEnemy(target))
            return;

        BiteEverywhere(target);
        AIDealDamage(Identity, target.Identity, DamageType.Normal);
    }

    /// <summary>Whether a body may be attacked. A team-mate may not, and is forgotten.</summary>
    private bool ConfirmEnemy(ActiveThing target)
    {
        if (target.Dead || target.IsHidden)
            return false;
        if (!IsTeamMateOf(target))
            return true;

        Miss(target);
        return false;
    }

    private bool TryCastEverywhere(bool start)
    {
        if (!IsServerAI || !TryPassAttackLock(start))
            return false;

        Cast(DamageAction, start);
        RpcCast(DamageAction, start);
        return true;
    }

    private void BiteEverywhere(ActiveThing target)
    {
        AIEvent(this, target, ThingAction.Type.Bite);
        RpcEvent(Identity, target.Identity, ThingAction.Type.Bite);
    }
}
