using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>
/// A creature of the sea floor. It feels for the ground along its own down axis, clings to what is near, walks only
/// while it touches something, and turns by torque. This file holds its motion.
/// </summary>
public abstract partial class BottomWalker : LivingEntity
{
    private const float HopEnergy = 0.6f;

    public bool Grounded { get; private set; }

    protected abstract WalkerTraits Traits { get; }

    /// <summary>What it walks on and bumps into.</summary>
    protected virtual LayerMask Floor => Layers.GroundMask;

    protected virtual bool CanTurn => HasAuthority && !Stunned && !Dead && Bitten.Count == 0;

    /// <summary>Angular accelerations: one brings its nose round, the other its back upright.</summary>
    protected virtual (float Turning, float Righting) Torque => (60, 40);

    /// <summary>Whether this copy levels itself and checks its drift.</summary>
    protected virtual bool IsSteering => IsMyPlayer && !Stunned;

    /// <summary>Whether a sprint holds it up in the water.</summary>
    protected virtual bool IsBorneBySprint => IsSprinting && Energy >= 0.05f;

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (GetRigidbody is null || !CanTurn)
            return;

        Twist(Vector3.Forward, Torque.Turning);
        Twist(Vector3.Up, Torque.Righting);
    }

    protected sealed override void ApplyGravity()
    {
        if (IsAboveWaterLevel || !(Grounded || IsBorneBySprint))
            Sink(Traits.Gravity);
    }

    protected sealed override void Movement()
    {
        if (Traits.TiresFirst)
            base.Movement();
        if (Dead)
            return;

        Step();
        if (!Traits.TiresFirst)
            base.Movement();
    }

    protected virtual void Step()
    {
        if (IsSteering && !RigidControll)
            Steer();
        Grounded = Casts.Ray(Position, -Upward, Traits.Footing * Scale, Floor, out _);
        Travel();
    }

    protected virtual void Steer()
    {
        if (Group is not null && !IsContolledExternaly)
            StayWithGroup();
        LevelRoll();
        TurnDriftForward();
    }

    protected virtual void Travel()
    {
        if (!Grounded)
        {
            SeekFloor();
        }
        else if (IsSwimming)
        {
            AddWalkForce();
            if (Traits.Hop > 0 && IsSprinting && Energy > HopEnergy)
                Hop();
        }
    }

    protected virtual void AddWalkForce() => Push(GoVector * CurrentSpeed * Traits.Stride);

    protected void LevelRoll() => this.TurnHeading(this.UprightHeading, IsContolledExternaly ? 0.1f : 0.85f);

    protected void TurnDriftForward()
    {
        var drift = Transform.InverseTransformDirection(Body.Velocity);
        Push(new Vector3(-drift.X, -drift.Y, MathF.Abs(drift.X) + MathF.Abs(drift.Y)) * 0.1f);
    }

    /// <summary>One physics step of sprinting through the water, at some times its speed.</summary>
    /// <param name="stamina">The effort that uses up all of its energy.</param>
    protected void SwimHard(float boost, float stamina)
    {
        var effort = boost * CurrentSpeed;
        Energy -= effort / stamina;
        Push(GoVector * effort * 0.5f);
    }

    /// <summary>Changes its velocity, in its own space.</summary>
    protected void Push(Vector3 change) => Body.AddRelativeForce(change, ForceMode.VelocityChange);

    protected void Sink(float acceleration) => Body.AddForce(Vector3.Down * acceleration, ForceMode.Acceleration);

    private void Twist(Vector3 axis, float strength)
    {
        var (now, wanted) = (Body.Rotation * axis, TargetRotation * axis);
        if (MathF.Abs(Vector3.Dot(now, wanted)) > Traits.DeadZone)
            Body.AddTorque(Vector3.Cross(now, wanted) * strength, ForceMode.Acceleration);
    }

    private void SeekFloor()
    {
        if (Casts.Ray(Position, -Upward, Traits.ClingReach * Scale, Floor, out var surface))
        {
            Body.AddForce(-surface.Normal * Traits.Cling, ForceMode.VelocityChange);
            return;
        }

        if (!IsContolledExternaly)
            TargetRotation = TargetRotation with { X = -TargetRotation.X };
        Sink(Traits.Fall);
    }

    private void Hop()
    {
        Energy -= HopEnergy;
        IsSprinting = false;
        Push((Vector3.Up + GoVector) * Traits.Hop);
    }
}
