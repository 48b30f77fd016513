/*
 * Keeps the local pose as the source of truth and the world pose as a cache worked out on demand.
 * The setters, for local and world values alike, end in SetLocalPose, which marks this transform
 * and its descendants stale. World-space reads go through Fresh, which recomputes a stale cache
 * from the parent; that read refreshes the parent in turn, and so on up to the root.
 */
namespace Mirkvale.Engine.Scenes;

/// <summary>
/// An object's pose and size, relative to its parent. Scale is applied along each object's own axes, without shear.
/// </summary>
public sealed partial class Transform : IDestructible
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Cached world values, valid only while _isStale is false. Before the first Recompute the
    /// rotation is all zeros, not the identity.
    /// </summary>
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _scale;
    private uint _revision;
    private bool _isStale = true;

    internal Transform(SceneObject sceneObject, Transform? parent)
    {
        SceneObject = sceneObject;
        Link(parent);
    }

    public SceneObject SceneObject { get; }

    public bool IsDestroyed => SceneObject.IsDestroyed;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocalPose(value, _localRotation, _localScale);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocalPose(_localPosition, value.Unit, _localScale);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetLocalPose(_localPosition, _localRotation, value);
    }

    public Vector3 Position
    {
        get => Fresh()._position;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        // A world rotation is the parent's times the local one, so the parent's inverse goes on
        // the left. LocalRotation then normalises the result.
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    /// <summary>The product of the local scales from the root down.</summary>
    public Vector3 WorldScale => Fresh()._scale;

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>From local to world space, for row vectors.</summary>
    public Matrix4x4 Matrix => Compose(Position, _rotation, _scale);

    /// <summary>Differs from its last reading whenever the world pose or scale may have changed since.</summary>
    public uint Revision => Fresh()._revision;

    /// <summary>
    /// Each axis row is scaled by its own factor, so a row vector is scaled first, then rotated,
    /// then moved by the last row.
    /// </summary>
    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        return Matrix4x4.Create(matrix.X * scale.X, matrix.Y * scale.Y, matrix.Z * scale.Z, new Vector4(position, 1));
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary><paramref name="rotation"/> must be a unit quaternion.</summary>
    public void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (_localPosition, _localRotation, _localScale) = (position, rotation, scale);
        MarkStale();
    }

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation *= Quaternion.Euler(angles);

    /// <summary>
    /// Both new values are worked out before SetPose changes anything. Half a turn about Up with
    /// the pivot at (1, 0, 0) takes (3, 0, 0) to (-1, 0, 0).
    /// </summary>
    public void RotateAround(Vector3 pivot, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(pivot + turn * (Position - pivot), turn * Rotation);
    }

    /// <summary>Faces a point; does nothing when it is the object's own position.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if ((point - Position).Normalized is var direction && direction != Vector3.Zero)
            Rotation = Quaternion.Look(direction, up ?? Vector3.Up);
    }

    /// <summary>
    /// Position must be read first: it refreshes the cache that _rotation and _scale are then read
    /// from directly. Matrix and InverseTransformPoint rely on the same left-to-right order.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Position + _rotation * (local * _scale);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Unscaled(InverseTransformDirection(world - Position), _scale);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    public override string ToString() => SceneObject.Name;

    private static Vector3 Unscaled(Vector3 value, Vector3 scale) =>
        new(Scalar.Ratio(value.X, scale.X), Scalar.Ratio(value.Y, scale.Y), Scalar.Ratio(value.Z, scale.Z));

    private Transform Fresh()
    {
        if (_isStale)
            Recompute();
        return this;
    }

    /// <summary>
    /// TransformPoint stands first because it refreshes the parent before the parent's fields are
    /// read. With an unrotated parent at (10, 0, 0) of scale 2, a local position of (1, 0, 0) and
    /// scale of 3 give (12, 0, 0) and 6.
    /// </summary>
    private void Recompute()
    {
        (_position, _rotation, _scale) = Parent is { } parent
            ? (parent.TransformPoint(_localPosition), parent._rotation * _localRotation, parent._scale * _localScale)
            : (_localPosition, _localRotation, _localScale);
        _revision++;
        _isStale = false;
    }

    /// <summary>
    /// Refreshing a transform refreshes its ancestors too, so a stale one has no fresh descendants
    /// and the walk can stop there. Several changes between two reads cost one walk and raise
    /// _revision once.
    /// </summary>
    private void MarkStale()
    {
        // The children of a stale transform are stale already.
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in Children)
            child.MarkStale();
    }
}
