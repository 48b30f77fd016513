using System.Runtime.CompilerServices;
using Mirkvale.Engine.Physics.Simulation;

namespace Mirkvale.Engine.Physics;

/// <summary>
/// Lets the simulation move its object, with the colliders on it and below it. The transform always holds the true
/// pose, and may be written at any time. A value that is not finite is refused with a logged error.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private const float LeastMass = 1e-4f;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public float Mass
    {
        get;
        set => Configure(ref field, Accepts(value) ? MathF.Max(value, LeastMass) : field);
    } = 1;

    /// <summary>The share of its velocity that the body loses per second.</summary>
    public float Drag
    {
        get;
        set => field = Accepts(value) ? MathF.Max(value, 0) : field;
    }

    public float AngularDrag
    {
        get;
        set => field = Accepts(value) ? MathF.Max(value, 0) : field;
    } = 0.05f;

    /// <summary>Radians per second.</summary>
    public float MaxAngularVelocity
    {
        get;
        set => field = Accepts(value) ? MathF.Max(value, 0) : field;
    } = 7;

    public bool UseGravity
    {
        get;
        set => Configure(ref field, value);
    }

    /// <summary>A kinematic body pushes others but goes only where it is put. Becoming one stops the body.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (value && !field)
                SetMotion(Vector3.Zero, Vector3.Zero);
            Configure(ref field, value);
        }
    }

    /// <summary>While false, the body's colliders touch nothing and casts pass through them.</summary>
    public bool DetectCollisions
    {
        get;
        set => Configure(ref field, value);
    } = true;

    public Freeze Constraints
    {
        get;
        set => Configure(ref field, value);
    }

    /// <summary>
    /// From the object's origin, along its axes and unscaled. Null means the middle of the solid colliders.
    /// </summary>
    public Vector3? CenterOfMass
    {
        get;
        set => Configure(ref field, Accepts(value ?? default) ? value : field);
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set => Stir(ref _velocity, value);
    }

    /// <summary>Radians per second, in world space.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => Stir(ref _angularVelocity, value);
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            if (Accepts(value))
                Transform.Position = value;
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            if (Accepts(value.LengthSquared()))
                Transform.Rotation = value;
        }
    }

    /// <summary>Whether it has come to rest and is left alone until something disturbs it.</summary>
    public bool IsSleeping => Simulated is { IsAwake: false };

    /// <summary>Null unless the component is running.</summary>
    [field: NotCopied]
    internal Body? Simulated { get; private set; }

    /// <summary>
    /// A kinematic body travels there in the coming step, pushing what is in its way; any other jumps at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsKinematic || Simulated is null)
            Position = position;
        else if (Accepts(position))
            Simulated.Destination = position;
    }

    public void MoveRotation(Quaternion rotation) => Rotation = rotation;

    internal void SetMotion(Vector3 velocity, Vector3 angularVelocity) =>
        (_velocity, _angularVelocity) = (velocity, angularVelocity);

    internal override void OnRearranged() => Simulated?.FindCarrier();

    protected override void OnEnabled()
    {
        Simulated = PhysicsWorld.Of(this).Add(this);
        SceneObject.NoteRearranged();
    }

    protected override void OnDisabled()
    {
        PhysicsWorld.Of(this).Remove(Simulated!);
        Simulated = null;
        Transform.ClearStepMotion();
        SceneObject.NoteRearranged();
    }

    private void Configure<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Simulated?.NoteSettingsChanged();
    }

    private void Stir(ref Vector3 motion, Vector3 value, [CallerMemberName] string what = "")
    {
        if (value == motion || !Accepts(value, what))
            return;

        motion = value;
        Simulated?.Wake();
    }

    private bool Accepts(Vector3 value, [CallerMemberName] string what = "") => Accepts(value.LengthSquared(), what);

    private bool Accepts(float value, [CallerMemberName] string what = "") => Finite.Check(value, this, what);
}
