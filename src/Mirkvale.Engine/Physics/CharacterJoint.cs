/*
 * Adds a swing cone and a twist range to what PivotJoint builds. Build creates both constraints,
 * which AngularLoad and Tune then rely on; Tune rewrites their limits, so a changed property takes
 * effect at the next Tune.
 */
using Jitter2.Dynamics.Constraints;

namespace Mirkvale.Engine.Physics;

/// <summary>A neck or a shoulder: its body twists about the joint's axis, and that axis swings within a cone.</summary>
public sealed class CharacterJoint : PivotJoint
{
    [NotCopied]
    private ConeLimit _swing = null!;

    [NotCopied]
    private TwistAngle _twist = null!;

    public float SwingLimit { get; set; } = 40;

    public float MinTwist { get; set; } = -20;

    public float MaxTwist { get; set; } = 20;

    private protected override float AngularLoad => float.Hypot(_swing.Impulse, _twist.Impulse);

    /// <summary>
    /// The sign of SwingLimit is dropped: -40 gives the same cone as 40.
    /// </summary>
    private AngularLimit Cone => Between(0, MathF.Abs(SwingLimit));

    private protected override void Build()
    {
        base.Build();
        _swing = Create<ConeLimit>();
        _swing.Initialize(WorldAxis, Cone);
        _twist = Create<TwistAngle>();
        _twist.Initialize(WorldAxis, WorldAxis);
    }

    private protected override void Tune(float dt)
    {
        base.Tune(dt);
        (_swing.Limit, _twist.Limit) = (Cone, Between(MinTwist, MaxTwist));
    }
}
