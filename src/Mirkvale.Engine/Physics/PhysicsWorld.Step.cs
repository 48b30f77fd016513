/*
 * Runs a peer's physics step and keeps the lists of bodies and joints it works on. Step readies
 * the bodies and joints, searches for candidate pairs, examines them and lets the solver run. Then
 * it undoes tunnelling, finishes the bodies, tears overloaded joints and reports touches. The
 * order matters, since later stages use what earlier ones left behind.
 */
using Jitter2;
using Mirkvale.Engine.Physics.Simulation;

namespace Mirkvale.Engine.Physics;

// We find the contacts and the library solves them, with the joints. Its own collision detection knows neither layers
// nor triggers, lets fast bodies through meshes, and would need a copy of the terrain in every peer.
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly Peer _peer = Peer.Current;
    private readonly List<Body> _bodies = [];
    private readonly List<Joint> _joints = [];
    private readonly List<(Joint Joint, float Force)> _torn = [];
    private readonly BroadPhase _broadPhase = new();
    private readonly TouchTable _touches = new();
    private readonly PairExaminer _examiner;
    private bool _isNestingStale;

    /// <summary>For <see cref="Peer.State{T}"/>; use <see cref="Current"/>.</summary>
    public PhysicsWorld()
    {
        _examiner = new PairExaminer(Solver, _touches);
        _peer.On(FramePhase.Simulate, Step);
        if (!_peer.IsHeadless)
            _peer.On(FramePhase.BeforePhysicsStep, () => _bodies.ForEach(static body => body.NoteStepBegins()));
    }

    internal World Solver { get; } = new()
    {
        SolveMode = SolveMode.Deterministic,
        AllowDeactivation = false,
        PersistentContactManifold = false,
        CcdRelaxationFactor = 1,
    };

    void IDisposable.Dispose() => Solver.Dispose();

    internal Body Add(Rigidbody owner)
    {
        _bodies.Add(new Body(owner, this, Solver));
        // A new body goes to the end, so parents-first order can only break when the body before
        // it is nested. If that one has depth 0, so has the rest of the sorted list.
        _isNestingStale |= _bodies is [.., { Depth: > 0 }, _];
        return _bodies[^1];
    }

    internal void Remove(Body body)
    {
        // Release takes the joint off this list, which ends the loop, and removes its constraints
        // while the solver still has the body.
        while (body.Joints is [.., var joint])
            joint.Release();
        _bodies.Remove(body);
        Solver.Remove(body.Solved);
    }

    internal void Add(Joint joint) => _joints.Add(joint);

    internal void Remove(Joint joint) => _joints.Remove(joint);

    internal void NoteNestingChanged() => _isNestingStale = true;

    private void Step()
    {
        var dt = _peer.Clock.Step;
        PrepareBodies(dt);
        foreach (var joint in _joints)
            joint.Prepare(dt);
        _broadPhase.Search(dt);
        _examiner.Examine(_broadPhase.Candidates, dt);

        Solver.Step(dt, multiThread: false);

        _examiner.UndoTunnelling(dt);
        FinishBodies(dt);
        TearJoints(dt);
        _touches.Report();
    }

    private void PrepareBodies(float dt)
    {
        if (_isNestingStale)
            SortParentsFirst();

        foreach (var body in _bodies)
        {
            body.Prepare(dt);
            if (!_peer.IsHeadless)
                body.NoteSolvingBegins();
        }
    }

    private void FinishBodies(float dt)
    {
        foreach (var body in _bodies)
        {
            body.Finish(dt);
            if (!_peer.IsHeadless)
                body.NoteStepEnds();
        }
    }

    private void SortParentsFirst()
    {
        // The id settles ties, as this sort is not stable and could otherwise leave bodies of
        // equal depth in an arbitrary order.
        _bodies.Sort(static (a, b) => (a.Depth, a.Solved.RigidBodyId).CompareTo((b.Depth, b.Solved.RigidBodyId)));
        _isNestingStale = false;
    }

    private void TearJoints(float dt)
    {
        _torn.Clear();
        foreach (var joint in _joints)
        {
            if (joint.IsOverloaded(dt, out var force))
                _torn.Add((joint, force));
        }

        // Tearing disables the joint, which can drop it from _joints, so it waits until that list
        // is no longer being walked.
        foreach (var (joint, force) in _torn)
            joint.Tear(force);
    }
}
