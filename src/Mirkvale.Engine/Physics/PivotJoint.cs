using Jitter2.Dynamics.Constraints;

namespace Mirkvale.Engine.Physics;

/// <summary>A joint that keeps its two anchors together. Angles are in degrees, from the rest pose.</summary>
public abstract class PivotJoint : Joint
{
    /// <summary>The solver cannot tell a half turn one way from a half turn the other.</summary>
    private const float WidestAngle = 179;

    [NotCopied]
    private BallSocket _socket = null!;

    private protected sealed override (float Linear, float Angular) Load => (_socket.Impulse.Length(), AngularLoad);

    private protected abstract float AngularLoad { get; }

    private protected static float Reachable(float degrees) =>
        float.IsNaN(degrees) ? 0 : Scalar.Clamp(degrees, -WidestAngle, WidestAngle);

    private protected static AngularLimit Between(float min, float max) =>
        AngularLimit.FromDegree(Reachable(min), Reachable(max));

    private protected override void Build()
    {
        _socket = Create<BallSocket>();
        _socket.Initialize(WorldAnchor);
    }

    private protected override void Tune(float dt) =>
        (_socket.Anchor1, _socket.Anchor2) = (WorldConnectedAnchor, WorldAnchor);
}
