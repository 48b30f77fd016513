using Jitter2;
using Jitter2.Dynamics;
using Mirkvale.Engine.Physics.Geometry;

namespace Mirkvale.Engine.Physics.Simulation;

/// <summary>
/// Examines the pairs that may meet: hands their contacts to the solver and their news to the touch table.
/// </summary>
internal sealed class PairExaminer(World solver, TouchTable touches)
{
    /// <summary>
    /// The solver keeps one point under a pair of ids, so the high bits of the second id number the points.
    /// </summary>
    private const int PointNumberShift = 44;

    private readonly ContactFinder _finder = new();
    private readonly Dictionary<(RigidBody, RigidBody), int> _pointCounts = [];
    private readonly List<(Shape Mover, PlacedMesh Mesh)> _nearMeshes = [];

    public void Examine(List<(Shape First, Shape Second)> candidates, float dt)
    {
        _pointCounts.Clear();
        _nearMeshes.Clear();

        // Bodies go first: a sleeper that one of them wakes then still finds the ground under it.
        foreach (var (a, b) in candidates)
        {
            if (a.Body is not null && b.Body is not null)
                Examine(a, b, dt);
        }

        foreach (var (a, b) in candidates)
        {
            if (a.Body is null || b.Body is null)
                Examine(a, b, dt);
        }
    }

    /// <summary>
    /// Contacts are found for the motion that a body set out with. When a blow or a joint has sent it elsewhere
    /// instead, and through a mesh, this takes it back to the surface.
    /// </summary>
    public void UndoTunnelling(float dt)
    {
        foreach (var (mover, mesh) in _nearMeshes)
        {
            ref var solved = ref mover.Body!.Solved.Data;
            var from = mover.Body.StartingCenter;
            var motion = (Vector3)solved.Position - from;
            var isAsPlanned = Vector3.DistanceSquared(motion, mover.Body.Velocity * dt) < Contact.Skin * Contact.Skin;
            if (isAsPlanned || motion.Length() < mover.Convex.Radius / 2)
                continue;

            var path = Sweep.Along(mover.Convex.Center, motion);
            if (!mesh.Stops(path, out var impact))
                continue;

            solved.Position = from + path.Direction * MathF.Max(impact.Distance - mover.Convex.Radius, 0);
            solved.Velocity = ((Vector3)solved.Velocity).ProjectedOnPlane(impact.Normal);
        }
    }

    private static bool AreKeptApart(Shape a, Shape b) =>
        (a.Mesh is not null && b.Mesh is not null) || a.Ignores(b);

    private static bool IsQuiet(Shape shape) => !shape.IsStirring && shape.Body is not { IsAwake: true };

    private static Vector3 VelocityOf(Shape shape) => shape.Body?.Velocity ?? Vector3.Zero;

    private void Examine(Shape a, Shape b, float dt)
    {
        if ((IsQuiet(a) && IsQuiet(b)) || AreKeptApart(a, b))
            return;

        var (convex, other) = a.Mesh is null ? (a, b) : (b, a);
        if (!a.Collider.IsTrigger && !b.Collider.IsTrigger)
            Collide(convex, other, dt);
        else if (((a.Hooks | b.Hooks) & PhysicsHooks.AnyTrigger) != 0 && other.Overlaps(convex.Convex))
            touches.Note(new Touch(a, b, IsTrigger: true));
    }

    private void Collide(Shape a, Shape b, float dt)
    {
        if (a.Body is not { IsDynamic: true } && b.Body is not { IsDynamic: true })
            return;
        if (a.Body is not null && b.Body is not null && a.Body.IsJoinedTo(b.Body))
            return;

        var velocity = VelocityOf(a) - VelocityOf(b);
        if (b.Mesh is null)
            _finder.Find(a.Convex, velocity * dt, b.Convex);
        else
            _finder.Find(a.Convex, velocity * dt, b.Mesh);

        if (b.Mesh is not null && a.Body is { IsDynamic: true })
            _nearMeshes.Add((a, b.Mesh));
        if (_finder.Contacts is not [var first, ..])
            return;

        if (b.IsStirring)
            a.Body?.Nudge();
        if (a.IsStirring)
            b.Body?.Nudge();
        if (a.Body is { IsAwake: true } || b.Body is { IsAwake: true })
            Register(a, b);
        touches.Note(new Touch(a, b, IsTrigger: false, first.OnSecond, first.Normal, -velocity));
    }

    private void Register(Shape a, Shape b)
    {
        var (first, second) = (a.Body?.Solved ?? solver.NullBody, b.Body?.Solved ?? solver.NullBody);
        var count = _pointCounts.GetValueOrDefault((first, second));
        foreach (var contact in _finder.Contacts)
        {
            var secondId = second.RigidBodyId | ((ulong)count++ << PointNumberShift);
            solver.GetOrCreateArbiter(first.RigidBodyId, secondId, first, second, out var arbiter);
            solver.RegisterContact(arbiter, contact.OnFirst, contact.OnSecond, -contact.Normal);
            arbiter.Handle.Data.Friction = MathF.Sqrt(a.Collider.Friction * b.Collider.Friction);
        }

        _pointCounts[(first, second)] = count;
    }
}
