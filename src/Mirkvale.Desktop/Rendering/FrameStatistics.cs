using System.Diagnostics;
using Mirkvale.Desktop.Rendering.Gpu;

namespace Mirkvale.Desktop.Rendering;

/// <summary>What the last frame cost.</summary>
public sealed class FrameStatistics
{
    private long _driverTicksBefore;

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>The faces of reflection probes' pictures that were drawn.</summary>
    public int ProbeFaces { get; private set; }

    /// <summary>
    /// Time spent in the graphics driver, sending to it and waiting for it, which on a software rasteriser is most of a
    /// frame.
    /// </summary>
    public TimeSpan DriverTime { get; private set; }

    internal void Reset()
    {
        (DrawCalls, Triangles, ProbeFaces, DriverTime) = (0, 0, 0, default);
        _driverTicksBefore = DriverClock.Ticks;
    }

    /// <summary>Takes the driver's time since <see cref="Reset"/>.</summary>
    internal void Close() => DriverTime = Stopwatch.GetElapsedTime(0, DriverClock.Ticks - _driverTicksBefore);

    internal void AddProbeFace() => ProbeFaces++;

    internal void AddDraw(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }
}
