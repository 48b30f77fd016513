using Jitter2.Dynamics.Constraints;

namespace Mirkvale.Engine.Physics;

/// <summary>Pulls or pushes its two anchors back into a range of distances, and leaves them alone within it.</summary>
public sealed class SpringJoint : Joint
{
    [NotCopied]
    private DistanceLimit _limit = null!;

    /// <summary>Force per unit of distance outside the range.</summary>
    public float Spring { get; set; } = 10;

    public float Damper { get; set; } = 0.2f;

    public float MinDistance { get; set; }

    public float MaxDistance { get; set; }

    private protected override (float Linear, float Angular) Load => (MathF.Abs(_limit.Impulse), 0);

    private protected override void Build() => _limit = Create<DistanceLimit>();

    private protected override void Tune(float dt)
    {
        var least = float.MaxNumber(MinDistance, 0);
        var range = new LinearLimit(least, float.MaxNumber(MaxDistance, least));
        _limit.Initialize(WorldConnectedAnchor, WorldAnchor, range);
        _limit.TargetDistance = 0;
        (_limit.Softness, _limit.Bias) = Springiness(Spring, Damper, dt);
    }
}
