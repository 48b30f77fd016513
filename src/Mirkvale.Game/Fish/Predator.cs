using Mirkvale.Engine.Physics;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Fish;

/// <summary>
/// Every hunting fish and sea reptile. It hunts the first thing that it may eat, strikes back at a weaker attacker,
/// calls its school into its fights and frightens the fish around it when it bites.
/// </summary>
public abstract class Predator : FishCtr
{
    private const float LeashLength = 5;

    private bool HasStrayedFromLeader =>
        Group?.Leader.OrNull() is { } leader && Vector3.Distance(leader.Position, Position) > LeashLength;

    public override void StartHunting(IEatable target)
    {
        if (HasStrayedFromLeader)
            return;

        (target as LivingEntity)?.NoticeHunter(this);
        base.StartHunting(target);
    }

    protected override void FindTargetToEat()
    {
        base.FindTargetToEat();
        if (TargetToEat is Bumph)
            TargetToEat = null;
        HuntNearestPreyUnlessBusy();
    }

    protected override void EatTarget()
    {
        MindTheLeash();
        base.EatTarget();
    }

    public override bool ShouldGetScared(LivingEntity? other) =>
        other.Exists() && base.ShouldGetScared(other) && other.GetType() != PrefFoodType;

    public override void TakeDamage(float damage, LivingEntity? attacker, DamageType type)
    {
        base.TakeDamage(damage, attacker, type);
        if (!attacker.Exists())
            return;

        HelpFriendsPls(attacker);
        if (attacker.Health < Health)
            StartHunting(attacker);
    }

    public override void DealDamage(ActiveThing? target, DamageType type)
    {
        base.DealDamage(target, type);
        if (target.Exists() && target is not Food)
            HelpFriendsPls(target);
    }

    public override void Confront(ActiveThing other)
    {
        if (state == State.SeekingFood && other is LivingEntity && CanEatThisTing(other))
        {
            StartHunting(other);
            return;
        }

        base.Confront(other);
        if (state == State.SeekingFood && other is Food and not Sardine)
            StartHunting(other);
    }

    /// <summary>Sets the school on a foe, unless it is a boss.</summary>
    protected virtual void HelpFriendsPls(ActiveThing attacker)
    {
        if (Group is null || attacker is LivingEntity { IsBoss: true })
            return;

        foreach (var member in Group.LivingEntityes)
        {
            if (!member.Exists() || member == this)
                continue;

            var keepsItsHunt = member is { state: State.Killing, TargetToEat: not Food } && Chance(30);
            if (!keepsItsHunt)
                member.StartHunting(attacker);
        }
    }

    protected static bool IsLargePredator(LivingEntity? other) => other is Predator { Scale: > 0.7f };

    /// <summary>Whether a thing of another class lies strictly between two shares of its own size.</summary>
    protected bool IsOtherKindSized(ActiveThing? thing, float least, float most) =>
        thing.Exists() && !IsSameSpecies(thing) && thing.Scale > least * Scale && thing.Scale < most * Scale;

    /// <summary>Now and then drops a hunt that has taken it away from its leader.</summary>
    protected void MindTheLeash()
    {
        if (Chance(10) && HasStrayedFromLeader)
            StopHunting(TargetToEat);
    }

    protected void HuntNearestPreyUnlessBusy()
    {
        if (TargetToEat is null)
            HuntFirstInView(static (self, thing) => thing is LivingEntity && self.CanEatThisTing(thing));
    }

    protected void HuntFirstInView(Func<LivingEntity, ActiveThing, bool> accepts)
    {
        if (FirstInView(accepts) is { } prey)
            StartHunting(prey);
    }

    /// <summary>How a species' own chase opens: it sprints by fits and starts, or without a target lets go and roams.</summary>
    protected IEatable? TargetOrRoam()
    {
        if (TargetToEat is null)
        {
            GiveUpAIAttack();
            RandomMovement(1);
            return null;
        }

        if (Chance(5))
            IsSprinting = true;
        if (Chance(5))
            IsSprinting = false;
        return TargetToEat;
    }

    /// <summary>Whether something is snapped up without opening the mouth wide first.</summary>
    protected virtual bool IsMorsel(IEatable target) => target switch
    {
        PassiveFloater => true,
        Food { CanBeSuckedInSurvival: true } when Gameplay.GM == Gameplay.Mode.Survival => true,
        _ => CanBeSwallowedWhole(target as ActiveThing),
    };

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnCast += FrightenOnBite;
    }

    protected override void OnCollisionEnter(in Collision collision)
    {
        base.OnCollisionEnter(collision);
        if (IsServerAI
            && collision.Body?.Get<LivingEntity>() is { Dead: false } other
            && !IsTeamMateOf(other)
            && CanEatThisTing(other))
        {
            StartHunting(other);
        }
    }

    private void FrightenOnBite(ThingAction.Type type, bool start)
    {
        if (type != ThingAction.Type.Bite)
            return;

        for (var i = 0; i < ThingsInView.Count; i++)
        {
            if (ThingsInView[i] is FishCtr { IsDestroyed: false } fish && fish != this && fish.ShouldGetScared(this))
                (fish.state, fish.TargetToEscape) = (State.Escaping, this);
        }
    }
}
