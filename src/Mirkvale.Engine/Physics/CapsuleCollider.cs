using Mirkvale.Engine.Physics.Geometry;

namespace Mirkvale.Engine.Physics;

/// <summary>Stays round under uneven scale: the larger of the two axes across it counts.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    /// <summary>The axis that it lies along: 0 is x, 1 is y, 2 is z.</summary>
    public int Direction
    {
        get;
        set => Reshape(ref field, value);
    } = 1;

    internal Vector3 Axis => Direction switch
    {
        0 => Vector3.Right,
        1 => Vector3.Up,
        2 => Vector3.Forward,
        _ => throw new NotImplementedException($"A capsule cannot lie along axis {Direction}."),
    };

    internal float ScaledRadius => Vector3.Abs(Transform.WorldScale * (Vector3.One - Axis) * Radius).Largest;

    internal float ScaledHeight => MathF.Abs(Vector3.Dot(Transform.WorldScale, Axis) * Height);

    internal override Convex Place()
    {
        var radius = ScaledRadius;
        var halfSpine = Transform.Rotation * Axis * MathF.Max(ScaledHeight / 2 - radius, 0);
        return Convex.Capsule(Transform.TransformPoint(Center), halfSpine, radius);
    }
}
