/*
 * Combines three constraints: the base class's socket holds the anchors together, a hinge angle
 * confines turning to the axis and its limits, and a servo acts as the spring. Build makes them
 * when the joint takes hold, and Tune refreshes their settings before each step.
 */
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Mirkvale.Engine.Physics;

/// <summary>Lets its body turn about the joint's axis alone.</summary>
public sealed class HingeJoint : PivotJoint
{
    [NotCopied]
    private HingeAngle _hinge = null!;

    [NotCopied]
    private TwistServo _servo = null!;

    public bool UseSpring { get; set; }

    /// <summary>Torque per radian away from <see cref="TargetAngle"/>.</summary>
    public float Spring { get; set; }

    public float Damper { get; set; }

    public float TargetAngle { get; set; }

    public bool UseLimits { get; set; }

    public float MinAngle { get; set; }

    public float MaxAngle { get; set; }

    /// <summary>
    /// Only the hinge's impulse counts towards BreakTorque, not the spring's.
    /// </summary>
    private protected override float AngularLoad => _hinge.Impulse.Length();

    private protected override void Build()
    {
        base.Build();
        _servo = Create<TwistServo>();
        _servo.Initialize(WorldAxis, default(JAngle));
        _hinge = Create<HingeAngle>();
        _hinge.Initialize(WorldAxis, AngularLimit.Full);
    }

    private protected override void Tune(float dt)
    {
        base.Tune(dt);
        _hinge.Limit = UseLimits ? Between(MinAngle, MaxAngle) : AngularLimit.Full;
        // The servo exists even without a spring; a torque limit of 0 keeps it idle.
        _servo.MaximumTorque = UseSpring ? float.PositiveInfinity : 0;
        _servo.TargetAngle = JAngle.FromDegree(Reachable(TargetAngle));
        (_servo.Softness, _servo.Bias) = Springiness(Spring, Damper, dt);
    }
}
