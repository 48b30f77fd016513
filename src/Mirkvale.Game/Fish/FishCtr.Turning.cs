using Mirkvale.Game.BodyParts;

namespace Mirkvale.Game.Fish;

public partial class FishCtr
{
    private float _freeRotationMultiplier;

    /// <summary>Turns the body towards <c>TargetRotation</c>, every frame while no bite holds it.</summary>
    protected virtual void RotateToTargetFree()
    {
        if (Stander is { } stander)
        {
            stander.Turn();
            return;
        }

        if (RigidControll)
            return;

        if (!Body.IsKinematic)
            Body.AngularVelocity *= 0.98f;
        LeanIntoDrift(Body.Velocity);

        _freeRotationMultiplier = Scalar.MoveTowards(_freeRotationMultiplier, 1, 2 * Time.Delta);
        if (Action.Exists() && !Action.IsCharging())
            _freeRotationMultiplier = Scalar.MoveTowards(_freeRotationMultiplier, 0.9f, 5 * Time.Delta);

        this.TurnHeading(this.UprightHeading, 90 * Time.Delta);
        Body.MoveRotation(Sail is { RotateOnMove: true } ? TurnedBySpeed(Body.Rotation, Sail) : TurnedFreely(Body.Rotation));
    }

    /// <summary>A second turn in the same frame, for a species that is quicker than its turn rate.</summary>
    protected void BlendBodyTowardsTarget(float share) =>
        Body.MoveRotation(Quaternion.Blend(Body.Rotation, TargetRotation, share));

    /// <summary>Steers by torque, every physics step while the fish holds or is held in a bite.</summary>
    protected virtual void TorqueRigid()
    {
        if (Stander is { } stander)
            stander.Struggle();
        else
            this.Struggle(turning: DragBoost / Scale, rolling: 2 * DragBoost / Scale);
    }

    /// <summary>A fish that moves sideways or backward comes to want the heading that it is going in.</summary>
    private void LeanIntoDrift(Vector3 velocity)
    {
        var alignment = Vector3.Dot(Forward, velocity.Normalized);
        if (Magnitude <= 1 || alignment >= 0.9f)
            return;

        var drift = Quaternion.Look(Forward * 0.0001f + velocity * alignment, Upward);
        TargetRotation = Quaternion.Blend(TargetRotation, drift, IsAboveWaterLevel ? 10 * Time.Delta : Time.Delta);
    }

    private Quaternion TurnedBySpeed(Quaternion rotation, Sail sail)
    {
        if (Quaternion.Angle(rotation, TargetRotation) > 1)
            IsSwimming = true;

        var pace = Scalar.Ratio(Magnitude, sail.MaxSpeed / 3);
        var degrees = RotationSpeed * Time.Delta * Scalar.Clamp(pace * pace, sail.RotateOnMoveMin, 1);
        return Quaternion.TurnTowards(rotation, TargetRotation, degrees);
    }

    private Quaternion TurnedFreely(Quaternion rotation)
    {
        // The stored size, so that a fish that only puffs itself up does not turn more slowly.
        var agility = _freeRotationMultiplier * Time.Delta / Scalar.Clamp(_scale, 1, 3);
        if (IsContolledExternaly || state is State.Escaping or State.Killing)
            return Quaternion.TurnTowards(rotation, TargetRotation, agility * RotationSpeed);

        return Quaternion.Angle(rotation, TargetRotation) > 45
            ? Quaternion.Blend(rotation, TargetRotation, agility * 5)
            : Quaternion.TurnTowards(rotation, TargetRotation, agility * RotationSpeed / 3);
    }
}
