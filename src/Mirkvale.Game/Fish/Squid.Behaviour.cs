/*
 * Decides how the squid chases, roams and avoids walls, mainly by setting TargetRotation,
 * IsSwimming and the sign of GoVector.Z, which the swimming code reads as forward or backward.
 * EatTarget hands a target that it neither holds nor gives up to Approach, which turns, closes in
 * and times the strike.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

public sealed partial class Squid
{
    protected override void EatTarget()
    {
        if (TargetOrRoam() is not { } target)
            return;

        var aim = target.Position - Position;
        // With the target already in its bite it swims backward, and so hauls the prey along.
        if (target == BittenInto)
            (GoVector, IsSwimming) = (Vector3.Back, true);
        else if (Chance(10) && !CheckVisibilityRaycast(target))
            StopHunting(target);
        else
            Approach(target, aim);
    }

    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        IsSwimming = Chance(70);
        if (Position.Y > -30)
            this.RoamAlong(this.HeadingTurnedBy(Rng.Real(-90, 0), Rng.Real(-30, 30)));
        if (Chance(3))
            GoVector = Rng.Integer(0, 100) < 91 ? Vector3.Back : Vector3.Forward;
    }

    protected override void DodgeObtacle()
    {
        var (degrees, chance) = state == State.Escaping ? (55, 20) : (30, 10);
        // GoVector.Z flips both the ray and the wall's normal, so a squid in reverse looks behind
        // itself and still bears away.
        if (Chance(chance) && Casts.Ray(Position, Forward * GoVector.Z, Magnitude + Scale * 1.5f + 1, Layers.GroundMask, out var wall))
            WallNormalDodge.BearAway(this, wall.Normal * GoVector.Z, degrees);
    }

    /// <summary>It charges its strike while it still turns, and lets fly once it faces the target at close range.</summary>
    private void Approach(IEatable target, Vector3 aim)
    {
        var angle = Vector3.Angle(Forward, aim);
        if (target is Food || Chance(66) || angle > 70)
            TargetRotation = Quaternion.Look(aim);

        if (angle > AttackAngle)
        {
            GoVector = Vector3.Forward;
            // Beyond 70 degrees it stops to turn; below that the comparison flips IsSwimming
            // whenever Chance(5) comes true.
            IsSwimming = angle <= 70 && IsSwimming != Chance(5);
            AIAttack(target, start: !IsMorsel(target));
            return;
        }

        IsSwimming = true;
        if (aim.Length() > 5 * Scale)
            return;

        if (!IsAttacking && Chance(AttackSpeed * 20))
            AIAttack(target, start: !IsMorsel(target));
        else if (IsInMouth(target) || Chance(20))
            AIAttack(target, start: false);
    }
}
