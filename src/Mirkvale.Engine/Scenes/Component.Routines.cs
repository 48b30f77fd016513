namespace Mirkvale.Engine.Scenes;

public abstract partial class Component
{
    /// <summary>A routine lives only while this number is the one it was started under.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>
    /// Runs a routine up to its first wait at once. It ends with the component, or when the object is deactivated;
    /// on an inactive object it does not begin.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => SceneObject.Peer.Scheduler.Start(this, steps);

    /// <summary>Leaves the delayed calls alone.</summary>
    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Makes a call after some game seconds, unless the component is destroyed first.</summary>
    public DelayedCall CallAfter(float seconds, Action call) =>
        SceneObject.Peer.Scheduler.Delay(this, call, seconds, interval: null);

    /// <summary>Makes a call after <paramref name="firstDelay"/> game seconds and then at most once a frame.</summary>
    public DelayedCall CallEvery(float interval, Action call, float firstDelay) =>
        SceneObject.Peer.Scheduler.Delay(this, call, firstDelay, interval);

    /// <summary>Cancels this component's pending calls of one method, or all of them.</summary>
    public void CancelCalls(Action? call = null) => SceneObject.Peer.Scheduler.Cancel(this, call);
}
