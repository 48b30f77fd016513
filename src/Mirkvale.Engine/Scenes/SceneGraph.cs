/*
 * Takes a peer's components through their steps and holds destruction back to the end of the
 * frame. Enlist queues a component that has not started; RunFirstFrames starts it and enlists it
 * again, this time into the step lists. Run begins with RunFirstFrames, so Start comes before a
 * component's first repeated step. EndFrame destroys what is doomed and only then loads a pending
 * scene.
 */
namespace Mirkvale.Engine.Scenes;

/// <summary>A peer's live objects: their steps, their index and their deferred destruction.</summary>
internal sealed class SceneGraph
{
    private readonly Clock _clock;
    private readonly StepList _physicsSteps;
    private readonly StepList _frameSteps;
    private readonly StepList _afterFrameSteps;
    private readonly Queue<Component> _starting = [];
    private readonly Queue<IDestructible> _doomed = [];
    private readonly PriorityQueue<SceneObject, double> _doomedLater = new();

    public SceneGraph(Peer peer)
    {
        _clock = peer.Clock;
        _physicsSteps = new StepList(Steps.PhysicsStep, peer.Log);
        _frameSteps = new StepList(Steps.Frame, peer.Log);
        _afterFrameSteps = new StepList(Steps.AfterFrame, peer.Log);
        Loader = new SceneLoader(this, peer.Clock);
    }

    public SceneLoader Loader { get; }

    public ComponentIndex Index { get; } = new();

    public List<SceneObject> Roots { get; } = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            _starting.Enqueue(component);
            return;
        }

        _physicsSteps.Add(component);
        _frameSteps.Add(component);
        _afterFrameSteps.Add(component);
    }

    public void RunFirstFrames()
    {
        while (_starting.TryDequeue(out var component))
        {
            // Drops a component that stopped running while queued, and the second entry of one
            // enlisted twice before its turn.
            if (!component.IsRunning || component.HasStarted)
                continue;

            component.Start();
            // Relies on HasStarted being true by now; otherwise the component would be queued
            // again and the loop would not end.
            Enlist(component);
        }
    }

    public void Run(Steps step)
    {
        RunFirstFrames();
        (step == Steps.Frame ? _frameSteps : step == Steps.PhysicsStep ? _physicsSteps : _afterFrameSteps).Run();
    }

    public void DestroyAtFrameEnd(IDestructible doomed) => _doomed.Enqueue(doomed);

    public void DestroyAfter(SceneObject doomed, float seconds) => _doomedLater.Enqueue(doomed, _clock.Now + seconds);

    public void EndFrame()
    {
        // Objects whose delay has run out join the queue behind those already doomed.
        while (_doomedLater.TryPeek(out _, out var due) && due <= _clock.Now + Clock.Tolerance)
            _doomed.Enqueue(_doomedLater.Dequeue());

        DestroyDoomed();
        if (Loader.Pending is { } scene)
            Loader.Load(scene);
    }

    public void DestroyEverything() => DestroyRoots(static _ => true);

    /// <summary>Also destroys whatever the destruction steps themselves create.</summary>
    public void DestroyRoots(Predicate<SceneObject> which)
    {
        // FindAll returns a fresh list, so roots can unlink themselves while it is worked through.
        while (Roots.FindAll(which) is { Count: > 0 } doomed)
        {
            doomed.ForEach(_doomed.Enqueue);
            DestroyDoomed();
        }
    }

    private void DestroyDoomed()
    {
        // Also takes in what the destruction steps doom meanwhile. A component that already went
        // with its object is skipped here, while an object checks for itself whether it is dying.
        while (_doomed.TryDequeue(out var doomed))
        {
            if (doomed is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else if (doomed is Component { IsDestroyed: false } component)
                component.SceneObject.DestroyNow(component);
        }

        Index.Sweep();
    }
}
