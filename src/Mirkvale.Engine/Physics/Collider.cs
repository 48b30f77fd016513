using Mirkvale.Engine.Physics.Geometry;
using Mirkvale.Engine.Physics.Simulation;

namespace Mirkvale.Engine.Physics;

/// <summary>
/// A shape that follows its object's pose and scale. It belongs to the nearest <see cref="Rigidbody"/> at or above
/// it; without one it is static.
/// </summary>
public abstract class Collider : Component
{
    [NotCopied]
    private Shape? _shape;

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>
    /// A contact uses the geometric mean of its two sides, so a side without any makes it slide freely.
    /// </summary>
    public float Friction
    {
        get;
        set => field = Finite.Check(value, this) ? MathF.Max(value, 0) : field;
    } = 0.6f;

    public Rigidbody? AttachedBody => IsRunning ? Shape.Body?.Owner : GetInParents<Rigidbody>();

    /// <summary>In world space.</summary>
    public Bounds Bounds => Shape.Fresh().Bounds;

    internal Shape Shape => _shape ??= new Shape(this);

    /// <summary>
    /// The nearest point of the collider: <paramref name="point"/> itself inside a sphere, capsule or box.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.Fresh().ClosestPoint(point);

    /// <summary>The collider in world space; for a mesh, the box around it.</summary>
    internal abstract Convex Place();

    internal override void OnRearranged() => PhysicsWorld.Of(this).File(Shape);

    protected override void OnEnabled() => OnRearranged();

    protected override void OnDisabled() => OnRearranged();

    protected override void OnDestroyed() => _shape?.ForgetIgnored();

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        _shape?.NoteReshaped();
    }
}
