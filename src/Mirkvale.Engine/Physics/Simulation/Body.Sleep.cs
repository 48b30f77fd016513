namespace Mirkvale.Engine.Physics.Simulation;

// A body that has been still for a while sleeps: it feels no gravity and looks for no contacts until it is disturbed.
internal sealed partial class Body
{
    private const float StillSpeed = 0.02f;
    private const float StillSpin = 0.05f;
    private const float SecondsToSleep = 0.5f;

    private float _stillSeconds;

    public bool IsAwake { get; private set; } = true;

    public void Wake() => (IsAwake, _stillSeconds) = (true, 0);

    /// <summary>
    /// Wakes it for this step alone unless it then moves, so that two bodies that touch can fall asleep.
    /// </summary>
    public void Nudge() => IsAwake = true;

    /// <summary>
    /// The step in which a body falls asleep is undone: a written pose would count as news and wake its neighbours.
    /// </summary>
    private bool FallsAsleep(float dt)
    {
        _stillSeconds = IsStill(dt) ? _stillSeconds + dt : 0;
        if (_stillSeconds < SecondsToSleep)
            return false;

        (IsAwake, Velocity) = (false, Vector3.Zero);
        PlaceSolved();
        SetSolvedMotion(Vector3.Zero);
        if (IsDynamic)
            Owner.SetMotion(Vector3.Zero, Vector3.Zero);
        return true;
    }

    private bool IsStill(float dt)
    {
        // A joint or a parent can move a body without touching it, and the way out of an overlap takes no velocity.
        ref var solved = ref Solved.Data;
        return !IsDynamic
            || (Joints.Count == 0 && Depth == 0
                && solved.Velocity.LengthSquared() < StillSpeed * StillSpeed
                && solved.AngularVelocity.LengthSquared() < StillSpin * StillSpin
                && Vector3.Distance(solved.Position, StartingCenter) < StillSpeed * dt);
    }
}
