using Mirkvale.Engine.Physics.Geometry;

namespace Mirkvale.Engine.Physics.Simulation;

/// <summary>A collider's place in the simulation. Its geometry is worked out only when somebody asks for it.</summary>
internal sealed class Shape(Collider collider)
{
    private readonly Transform _transform = collider.Transform;
    private HashSet<Shape>? _ignored;
    private Convex _convex;
    private Vector3 _scale;
    private uint _revision;
    private bool _isReshaped = true;

    public Collider Collider { get; } = collider;

    /// <summary>Given when the shape is first filed; it orders the two sides of a pair.</summary>
    public int Id { get; set; }

    /// <summary>The layer that it is filed under, or null while the collider is not running.</summary>
    public int? Layer { get; set; }

    public Body? Body { get; private set; }

    /// <summary>The layers that it meets. With none it takes no part in a step, and only casts find it.</summary>
    public LayerMask Partners { get; set; }

    public bool IsInBroadPhase { get; set; }

    /// <summary>Whether anything happened since the last step that could change what it touches.</summary>
    public bool IsDisturbed { get; set; }

    /// <summary>
    /// Whether it took part in the current step with news; the pairs of two quiet shapes stay as they are.
    /// </summary>
    public bool IsStirring { get; set; }

    public bool IsSound { get; private set; }

    public bool IsDetectable => IsSound && Body is not { Owner.DetectCollisions: false };

    public bool IsSolid => Partners.Bits != 0 && !Collider.IsTrigger;

    public ref readonly Convex Convex => ref _convex;

    public PlacedMesh? Mesh { get; } = collider is MeshCollider ? new() : null;

    public Bounds Bounds { get; private set; }

    public PhysicsHooks Hooks => _transform.SceneObject.Hooks | (Body?.Owner.SceneObject.Hooks ?? PhysicsHooks.None);

    public Shape Fresh()
    {
        if (_isReshaped || _revision != _transform.Revision)
            Place();
        return this;
    }

    public void NoteReshaped()
    {
        _isReshaped = IsDisturbed = true;
        Body?.NoteMassChanged();
    }

    public void AttachTo(Body? body)
    {
        if (body != Body)
        {
            Body?.Shapes.Remove(this);
            Body?.NoteMassChanged();
            body?.Shapes.Add(this);
            Body = body;
        }

        NoteReshaped();
    }

    public bool Ignores(Shape other) => _ignored?.Contains(other) ?? false;

    public void Ignore(Shape other, bool ignore) =>
        IsDisturbed |= ignore ? (_ignored ??= []).Add(other) : _ignored?.Remove(other) ?? false;

    public void ForgetIgnored()
    {
        if (_ignored is null)
            return;

        foreach (var other in _ignored)
            other.Ignore(this, false);
        _ignored = null;
    }

    public Vector3 ClosestPoint(Vector3 point) => Mesh?.ClosestPoint(point) ?? _convex.ClosestPoint(point);

    public bool Overlaps(in Convex other) => Mesh?.Overlaps(other) ?? other.Facing(_convex).Gap <= 0;

    /// <summary>A sphere meets what it starts in at distance 0; a ray leaves it unnoticed.</summary>
    public bool Stops(in Sweep sweep, out Impact impact)
    {
        if (Mesh is not null)
            return Mesh.Stops(sweep, out impact);

        var isMet = Convex.Sphere(sweep.Origin, sweep.Radius)
            .Reaches(_convex, sweep.Direction, sweep.Length, out var contact, out var distance);
        impact = new Impact(contact.OnSecond, contact.Normal, distance);
        return isMet && (sweep.Radius > 0 || distance > 0);
    }

    private void Place()
    {
        (_revision, _isReshaped, IsDisturbed) = (_transform.Revision, false, true);
        _convex = Collider.Place();
        Bounds = _convex.Bounds;
        IsSound = Finite.Check(Bounds.Min.LengthSquared() + Bounds.Max.LengthSquared(), Collider, "the shape");
        if (!IsSound)
            (_convex, Bounds) = (default, default);
        else if (Collider is MeshCollider { Mesh: var mesh })
            Mesh!.Place(mesh, _transform);

        if (_scale != _transform.WorldScale)
        {
            _scale = _transform.WorldScale;
            Body?.NoteMassChanged();
        }
    }
}
