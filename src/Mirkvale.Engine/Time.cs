namespace Mirkvale.Engine;

/// <summary>The current peer's <see cref="Clock"/>, in seconds.</summary>
public static class Time
{
    /// <summary>Game time, which <see cref="Scale"/> stretches.</summary>
    public static float Now => (float)Clock.Now;

    /// <summary>Unscaled time.</summary>
    public static float RealNow => (float)Clock.RealNow;

    /// <summary>Game seconds of this frame, or of the physics step while one runs.</summary>
    public static float Delta => Clock.Delta;

    public static float RealDelta => Clock.RealDelta;

    public static long Frame => Clock.Frame;

    /// <summary>The length of a physics step.</summary>
    public static float Step
    {
        get => Clock.Step;
        set => Clock.Step = value;
    }

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    private static Clock Clock => Peer.Current.Clock;
}
