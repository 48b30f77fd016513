using System.Collections.Concurrent;

namespace Mirkvale.Game.Helpers;

/// <summary>Runs actions later on the peer's thread. Whatever is pending ends with the scene.</summary>
public sealed class FrameDispatcher : Component
{
    private readonly ConcurrentQueue<Action> _onNextFrame = new();
    private readonly ConcurrentQueue<Action> _onNextFixedUpdate = new();

    public static FrameDispatcher? Instance => Scene.Single<FrameDispatcher>();

    /// <summary>
    /// Runs an action after some game seconds. Null, and nothing runs, in a scene without a dispatcher.
    /// </summary>
    public static Routine? RunDelayedScaled(float seconds, Action action) =>
        Instance?.StartRoutine(RunAfter(Wait.Seconds(seconds), action));

    /// <summary>Runs an action after some real seconds, in a later frame at the earliest.</summary>
    public Routine RunDelayed(float seconds, Action action) =>
        StartRoutine(RunAfter(Wait.RealSeconds(seconds), action));

    /// <summary>Queues an action for the next frame or after-frame step. May be called from any thread.</summary>
    public void RunFrame(Action? action) => Enqueue(_onNextFrame, action);

    /// <summary>Queues an action for the next physics step. May be called from any thread.</summary>
    public void RunFixed(Action? action) => Enqueue(_onNextFixedUpdate, action);

    protected override void OnFrame() => Drain(_onNextFrame);

    protected override void OnAfterFrame() => Drain(_onNextFrame);

    protected override void OnPhysicsStep() => Drain(_onNextFixedUpdate);

    private static IEnumerator<Wait> RunAfter(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private void Enqueue(ConcurrentQueue<Action> queue, Action? action)
    {
        if (action is not null && !IsDestroyed)
            queue.Enqueue(action);
    }

    private void Drain(ConcurrentQueue<Action> queue)
    {
        while (queue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e) when (SceneObject.Peer.Log.Absorbs(e, this))
            {
            }
        }
    }
}
