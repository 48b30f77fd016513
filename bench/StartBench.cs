/*
 * Times the real program by launching it repeatedly, each time with a fresh data directory, and
 * reading its standard error until a status line mentions Menu/Play.
 */
using System.Diagnostics;
using Mirkvale.Play;

namespace Mirkvale.Bench;

/// <summary>How long the real program takes from its launch to a home screen that takes clicks.</summary>
internal static class StartBench
{
    /// <summary>
    /// Odd, so that the median is a measured time: of three sorted launches, index 3 / 2 = 1 is the
    /// middle one.
    /// </summary>
    private const int Launches = 3;

    /// <summary>The median.</summary>
    public static double Seconds() =>
        Enumerable.Range(0, Launches).Select(_ => Launch()).Order().ElementAt(Launches / 2);

    private static double Launch()
    {
        var data = Directory.CreateTempSubdirectory();
        var clock = Stopwatch.StartNew();
        var program = Path.Combine(AppContext.BaseDirectory, "mirkvale");
        string[] arguments = ["play", "--verbose", "--data-dir", data.FullName];
        using var game = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        try
        {
            // Null, at the stream's end, leads to the throw below.
            while (game.StandardError.ReadLine() is { } line)
            {
                if (line.StartsWith(Status.Prefix, StringComparison.Ordinal) && line.Contains("Menu/Play"))
                    return clock.Elapsed.TotalSeconds;
            }

            throw new InvalidOperationException("The program ended before it showed its home screen.");
        }
        finally
        {
            // Runs after the return above too; the process must be gone before its data directory
            // is deleted.
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }
}
