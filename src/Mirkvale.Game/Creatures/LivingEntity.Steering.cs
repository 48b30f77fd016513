using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private const float EnergyToSprint = 0.3f;

    /// <summary>Written directly, a sprint costs no message and asks for no energy.</summary>
    protected bool _isSprinting;

    protected float _defaultDrag;
    protected float _defaultAngularDrag;

    private bool _isSwimming;

    /// <summary>The heading that it turns towards.</summary>
    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    /// <summary>The heading for bones to look along. A copy that is only told its pose knows of no other.</summary>
    public Quaternion ShownHeading => HasAuthority ? TargetRotation : Transform.Rotation;

    /// <summary>The direction of thrust, in its own space.</summary>
    public Vector3 GoVector { get; set; } = Vector3.Forward;

    /// <summary>Steered by a player; the AI clears it before it steers.</summary>
    public bool IsContolledExternaly { get; set; } = true;

    /// <summary>0 to 1; spent by sprinting.</summary>
    public float Energy { get; set; } = 1;

    public float SprintBoost { get; set; } = 1;

    /// <summary>The share of thrust that is lost, 0 to 1; it wears off by itself.</summary>
    public float Slow { get; set; }

    /// <summary>Makes it limp until the next frame.</summary>
    public bool IsWounded { get; set; }

    /// <summary>Never less than the speed stat, to which it returns in every frame.</summary>
    public float CurrentSpeed { get => MathF.Max(field, mSpd); set; }

    /// <summary>How fast the body is moving.</summary>
    public float Magnitude => GetRigidbody?.Velocity.Length() ?? 0;

    /// <summary>The beat of a limp, longer the weaker the creature is.</summary>
    public bool NerfTime => MathF.Cos(Time.Now * 7) > Health / MaxHealth * 0.5f;

    /// <summary>Degrees that an AI creature may turn in this frame.</summary>
    public virtual float RoatationSpeed => 360 / Scale * Time.Delta;

    /// <summary>Degrees that an AI creature may turn in one physics step.</summary>
    public virtual float FixedRoatationSpeed => 360 / Scale * FixedDeltaTime;

    public static float FixedDeltaTime => Time.Step;

    public bool IsSwimming
    {
        get => _isSwimming;
        set
        {
            if (value == _isSwimming || (value && !CanAct))
                return;

            _isSwimming = value;
            if (IsMyPlayer)
                CmdSwimming(value);
            else if (IsServerAI)
                RpcSwimming(value);
        }
    }

    public bool IsSprinting
    {
        get => _isSprinting;
        set
        {
            if (value == _isSprinting || (value && Energy < EnergyToSprint))
                return;

            _isSprinting = value;
            if (IsMyPlayer)
                CmdSpr(value);
            else if (IsServerAI)
                RpcSpr(value);
        }
    }

    /// <summary>Turns the wanted heading towards a direction, upright, by at most some degrees.</summary>
    public void SteerTowards(Vector3 direction, float maxDegrees) =>
        TargetRotation = Quaternion.TurnTowards(TargetRotation, Quaternion.Look(direction), maxDegrees);

    /// <summary>Moves the wanted heading a share of the way to another.</summary>
    public void BlendHeading(Quaternion heading, float share) =>
        TargetRotation = Quaternion.Blend(TargetRotation, heading, share);

    [Command]
    public void CmdSwimming(bool value)
    {
        if (!Remote().Sent(value))
            RpcSwimming(value);
    }

    [ClientCall(IncludeOwner = false)]
    public void RpcSwimming(bool value)
    {
        if (!Remote().Sent(value))
            IsSwimming = value;
    }

    [Command]
    public void CmdSpr(bool value)
    {
        if (!Remote().Sent(value))
            RpcSpr(value);
    }

    [ClientCall(IncludeOwner = false)]
    public void RpcSpr(bool value)
    {
        if (!Remote().Sent(value))
            IsSprinting = value;
    }

    /// <summary>One physics step of motion. A species adds its forces to this.</summary>
    protected virtual void Movement()
    {
        Slow = Scalar.Blend(Scalar.Clamp01(Slow), 0, 2 * Time.Step);
        if (Energy < 0.01f || Position.Y > 1)
            IsSprinting = false;
    }
}
