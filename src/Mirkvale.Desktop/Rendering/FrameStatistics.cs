using System.Diagnostics;

namespace Mirkvale.Desktop.Rendering;

/// <summary>What the last frame cost.</summary>
public sealed class FrameStatistics
{
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>The faces of reflection probes' pictures that were drawn.</summary>
    public int ProbeFaces { get; private set; }

    /// <summary>Time spent waiting in the graphics driver, which on a software rasteriser is most of a frame.</summary>
    public TimeSpan DriverTime { get; private set; }

    internal void Reset() => (DrawCalls, Triangles, ProbeFaces, DriverTime) = (0, 0, 0, default);

    internal void AddDriverTime(long startedAt) => DriverTime += Stopwatch.GetElapsedTime(startedAt);

    internal void AddProbeFace() => ProbeFaces++;

    internal void AddDraw(int triangles, long startedAt)
    {
        DrawCalls++;
        Triangles += triangles;
        AddDriverTime(startedAt);
    }
}
