/*
 * Splits a hunt into an approach and a bite. DecisionEatingBehaviour stalks the prey and hands the
 * last stretch to Lunge, while FinalEatingBehaviour either worries prey that is already bitten or
 * snaps at prey that is not. Both leave morsels to the base class.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

/// <summary>Chases as any creature does, but lunges over the last stretch and worries what it has caught.</summary>
public sealed class Klej : Predator
{
    protected override void DoIdle()
    {
        base.DoIdle();
        GiveUpAIAttack();
    }

    protected override void DecisionEatingBehaviour(float currentAngle, float attackAngle, float distance, Vector3 differenceVector)
    {
        if (TargetToEat is not { GetRigidbody: not null } target)
            return;

        if (IsMorsel(target))
        {
            base.DecisionEatingBehaviour(currentAngle, attackAngle, distance, differenceVector);
            return;
        }

        // Within a distance of 4 but more than 15 degrees off, it stops swimming and only turns.
        // Further away it swims, and when already facing the prey it corrects its course on about
        // half of the calls.
        if (currentAngle > 15 || distance > 4)
        {
            (IsSprinting, IsSwimming) = (false, distance > 4);
            if (currentAngle > 15 || Chance(50))
                SteerTowards(differenceVector, 15);
        }
        else if (Lunge.CanStart)
        {
            Lunge.Start(giveUpAfter: 1);
            TargetRotation = Quaternion.Look(differenceVector);
        }

        // This comes after the stalking branch because Dash overrides the flags set there: at a
        // distance of 6 a fish that is going in still sprints, aiming where the prey will be in
        // 0.6 seconds.
        if (Lunge.goingIn)
        {
            Lunge.OpenJaws(target);
            Lunge.Dash(target, distance / 10, Vector3.Up, turnFactor: 3);
        }
    }

    protected override void FinalEatingBehaviour(Food? food, float distance, float currentAngle, float attackAngle)
    {
        if (TargetToEat is not { } target || IsMorsel(target))
            base.FinalEatingBehaviour(food, distance, currentAngle, attackAngle);
        else if (target == BittenInto)
            Worry(target);
        else
            SnapAt(target, distance, currentAngle < 2 * attackAngle);
    }

    private void Worry(IEatable prey)
    {
        (IsSprinting, IsSwimming) = (false, false);
        if (Chance(10))
            AIAttack(prey, start: true);
        if (Chance(20))
            RandomMovement(1);
        if (Chance(10))
            DodgeObtacle();
    }

    private void SnapAt(IEatable target, float distance, bool isFacing)
    {
        if (distance < 2.5f * Scale && Energy > 0.7f)
            IsSprinting = true;

        // Reach grows with size: at Scale 2 it may bite within 3 and sprint within 5. Prey that it
        // does not face counts as close on only a tenth of the calls.
        var isClose = distance < 1.5f * Scale && (isFacing || Chance(10));
        if (isClose && !IsAttacking && Chance(80 * AttackSpeed))
            AIAttack(target, start: true);
        else if ((isClose && Chance(20)) || ((isClose || IsAttacking) && IsInMouth(target)))
            AIAttack(target, start: false);
    }
}
