using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Mirkvale.Engine.Physics.Simulation;

namespace Mirkvale.Engine.Physics;

/// <summary>
/// Ties the body on its object to another; an end without a body is fixed in the world. It takes hold at the next
/// physics step, with the bodies' poses at that moment as its rest pose, and hangs slack while the connected body is
/// destroyed or switched off.
/// </summary>
public abstract class Joint : Component
{
    [NotCopied]
    private readonly List<Constraint> _constraints = [];

    [NotCopied]
    private (Body? Own, Body? Connected) _held;

    public Rigidbody? ConnectedBody
    {
        get;
        set => Retie(ref field, value);
    }

    /// <summary>In the space of the joint's object.</summary>
    public Vector3 Anchor
    {
        get;
        set => Retie(ref field, value);
    }

    /// <summary>In the space of the connected body's object, or of the world when there is none.</summary>
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>Puts <see cref="ConnectedAnchor"/> where <see cref="Anchor"/> is when the joint takes hold.</summary>
    public bool AutoConnectedAnchor
    {
        get;
        set => Retie(ref field, value);
    } = true;

    /// <summary>In the space of the joint's object.</summary>
    public Vector3 Axis
    {
        get;
        set => Retie(ref field, value);
    } = Vector3.Right;

    public float BreakForce { get; set; } = float.PositiveInfinity;

    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool EnableCollision { get; set; }

    private protected Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    private protected Vector3 WorldConnectedAnchor =>
        ConnectedBody?.Transform.TransformPoint(ConnectedAnchor) ?? ConnectedAnchor;

    private protected Vector3 WorldAxis =>
        Transform.TransformDirection(Axis.Normalized == Vector3.Zero ? Vector3.Right : Axis.Normalized);

    /// <summary>The sizes of the linear and the angular impulse with which it held in the last step.</summary>
    private protected abstract (float Linear, float Angular) Load { get; }

    internal void Prepare(float dt)
    {
        var ends = (Own: Get<Rigidbody>()?.Simulated, Connected: ConnectedBody?.Simulated);
        var canHold = ends.Own != ends.Connected && (ConnectedBody is null || ends.Connected is not null)
            && Finite.Check((WorldAnchor + WorldConnectedAnchor + WorldAxis).LengthSquared(), this, "an anchor");
        if (!canHold || ends != _held)
            Release();
        if (!canHold)
            return;

        if (_constraints.Count == 0)
            TakeHold(ends);
        Tune(dt);
    }

    internal void Release()
    {
        foreach (var constraint in _constraints)
            PhysicsWorld.Of(this).Solver.Remove(constraint);
        _constraints.Clear();
        _held.Own?.Joints.Remove(this);
        _held.Connected?.Joints.Remove(this);
        _held = default;
    }

    internal bool IsOverloaded(float dt, out float force)
    {
        var isLoaded = _held.Own is { IsDynamic: true } || _held.Connected is { IsDynamic: true };
        var (linear, angular) = isLoaded ? Load : default;
        force = linear / dt;
        return force > BreakForce || angular / dt > BreakTorque;
    }

    internal void Tear(float force)
    {
        Enabled = false;
        DestroyComponent();
        SceneObject.Tell(PhysicsHooks.JointBreak, force: force);
    }

    protected override void OnEnabled() => PhysicsWorld.Of(this).Add(this);

    protected override void OnDisabled()
    {
        Release();
        PhysicsWorld.Of(this).Remove(this);
    }

    /// <summary>The solver's terms for a spring with a damper; they stay stable however stiff it is.</summary>
    private protected static (float Softness, float Bias) Springiness(float spring, float damper, float dt)
    {
        const float slackest = 1e-6f;
        var pull = float.MaxNumber(spring, 0) * dt;
        var resistance = MathF.Max(float.MaxNumber(damper, 0) + pull, slackest);
        return float.IsFinite(resistance) ? (1 / resistance, pull / resistance) : (0, 1);
    }

    /// <summary>Makes the solver's constraints with <see cref="Create{T}"/>.</summary>
    private protected abstract void Build();

    /// <summary>Passes on, before each step, the settings that may change while it holds.</summary>
    private protected abstract void Tune(float dt);

    /// <summary>
    /// The connected end is the constraint's first body, so angles are those of the joint's own body.
    /// </summary>
    private protected T Create<T>() where T : Constraint, new()
    {
        var constraint = PhysicsWorld.Of(this).Solver.CreateConstraint<T>(Solved(_held.Connected), Solved(_held.Own));
        _constraints.Add(constraint);
        return constraint;
    }

    private RigidBody Solved(Body? body) => body?.Solved ?? PhysicsWorld.Of(this).Solver.NullBody;

    private void TakeHold((Body? Own, Body? Connected) ends)
    {
        _held = ends;
        foreach (var body in (ReadOnlySpan<Body?>)[ends.Own, ends.Connected])
        {
            body?.Joints.Add(this);
            body?.Wake();
        }

        if (AutoConnectedAnchor)
            ConnectedAnchor = ConnectedBody?.Transform.InverseTransformPoint(WorldAnchor) ?? WorldAnchor;
        Build();
    }

    private void Retie<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            Release();
        setting = value;
    }
}
