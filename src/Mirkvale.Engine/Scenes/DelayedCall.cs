/*
 * Keeps a call's due time, which RunIfDue compares with the time it is given, until cancellation,
 * its only run or its owner's destruction ends it.
 */
namespace Mirkvale.Engine.Scenes;

/// <summary>
/// The handle of a call asked for with <see cref="Component.CallAfter"/> or <see cref="Component.CallEvery"/>.
/// </summary>
public sealed class DelayedCall
{
    private readonly float? _interval;
    private double _due;
    private bool _ended;

    internal DelayedCall(Component owner, Action call, double due, float? interval) =>
        (Owner, Call, _due, _interval) = (owner, call, due, interval);

    public bool IsPending => !_ended && !Owner.IsDestroyed;

    internal Component Owner { get; }

    internal Action Call { get; }

    public void Cancel() => _ended = true;

    internal void RunIfDue(double now)
    {
        if (now + Clock.Tolerance < _due || !IsPending)
            return;

        // Settled before the call, so that the call may cancel itself. Missed turns are dropped:
        // due 2, interval 0.5, now 3.2 gives 3.2, not 2.5.
        if (_interval is { } interval)
            _due = Math.Max(_due + interval, now);
        else
            _ended = true;
        Call();
    }
}
