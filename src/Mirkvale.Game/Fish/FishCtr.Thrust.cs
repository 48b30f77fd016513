using Mirkvale.Engine.Physics;

namespace Mirkvale.Game.Fish;

public partial class FishCtr
{
    private const float SecondsBeforeFlopping = 3;
    private const float FlopEnergy = 0.7f;
    private const float SprintEnergyPerSecond = 0.9f;

    private float _timeAboveWater;

    /// <summary>What a species with a thrust of its own multiplies by its effort.</summary>
    public float FullThrust => DragBoost * GlobalFishSpeed * CurrentSpeed * TotalSpeedModfier;

    /// <summary>The share of a fish's drag that is left where it is now.</summary>
    protected float DragOfMedium => IsAboveWaterLevel ? 0.4f : 1;

    public virtual void SetupDrag()
    {
        if (Stander is { } stander)
        {
            SetDrag(stander.Drag, stander.Drag);
            return;
        }

        var drag = DragOfMedium * DragBoost;
        if (Sail is null)
            SetDrag(drag * Drag, drag * Drag * 0.1f);
        else
            SetDrag(drag * Sail.Drag * 0.1f, drag * Sail.Drag * 0.1f);
    }

    protected override void Movement()
    {
        if (!CanAct)
            return;

        base.Movement();
        if (!IsAboveWaterLevel)
        {
            if (RigidControll)
            {
                TorqueRigid();
            }
            else
            {
                if (Group is not null && !IsContolledExternaly && state == State.SeekingFood)
                    StayWithGroup();
                RedirectVelocity();
            }
        }

        OnAttemptToSwim();
    }

    protected override void ApplyGravity()
    {
        if (Stander is { FallsAsFish: false } stander)
        {
            stander.Fall();
            return;
        }

        base.ApplyGravity();
        _timeAboveWater = IsAboveWaterLevel ? _timeAboveWater + Time.Delta : Time.Delta;
        if (!IsAboveWaterLevel)
            return;

        if (_timeAboveWater <= SecondsBeforeFlopping)
        {
            if (Magnitude > 0.1f)
                TargetRotation = Quaternion.Blend(TargetRotation, Quaternion.Look(Body.Velocity), 6 * Time.Step);
        }
        else if (Magnitude < 1 && (IsSwimming || IsSprinting) && Energy > FlopEnergy)
        {
            Energy -= FlopEnergy;
            Body.AddForce(new Vector3(Rng.Real(-2, 2), 5, Rng.Real(-2, 2)), ForceMode.VelocityChange);
        }
    }

    /// <summary>Keeps the extra drag of a held fish, which its release takes off again.</summary>
    protected void SetDrag(float linear, float angular)
    {
        var held = RigidControll ? HeldDrag : 0;
        (Body.Drag, Body.AngularDrag) = (linear + held, angular + held);
    }

    protected virtual void OnAttemptToSwim()
    {
        if (IsSwimming && !IsAboveWaterLevel)
            _doMovement();
    }

    protected virtual void _doMovement()
    {
        if (GoVector.Z < 0 && IsSprinting)
            IsSprinting = false;

        var effort = IsSprinting
            ? GlobalFishSpeed * SprintBoost * (Energy * 2 * SprintBoost + 0.3f)
            : GlobalFishSlowSpeed * 0.3f;
        if (IsSprinting)
            Energy -= SprintEnergyPerSecond * Time.Step;

        this.Propel(DragBoost * effort * CurrentSpeed * TotalSpeedModfier);
    }

    /// <summary>
    /// Whether a swimmer with little drag may take a stroke, under caps that are multiples of its speed stat. A stroke
    /// of a sprint costs it extra energy.
    /// </summary>
    protected bool TryStrokeBelow(float calmCap, float sprintCap)
    {
        if (!IsSwimming || Magnitude >= (IsSprinting ? sprintCap : calmCap) * mSpd)
            return false;
        if (IsSprinting)
            Energy -= Time.Step;
        return true;
    }

    /// <summary>The stroke of one that moves by a jet, and pays for a sprint by the thrust that it gets.</summary>
    protected void Jet(float throttle)
    {
        if (!IsSwimming || IsAboveWaterLevel)
            return;

        var thrust = FullThrust;
        if (IsSprinting)
        {
            thrust *= (Energy + 0.33f) * 3 * Scalar.Clamp(_scale, 0.7f, 1.3f);
            Energy -= thrust;
        }

        this.Propel(thrust * throttle);
    }

    /// <summary>The forward glide of a heavy fish between strokes, in or above the water.</summary>
    protected void Coast(float strength)
    {
        if (!IsSwimming)
            Body.AddRelativeForce(Vector3.Forward * strength * Time.Step * (1 - Slow), ForceMode.Acceleration);
    }

    /// <summary>Pulls the velocity towards the facing: strongly while moving forward, not at all while backing.</summary>
    protected virtual void RedirectVelocity()
    {
        if (Body.IsKinematic)
            return;

        var velocity = Body.Velocity;
        var grip = Scalar.Clamp01(2 * Vector3.Dot(Forward, velocity.Normalized) + 1);
        var share = Time.Step * grip * (Sail?.SteeringStrenght ?? 1.5f);
        Body.Velocity = velocity * (1 - share) + Forward * velocity.Length() * share;
    }
}
