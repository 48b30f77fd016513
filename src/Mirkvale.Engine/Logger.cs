namespace Mirkvale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Something the person running the program must hear about; written even while the log is off.</summary>
    Fault,
}

/// <summary>A peer's log.</summary>
public sealed class Logger(Action<LogLevel, string>? sink, bool rethrowFaults)
{
    /// <summary>The game's own switch.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The host's override of <see cref="Enabled"/>.</summary>
    public bool Verbose { get; set; }

    public void Write(LogLevel level, string text)
    {
        if (Enabled || Verbose || level == LogLevel.Fault)
            sink?.Invoke(level, text);
    }

    /// <summary>
    /// The exception filter around anything that calls into a component: logs the fault and says whether the frame
    /// may go on, as in <c>catch (Exception e) when (log.Absorbs(e, component))</c>.
    /// </summary>
    public bool Absorbs(Exception exception, object? source)
    {
        if (rethrowFaults)
            return false;

        Write(LogLevel.Fault, $"{source}: {exception}");
        return true;
    }
}
