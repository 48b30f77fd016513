/*
 * Hunts in a two-step cycle that EatState remembers between calls: Dive takes the fish down until
 * it is below BottomOfDive, then Leap sprints it upwards until it reaches TopOfLeap, which starts
 * the next dive. EatTarget chooses the step, and roams instead when there is no target. Losing the
 * target leaves EatState as it was, so the next hunt resumes in that step.
 */
namespace Mirkvale.Game.Fish;

/// <summary>Dives away from its prey, and then sprints up at a point above it.</summary>
public sealed class Flyfish : FishCtr
{
    private const float TopOfLeap = 10;
    private const float BottomOfDive = -10;

    public enum eatState
    {
        Positioning,
        Cathing,
    }

    public eatState EatState { get; set; }

    protected override void EatTarget()
    {
        if (TargetToEat is not { } target)
        {
            (OpenMouth, IsSprinting) = (false, false);
            RandomMovement(1);
            return;
        }

        var aim = target.Position + Vector3.Up * 2 - Position;
        if (EatState == eatState.Positioning)
            Dive(aim);
        else if (Rng.Integer(0, 100) > 90 && IsBlocked(aim, aim.Length()))
            TargetToEat = null;
        else
            Leap(aim);
    }

    protected override void RandomMovement(float action)
    {
        if (Chance(10))
            IsSwimming = true;
        if (Chance(10))
            BlendHeading(this.HeadingTurnedBy(Rng.Real(-30, 30), Rng.Real(-30, 30)), 0.5f);
        if (IsSwimming && Chance(10))
            IsSwimming = false;
    }

    private void Dive(Vector3 aim)
    {
        IsSwimming = true;
        if (Position.Y > 20)
            Body.Velocity *= 0.98f;
        // Down minus aim points away from the prey: an aim of (0, 5, 0) gives (0, -6, 0). From
        // TopOfLeap upwards the heading stays as it is.
        if (Position.Y < TopOfLeap)
            TargetRotation = Quaternion.Look(Vector3.Down - aim);
        if (Position.Y < BottomOfDive)
            EatState = eatState.Cathing;
    }

    private void Leap(Vector3 aim)
    {
        IsSwimming = true;
        if (Position.Y < TopOfLeap)
            (TargetRotation, IsSprinting) = (Quaternion.Look(aim), true);
        else
            EatState = eatState.Positioning;

        if (Chance(0.5f))
            (IsSprinting, TargetToEat) = (false, null);
    }
}
