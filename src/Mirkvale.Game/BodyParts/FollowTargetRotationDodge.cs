using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.BodyParts;

/// <summary>
/// Turns its bone towards where the creature is steering, and bends it at the walls and bodies that it feels.
/// </summary>
public sealed class FollowTargetRotationDodge : Component
{
    /// <summary>Per second.</summary>
    private const float BendRate = 3;

    private static readonly LayerMask Obstacles = LayerMask.Of(Layers.Ground, Layers.Creatures);

    private TurningBone? _bone;

    /// <summary>The direction that the last hit bends it in.</summary>
    private Vector3 additionalPosition;

    private Vector3 additionalPositionSmoothed;
    private bool applyAdditionalPos;
    private float additionalPosWeight;

    public LivingEntity? Display { get; set; }

    public float Strenght { get; set; } = 0.5f;

    /// <summary>Multiplies <see cref="Strenght"/>; at 0 the bone is left to its clips.</summary>
    public float Intensity { get; set; } = 1;

    public bool DoRaycast { get; set; }

    /// <summary>Bends away from a hit instead of towards it.</summary>
    public bool Negative { get; set; }

    /// <summary>With the ray on, turns only while it bends.</summary>
    public bool OnlyOnCollision { get; set; }

    /// <summary>In the creature's scales.</summary>
    public float RaycastLenght { get; set; } = 1;

    /// <summary>How far off the surface it aims, in lengths of the ray.</summary>
    public float OffsetMultiplier { get; set; } = 0.33f;

    /// <summary>Relative to the creature's wanted heading.</summary>
    public Vector3 rayCastDirection { get; set; } = Vector3.Forward;

    protected override void OnCreated() => _bone = Display is null ? null : new TurningBone(Transform, Display);

    protected override void OnPhysicsStep()
    {
        if (!DoRaycast || Display is null)
            return;

        var (origin, reach) = (Transform.Position, RaycastLenght * Display.Scale);
        applyAdditionalPos = Casts.Ray(origin, Display.ShownHeading * rayCastDirection, reach, Obstacles, out var hit);
        if (!applyAdditionalPos)
            return;

        var towards = (hit.Point + hit.Normal * reach * OffsetMultiplier - origin).Normalized;
        additionalPosition = Negative ? -towards : towards;
    }

    protected override void OnAfterFrame()
    {
        if (Display is null)
            return;

        var (ahead, weight) = (Display.ShownHeading * Vector3.Forward, Strenght * Intensity);
        var change = BendRate * Time.Delta;
        additionalPositionSmoothed = Vector3.Blend(additionalPositionSmoothed, additionalPosition, change);
        if (DoRaycast && additionalPosWeight > 0.01f)
            _bone?.TurnAlong(Vector3.Blend(ahead, additionalPositionSmoothed, additionalPosWeight), weight);
        else if (!DoRaycast || !OnlyOnCollision)
            _bone?.TurnAlong(ahead, weight);
        additionalPosWeight = Scalar.Clamp01(additionalPosWeight + (applyAdditionalPos ? change : -change));
    }
}
