using System.Diagnostics;

namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>
/// Adds up the time that the drawing thread spends in the graphics driver, so that a frame can tell it from the time
/// of our own code. The device's types time every call that they make into it.
/// </summary>
internal static class DriverClock
{
    [ThreadStatic]
    private static long _ticks;

    /// <summary>In the units of <see cref="Stopwatch.GetTimestamp"/>.</summary>
    public static long Ticks => _ticks;

    /// <summary>Counts the time until the result is disposed as the driver's.</summary>
    public static Call Measure() => new(Stopwatch.GetTimestamp());

    public readonly ref struct Call(long startedAt)
    {
        public void Dispose() => _ticks += Stopwatch.GetTimestamp() - startedAt;
    }
}
