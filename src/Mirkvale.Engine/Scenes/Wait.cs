namespace Mirkvale.Engine.Scenes;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, Routine? other = null) =>
        (Kind, Duration, Other) = (kind, duration, other);

    /// <summary>Until the next frame's frame steps have run.</summary>
    public static Wait Frame => default;

    /// <summary>Until the next physics step has been simulated.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Until a frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal Routine? Other { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Until another routine has ended or been stopped.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, other: routine);
}

internal enum WaitKind
{
    Frame,
    GameTime,
    RealTime,
    Routine,
    PhysicsStep,
    EndOfFrame,
}
