using Jitter2;
using Jitter2.Dynamics;

namespace Mirkvale.Engine.Physics.Simulation;

/// <summary>A running <see cref="Rigidbody"/>: carries its pose and motion to the solver and back.</summary>
internal sealed partial class Body
{
    /// <summary>Units per second; beyond it a step's sweeps would cover whole maps.</summary>
    private const float TopSpeed = 500;

    private readonly PhysicsWorld _world;
    private readonly Transform _transform;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private uint? _revision;
    private Vector3 _acceleration;
    private Vector3 _angularAcceleration;

    public Body(Rigidbody owner, PhysicsWorld world, World solver)
    {
        (Owner, _world, _transform) = (owner, world, owner.Transform);
        Solved = solver.CreateRigidBody();
        Solved.Damping = (0, 0);
        Solved.AffectedByGravity = false;
        Solved.DeactivationTime = TimeSpan.MaxValue;
        NoteStepBegins();
    }

    public Rigidbody Owner { get; }

    /// <summary>The solver's twin. It has no shapes, and its position is the centre of mass.</summary>
    public RigidBody Solved { get; }

    public List<Shape> Shapes { get; } = [];

    /// <summary>The joints that hold it at present, at either end.</summary>
    public List<Joint> Joints { get; } = [];

    public bool IsDynamic => !Owner.IsKinematic;

    /// <summary>
    /// How many bodies lie above it in the hierarchy. Theirs move its transform, so they are written first.
    /// </summary>
    public int Depth { get; private set; }

    /// <summary>Where a kinematic body is to be after the coming step.</summary>
    public Vector3? Destination { get; set; }

    /// <summary>The velocity with which it enters the current step.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where its centre of mass is when the current step begins.</summary>
    public Vector3 StartingCenter => _position + _rotation * _center;

    public static Body? AtOrAbove(Transform? transform) =>
        transform is null ? null : transform.SceneObject.Get<Rigidbody>()?.Simulated ?? AtOrAbove(transform.Parent);

    public void FindCarrier()
    {
        var depth = AtOrAbove(_transform.Parent)?.Depth + 1 ?? 0;
        if (depth != Depth)
            _world.NoteNestingChanged();
        Depth = depth;
    }

    public void Accelerate(Vector3 linear, Vector3 angular)
    {
        _acceleration += linear;
        _angularAcceleration += angular;

        // A push wakes a sleeper, but one that is held still, as a steady sink is by the floor, may still fall asleep.
        if (!IsAwake)
            Wake();
    }

    public bool IsJoinedTo(Body other)
    {
        foreach (var joint in Joints)
        {
            if (!joint.EnableCollision && other.Joints.Contains(joint))
                return true;
        }

        return false;
    }

    /// <summary>Hands the solver what the rules have written since the last step, and the step's forces.</summary>
    public void Prepare(float dt)
    {
        if (_revision != _transform.Revision)
            ReadPose();
        if (_isMassStale || !_isSolverCurrent)
            Configure();

        // Left alone, the solver would hold a body up on a contact that is no longer reported.
        if (Solved.Contacts.Count > 0)
            Solved.ClearContactCache();

        if (!IsDynamic)
            Steer(dt);
        else if (IsAwake)
            ApplyForces(dt);
        (_acceleration, _angularAcceleration, Destination) = (Vector3.Zero, Vector3.Zero, null);
    }

    /// <summary>Takes the step's outcome back to the transform.</summary>
    public void Finish(float dt)
    {
        if (!IsAwake || FallsAsleep(dt) || (!IsDynamic && Velocity == Vector3.Zero))
            return;

        ref var solved = ref Solved.Data;
        if (IsDynamic)
        {
            _rotation = solved.Orientation;
            Owner.SetMotion(solved.Velocity, ((Vector3)solved.AngularVelocity).LimitedTo(Owner.MaxAngularVelocity));
        }

        _position = (Vector3)solved.Position - _rotation * _center;
        WritePose();
    }

    private void ReadPose()
    {
        var (position, rotation) = (_transform.Position, _transform.Rotation);
        var isNews = position != _position || rotation != _rotation || _revision is null;
        _revision = _transform.Revision;
        if (!isNews)
            return;

        if (Finite.Check(position.LengthSquared() + rotation.LengthSquared(), Owner, "the pose"))
            (_position, _rotation) = (position, rotation);
        else
            WritePose();
        PlaceSolved();
        Wake();
    }

    private void WritePose()
    {
        if (_transform.Parent is null)
            _transform.SetLocalPose(_position, _rotation, _transform.LocalScale);
        else
            _transform.SetPose(_position, _rotation);
        _revision = _transform.Revision;
    }

    private void PlaceSolved()
    {
        Solved.Data.Position = StartingCenter;
        Solved.Orientation = _rotation;
    }

    private void Steer(float dt)
    {
        Velocity = Destination is { } destination ? (destination - _position) / dt : Vector3.Zero;
        SetSolvedMotion(Vector3.Zero);
        if (Velocity != Vector3.Zero)
            Wake();
    }

    private void ApplyForces(float dt)
    {
        var acceleration = Owner.UseGravity ? _acceleration + _world.Gravity : _acceleration;
        var velocity = (Owner.Velocity + acceleration * dt) * MathF.Max(1 - Owner.Drag * dt, 0);
        Velocity = (velocity * _freeAxes).LimitedTo(TopSpeed);

        var spin = (Owner.AngularVelocity + _angularAcceleration * dt) * MathF.Max(1 - Owner.AngularDrag * dt, 0);
        if (_freeSpinAxes != Vector3.One)
            spin = _rotation * (_rotation.Inverted * spin * _freeSpinAxes);
        SetSolvedMotion(spin.LimitedTo(Owner.MaxAngularVelocity));
    }

    private void SetSolvedMotion(Vector3 spin)
    {
        ref var solved = ref Solved.Data;
        (solved.Velocity, solved.AngularVelocity) = (Velocity, spin);
    }
}
