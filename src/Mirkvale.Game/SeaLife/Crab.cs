using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.SeaLife;

/// <summary>
/// The base of every crab: a walker that also goes sideways, hops, and stands by the others of its group.
/// </summary>
public partial class Crab : BottomWalker
{
    protected static readonly WalkerTraits CrabTraits = new()
    {
        Gravity = 10,
        ClingReach = 3,
        Stride = 0.1f,
        Hop = 8,
        DeadZone = 0.05f,
        StopChance = 5,
        LargestPrey = 0,
        LeashedToOwnCenter = true,
        GathersAtOwnCenter = true,
    };

    public CrabDamager? Damager { get; set; }

    protected override WalkerTraits Traits => CrabTraits;

    /// <summary>How near to a foe a member of its group must be to come and help.</summary>
    protected virtual float HelpRange => 3;

    protected override bool CanTurn => !Stunned && !Dead;

    protected override (float Turning, float Righting) Torque => (120, 80);

    protected override bool IsSteering => !Stunned;

    protected override bool IsBorneBySprint => false;

    protected override float Restlessness => 1;

    public override void DealDamage(ActiveThing? target, DamageType type)
    {
        base.DealDamage(target, type);
        HelpFriendsPls(target);
    }

    public override void TakeDamage(float damage, LivingEntity? attacker, DamageType type)
    {
        base.TakeDamage(damage, attacker, type);
        HelpFriendsPls(attacker);
    }

    /// <summary>Sets its group on a foe, but for those who are fighting already. Nobody stands up to a boss.</summary>
    protected void HelpFriendsPls(IEatable? attacker)
    {
        if (Group is not { LivingEntityes: var members } || !attacker.Exists()
            || attacker is LivingEntity { IsBoss: true })
        {
            return;
        }

        for (var i = 0; i < members.Count; i++)
        {
            if (members[i].OrNull() is { IsContolledExternaly: false } member
                && (member.state != State.Killing || member.TargetToEat is Food)
                && member.DistanceTo(attacker) <= HelpRange)
            {
                (member.state, member.TargetToEat) = (State.Killing, attacker);
            }
        }
    }

    /// <summary>Adds a crab to its group, which it founds and leads for good if it has none.</summary>
    /// <param name="roomEach">The new group's <see cref="LivingEntityGroup.DensityIntensity"/>.</param>
    protected void Recruit(Crab subject, float roomEach)
    {
        if (Group is { } pack)
        {
            pack.AddLivingEntity(subject);
            return;
        }

        pack = LivingEntityGroup.CreateGroup(subject, this);
        (pack.Leader, pack.PermanentLeader, pack.DensityIntensity) = (this, true, roomEach);
    }

    protected override void StayWithGroup()
    {
        if (Chance(10) && Group is { } group)
            Rejoin(group, beyond: 1, degrees: 60);
    }

    /// <summary>It feels upwards as often as downwards, and so rights itself when it lies on its back.</summary>
    protected override void FollowFloor() => GlanceOff(Chance(49) ? Upward : -Upward, share: 0.3f);

    protected override void DodgeObtacle()
    {
        if (TryDodge())
            IsSprinting = true;
    }

    protected override void StandGround(LivingEntity threat)
    {
        IsSwimming = true;
        if (Chance(25))
            AIAttack(threat, start: true);
        if (Chance(25))
            AIAttack(threat, start: false);
        IsSprinting = true;
        Retreat(threat, turn: 3, waver: 10);
    }
}
