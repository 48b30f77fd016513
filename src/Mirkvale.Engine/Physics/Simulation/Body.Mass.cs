/*
 * Works out a body's centre of mass and its resistance to turning, and passes the mass settings to
 * the solver. Changes only mark the mass stale; Weigh recomputes it when WorldCenter, SpinFrom or
 * Configure next needs it. That also marks the solver's copy as out of date until Configure has
 * written it. A frozen axis shows up as a zero, in the free axes or in the inverse inertia.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Mirkvale.Engine.Physics.Simulation;

// The mass is spread evenly over the solid shapes, as they lay when one was last added, removed, resized or rescaled.
internal sealed partial class Body
{
    /// <summary>Per unit of mass; a speck of a body would otherwise spin up without limit.</summary>
    private const float LeastInertia = 1e-4f;

    private Vector3 _center;
    private Vector3 _inverseInertia;
    private Vector3 _freeAxes;
    private Vector3 _freeSpinAxes;
    private bool _isMassStale = true;
    private bool _isSolverCurrent;

    public Vector3 WorldCenter
    {
        get
        {
            Weigh();
            return _transform.Position + _transform.Rotation * _center;
        }
    }

    public void NoteMassChanged() => _isMassStale = true;

    public void NoteSettingsChanged()
    {
        NoteMassChanged();
        foreach (var shape in Shapes)
            shape.IsDisturbed = true;
    }

    /// <summary>The change of angular velocity that an angular impulse brings about.</summary>
    public Vector3 SpinFrom(Vector3 impulse)
    {
        Weigh();
        var rotation = _transform.Rotation;
        // The inverse inertia is held along the body's own axes, so the impulse is turned into
        // them and the result back out.
        return rotation * (rotation.Inverted * impulse * _inverseInertia);
    }

    private void Configure()
    {
        Weigh();
        var motionType = IsDynamic ? MotionType.Dynamic : MotionType.Kinematic;
        if (Solved.MotionType != motionType)
            Solved.MotionType = motionType;

        // Angular motion stays allowed as a whole, because a frozen turning axis already has an
        // inverse inertia of 0.
        Solved.AllowedMotion = MotionAxes.Angular
            | (_freeAxes.X > 0 ? MotionAxes.LinearX : MotionAxes.None)
            | (_freeAxes.Y > 0 ? MotionAxes.LinearY : MotionAxes.None)
            | (_freeAxes.Z > 0 ? MotionAxes.LinearZ : MotionAxes.None);
        var inverse = default(JSymmetricMatrix);
        (inverse.M11, inverse.M22, inverse.M33) = (_inverseInertia.X, _inverseInertia.Y, _inverseInertia.Z);
        Solved.SetMassInertia(inverse, 1 / Owner.Mass, setAsInverse: true);
        PlaceSolved();
        Wake();
        // Has to come after Weigh, which clears the flag whenever it weighs anew.
        _isSolverCurrent = true;
    }

    private void Weigh()
    {
        if (!_isMassStale)
            return;

        var (volume, moment) = (0f, Vector3.Zero);
        foreach (var shape in Shapes)
        {
            if (!shape.IsSolid)
                continue;

            // Fresh is called here, before LocalCenterOf and Inertia read Convex without it.
            var share = shape.Fresh().Convex.Volume;
            volume += share;
            moment += LocalCenterOf(shape) * share;
        }

        _center = Owner.CenterOfMass ?? (volume > 0 ? moment / volume : Vector3.Zero);
        _freeAxes = Unfrozen(Freeze.PositionX, Freeze.PositionY, Freeze.PositionZ);
        _freeSpinAxes = Unfrozen(Freeze.RotationX, Freeze.RotationY, Freeze.RotationZ);
        // Inertia measures from _center, so that must be set by now. Without any volume the body
        // gets 1 per unit of mass on each axis.
        var inertia = volume > 0 ? Vector3.Max(Inertia() / volume, new Vector3(LeastInertia)) : Vector3.One;
        _inverseInertia = _freeSpinAxes / (inertia * Owner.Mass);
        (_isMassStale, _isSolverCurrent) = (false, false);
    }

    /// <summary>About the body's own axes, at a density of 1.</summary>
    private Vector3 Inertia()
    {
        var spread = Vector3.Zero;
        foreach (var shape in Shapes)
        {
            if (!shape.IsSolid)
                continue;

            var (convex, offset) = (shape.Convex, LocalCenterOf(shape) - _center);
            var own = new Vector3(
                convex.Spread(_transform.Right), convex.Spread(_transform.Up), convex.Spread(_transform.Forward));
            // The squared offset carries the shape's spread about its own centre over to the
            // body's centre.
            spread += (own + offset * offset) * convex.Volume;
        }

        // Turning about an axis is resisted by the spread along the other two: a spread of 1, 2, 3
        // gives 5, 4, 3.
        return new Vector3(Vector3.Sum(spread)) - spread;
    }

    private Vector3 LocalCenterOf(Shape shape) =>
        shape.IsSound ? _transform.InverseTransformDirection(shape.Convex.Center - _transform.Position) : Vector3.Zero;

    private Vector3 Unfrozen(Freeze x, Freeze y, Freeze z) => new(Unfrozen(x), Unfrozen(y), Unfrozen(z));

    private float Unfrozen(Freeze axis) => (Owner.Constraints & axis) == 0 ? 1 : 0;
}
