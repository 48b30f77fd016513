using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

/// <summary>What sharks and placoderms share: they glide between strokes, and chase by way of an attack point.</summary>
public abstract class HeavyHunter : Predator
{
    /// <summary>The strength of its glide.</summary>
    protected abstract float Glide { get; }

    /// <summary>The offset to the point that it makes for on living prey.</summary>
    protected abstract Vector3 AimAt(LivingEntity prey);

    protected abstract void CloseIn(IEatable target, Vector3 aim);

    protected override void OnAttemptToSwim()
    {
        base.OnAttemptToSwim();
        Coast(Glide);
    }

    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        if (Chance(30))
            IsSwimming = false;
    }

    protected override void FindTargetToEat()
    {
        base.FindTargetToEat();
        HuntNearestPreyUnlessBusy();
    }

    protected override void EatTarget()
    {
        if (TargetOrRoam() is not { } target)
            return;

        var aim = target is LivingEntity { Dead: false } prey ? AimAt(prey) : target.Position - Position;
        if (SparesPlayer(target) || (Chance(10) && IsBlocked(aim, aim.Length())))
            StopHunting(target);
        else
            CloseIn(target, aim);
    }

    protected bool IsBigPrey(IEatable target) => target is not Food && target.GetScale > 0.66f * Scale;

    /// <summary>Opens its jaws, and shuts them once the target is between them.</summary>
    protected void Snap(IEatable target, float blindReleaseChance)
    {
        if (!IsAttacking)
            AIAttack(target, start: !IsMorsel(target));
        else if (IsInMouth(target) || Chance(blindReleaseChance))
            AIAttack(target, start: false);
    }
}
