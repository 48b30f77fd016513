using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

public partial class FishCtr
{
    private float _timeReactedToCollision;

    protected override void SeekFood()
    {
        IsSwimming = true;
        base.SeekFood();
        if (Energy > 0.9f && Stomach < 0.5f)
            IsSprinting = true;
    }

    public override void Escape()
    {
        base.Escape();
        if (RigidControll && Chance(4))
            SlapTail();
    }

    protected override void EatTarget()
    {
        base.EatTarget();
        if (TargetToEat is null)
            return;

        if (TargetToEat is Food || ReferenceEquals(TargetToEat, BittenInto))
            EatTargetCalm();
        else if (RigidControll && Chance(2) && Vector3.Dot(Forward, TargetToEat.Position - Position) < Behind)
            SlapTail();
    }

    protected override void RandomMovement(float action)
    {
        if (Chance(20 - Activity * 20))
            IsSwimming = false;
        if (Chance(Activity * 20))
            IsSwimming = true;
        if (state == State.Killing || !Chance(Activity * 30) || !IsSwimming)
            return;

        var angles = TargetRotation.EulerAngles;
        var roam = Quaternion.Euler(Scalar.BlendAngle(angles.X, 10, 0.05f), angles.Y + Rng.Integer(-15, 15) / Scale, 0);
        var homeward = Quaternion.Look(Home - Position + Vector3.Forward);
        TargetRotation = Quaternion.Blend(TargetRotation, Quaternion.Blend(roam, homeward, 0.3f - RoamStrenght), 0.5f);
    }

    /// <summary>Approaches something that will not swim away: turns first, then swims.</summary>
    protected void EatTargetCalm()
    {
        if (TargetToEat is not { } target)
            return;

        IsSprinting = false;
        var toTarget = target.Position - Position;
        var distance = toTarget.Length();
        if (Vector3.Dot(Forward, toTarget.Normalized) < 0.9f)
        {
            IsSwimming = false;
        }
        else if (distance > 0.1f * Scale || Magnitude < 0.5f)
        {
            IsSwimming = true;
            IsSprinting = distance > 2 * Scale && Energy > 0.9f;
        }

        if (Chance(1) && IsBlocked(toTarget, 0.8f * distance))
        {
            StopHunting(target);
            return;
        }

        var angle = Vector3.Angle(toTarget, Forward);
        TargetRotation = Quaternion.TurnTowards(TargetRotation, Quaternion.Look(toTarget), RoatationSpeed);
        FinalEatingBehaviour(target as Food, distance, angle, AttackAngle);
    }

    protected override void OnCollisionEnter(in Collision collision)
    {
        if (!IsServerAI)
            return;

        if (IsAboveWaterLevel)
        {
            Body.Velocity *= 0.3f;
        }
        else if (!IsContolledExternaly
            && collision.Collider.SceneObject.Layer == Layers.Ground
            && Time.Now - _timeReactedToCollision >= 1)
        {
            _timeReactedToCollision = Time.Now;
            ForceDodgeObstacle();
        }
    }
}
