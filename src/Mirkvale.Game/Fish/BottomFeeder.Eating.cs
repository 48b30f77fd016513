/*
 * EatTarget splits the meal in two: food and whatever it has already bitten are approached calmly
 * through EatTargetChilling, other prey is rushed with Pounce. The calm approach steers, then
 * leaves the bite to FinalEatingBehaviour, where Alertness makes it slower to act on easier
 * difficulties. IsScreenedFrom serves both the finding of food and the giving up on it.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Fish;

public abstract partial class BottomFeeder
{
    /// <summary>It throws itself at live prey with its mouth shut, and gives up unless something else takes hold.</summary>
    private static readonly StraightLunge Pounce = new(
        StalkDistance: 3, StalkAngle: 30, SwimChance: 60, TurnChance: 50, TurnDivisor: 5, LungeDistance: 3);

    /// <summary>The percentage of its chances to bite that it thinks about at all.</summary>
    private static int Alertness =>
        Gameplay.Diff switch { Gameplay.Difficult.Easy => 50, Gameplay.Difficult.Normal => 66, _ => 100 };

    public override bool CanEatThisTing(ActiveThing? thing) => CanBeSwallowedWhole(thing) && base.CanEatThisTing(thing);

    public override void StartHunting(IEatable target)
    {
        base.StartHunting(target);
        // A new target has to be stalked afresh, not inherit a lunge begun at the last one.
        Lunge.goingIn = false;
    }

    protected override void SeekFoodLongDistance()
    {
    }

    /// <summary>The line of sight stops short, so that food that lies half in the floor is found too.</summary>
    protected override bool CanSeeFood(Food food) => !IsScreenedFrom(food);

    protected override void EatTarget()
    {
        // A target without a rigid body is left alone; Swallow strips that from a body on its way
        // down.
        if (TargetToEat is not { GetRigidbody: not null } target)
            return;

        if (target is Food || target == BittenInto)
            EatTargetChilling(target);
        else
            Lunge.Straight(target, Pounce);
    }

    protected override void FinalEatingBehaviour(Food? food, float distance, float currentAngle, float attackAngle)
    {
        var (target, isBusy) = (TargetToEat, IsAttacking);
        // The mother of a player declines to swallow in about 9 of 100 rolls and bites instead.
        var swallows = CanGulp(target) && !(IsMotherOfPlayer && Rng.Integer(0, 100) >= 91);
        if (Alertness <= Rng.Integer(0, 100))
            return;

        var isInReach = distance < 2.3f * Scale && (currentAngle < 2 * attackAngle || Chance(10));
        if (isInReach && !isBusy && Chance(AttackSpeed * 120))
            AIAttack(target, start: !swallows);
        else if (((isInReach || isBusy) && IsInMouth(target)) || (isInReach && Chance(40)))
            AIAttack(target, start: false);
    }

    private bool IsScreenedFrom(IEatable thing) => IsBlocked(thing.Position - Position, 0.8f * DistanceTo(thing));

    private void EatTargetChilling(IEatable target)
    {
        var offset = target.Position - Position;
        // The offset is not normalised, so this asks for 0.9 units of way ahead, not for an angle.
        // Swimming starts beyond one body scale but, once begun, goes on until the target no
        // longer lies ahead.
        var liesAhead = Vector3.Dot(offset, Forward) >= 0.9f;
        (IsSprinting, IsSwimming) = (false, liesAhead && (IsSwimming || offset.Length() > Scale));
        // The roll comes first, so the ray is cast in only about one call in a hundred.
        if (Chance(1) && IsScreenedFrom(target))
        {
            StopHunting(target);
            return;
        }

        SteerTowards(offset, RoatationSpeed);
        FinalEatingBehaviour(target as Food, offset.Length(), Vector3.Angle(Forward, offset), AttackAngle);
    }
}
