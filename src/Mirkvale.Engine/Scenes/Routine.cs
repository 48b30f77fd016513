/*
 * Drives one iterator of waits: Advance runs it to its next yield and notes when that wait began
 * and falls due, and the scheduler asks IsDue before advancing it again.
 */
namespace Mirkvale.Engine.Scenes;

/// <summary>The handle of a routine begun by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private readonly int _generation;
    private bool _ended;
    private long _waitingSince;
    private double _due;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps = steps;
        // Once the owner's number differs from this one, the routine counts as ended without
        // anyone having to visit it.
        _generation = owner.RoutineGeneration;
        _ended = !owner.IsAwake;
    }

    public bool IsRunning => !_ended && _generation == Owner.RoutineGeneration;

    internal Component Owner { get; }

    internal Wait Waiting { get; private set; }

    public void Stop() => _ended = true;

    /// <summary>
    /// A zero-second wait begun in frame 10 is due in frame 11 at the earliest. Physics and
    /// end-of-frame waits are due whenever their queue is walked.
    /// </summary>
    internal bool IsDue(Clock clock) => Waiting.Kind switch
    {
        WaitKind.Frame => clock.Frame > _waitingSince,
        WaitKind.GameTime => clock.Frame > _waitingSince && clock.Now + Clock.Tolerance >= _due,
        WaitKind.RealTime => clock.Frame > _waitingSince && clock.RealNow + Clock.Tolerance >= _due,
        WaitKind.Routine => !Waiting.Other!.IsRunning,
        _ => true,
    };

    internal void Advance(Clock clock)
    {
        if (!_steps.MoveNext())
        {
            Stop();
            return;
        }

        Waiting = _steps.Current;
        _waitingSince = clock.Frame;
        _due = (Waiting.Kind == WaitKind.RealTime ? clock.RealNow : clock.Now) + Waiting.Duration;
    }
}
