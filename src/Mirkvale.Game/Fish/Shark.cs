using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Fish;

/// <summary>A heavy hunter that coasts between strokes and comes at big or armoured prey from behind or above.</summary>
public class Shark : Predator
{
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
        if (TargetToEat is not { } target)
        {
            GiveUpAIAttack();
            RandomMovement(1);
            return;
        }

        if (Chance(5))
            IsSprinting = true;
        if (Chance(5))
            IsSprinting = false;

        var aim = target is LivingEntity { Dead: false } ? GetAttackPosition(0, target) : target.Position - Position;
        if (SparesPlayer(target) || (Chance(10) && IsBlocked(aim, aim.Length())))
            StopHunting(target);
        else
            CloseIn(target, aim);
    }

    /// <summary>The offset from the shark to the point that it aims at; a <paramref name="flag"/> above 0.1 asks for the rear.</summary>
    public virtual Vector3 GetAttackPosition(float flag, IEatable target) => target switch
    {
        Lobster or Crab => AttackPointOn((ActiveThing)target, Vector3.Down),
        ActiveThing thing when thing is Placoderm || flag > 0.1f => AttackPointOn(thing, Vector3.Back),
        _ => target.Position,
    } - Position;

    protected override void OnAttemptToSwim()
    {
        base.OnAttemptToSwim();
        Coast(0.1f * 100);
    }

    protected override void RotateToTargetFree()
    {
        base.RotateToTargetFree();
        if (state is State.Escaping or State.Killing)
            BlendBodyTowardsTarget(2 * Time.Delta / Scalar.Clamp(_scale * _scale, 0.5f, 3));
    }

    private Vector3 AttackPointOn(ActiveThing target, Vector3 side) =>
        BezierTest.GetAttackPoint(Transform, target.Transform, side, 0.3f, 180, 1, 10);

    private void CloseIn(IEatable target, Vector3 aim)
    {
        var distance = aim.Length();
        var angle = Vector3.Angle(aim, Forward);
        var stalks = target is not Food && target.GetScale > 0.66f * Scale && distance > 2 * target.GetScale;
        if (stalks)
        {
            aim = GetAttackPosition(2, target);
            angle = Vector3.Angle(Forward, (target as ActiveThing)?.Forward ?? Vector3.Forward);
        }

        TargetRotation = Quaternion.Look(aim);
        IsSwimming = angle < 90;
        if (angle >= 15 && distance >= 1.5f * Scale)
            return;

        if (stalks || Energy > 0.5f)
            IsSprinting = !stalks;
        if (target is not Food && (distance > 5 * Scale || BittenInto.Exists()))
            return;

        if (!IsAttacking)
            AIAttack(target, start: !IsMorsel(target));
        else if (IsInMouth(target))
            AIAttack(target, start: false);
    }
}
