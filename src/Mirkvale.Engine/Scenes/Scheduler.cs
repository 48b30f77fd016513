/*
 * Sorts waiting routines into three queues, for physics steps, for the end of the frame and for
 * all other waits, and keeps delayed calls in a list. Start runs a routine to its first wait at
 * once, and each later pass over a queue advances those that are due. Both go through Advance,
 * which runs one step and queues the routine by what it now waits for.
 */
namespace Mirkvale.Engine.Scenes;

/// <summary>
/// Resumes a peer's routines and makes its delayed calls, each in the order in which they began to wait.
/// </summary>
internal sealed class Scheduler(Clock clock, Logger log)
{
    private readonly List<Routine> _frameWaits = [];
    private readonly List<Routine> _physicsWaits = [];
    private readonly List<Routine> _endOfFrameWaits = [];
    private readonly List<DelayedCall> _calls = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        // For an owner that is not awake, the handle comes back already ended and no step has run.
        if (routine.IsRunning)
            Advance(routine);
        return routine;
    }

    public DelayedCall Delay(Component owner, Action call, float seconds, float? interval)
    {
        var delayed = new DelayedCall(owner, call, clock.Now + seconds, interval);
        _calls.Add(delayed);
        return delayed;
    }

    public void Cancel(Component owner, Action? call)
    {
        // Leaves the list's length alone, so a delayed call may cancel others while MakeDueCalls
        // walks it.
        foreach (var delayed in _calls)
        {
            if (delayed.Owner == owner && (call is null || delayed.Call == call))
                delayed.Cancel();
        }
    }

    public void ResumeFrameWaits()
    {
        Resume(_frameWaits);
        MakeDueCalls();
    }

    public void ResumePhysicsWaits() => Resume(_physicsWaits);

    public void ResumeEndOfFrameWaits() => Resume(_endOfFrameWaits);

    /// <summary>
    /// Routines that begin to wait during the pass are appended behind it and get their turn next time.
    /// </summary>
    private void Resume(List<Routine> waiting)
    {
        // Packs the kept routines at the front. From A, B, C with only B due and waiting again,
        // the list becomes A, C, C, B, and cutting one entry at index 2 leaves A, C, B.
        var (count, kept) = (waiting.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var routine = waiting[i];
            if (!routine.IsRunning)
                continue;

            if (routine.IsDue(clock))
                Advance(routine);
            else
                waiting[kept++] = routine;
        }

        waiting.RemoveRange(kept, count - kept);
    }

    private void Advance(Routine routine)
    {
        try
        {
            routine.Advance(clock);
        }
        catch (Exception e) when (log.Absorbs(e, routine.Owner))
        {
            routine.Stop();
        }

        // The step may have finished the routine, or stopped it from within.
        if (!routine.IsRunning)
            return;

        var queue = routine.Waiting.Kind switch
        {
            WaitKind.PhysicsStep => _physicsWaits,
            WaitKind.EndOfFrame => _endOfFrameWaits,
            _ => _frameWaits,
        };
        queue.Add(routine);
    }

    private void MakeDueCalls()
    {
        // Calls added during the pass lie beyond the count and get their turn in the next one.
        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            try
            {
                _calls[i].RunIfDue(clock.Now);
            }
            catch (Exception e) when (log.Absorbs(e, _calls[i].Owner))
            {
            }
        }

        _calls.RemoveAll(static call => !call.IsPending);
    }
}
