using System.Diagnostics;
using Mirkvale.Content.Maps;

namespace Mirkvale.Bench;

/// <summary>
/// What a dedicated server's process holds in memory with 16 creatures in its room. Each map's server runs in a
/// process of its own, as it would in a deployment, so that nothing that the bench did before is counted.
/// </summary>
internal static class ServerMemory
{
    public const string Command = "server-alone";

    private const int Members = 16;
    private const int Seconds = 120;

    /// <summary>The most that any map's server held, in megabytes.</summary>
    public static double WorstMegabytes() => Seascape.Names.Max(Measure);

    /// <summary>Plays one match in this process, and prints what the process holds at the end.</summary>
    public static int RunAlone(string map)
    {
        using (var match = new BenchMatch(map, clients: 0, members: Members))
        {
            match.Start();
            for (var i = 0; i < Seconds * BenchMatch.FramesPerSecond; i++)
                match.RunFrame();
            if (match.Members < Members)
                throw new InvalidOperationException($"Only {match.Members} came into the room.");
            Console.WriteLine(Environment.WorkingSet);
        }

        return 0;
    }

    private static double Measure(string map)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [Command, map]) { RedirectStandardOutput = true };
        using var alone = Process.Start(start)!;
        var output = alone.StandardOutput.ReadToEnd();
        alone.WaitForExit();
        if (alone.ExitCode != 0 || !long.TryParse(output.Trim(), out var bytes))
            throw new InvalidOperationException($"The server of {map} did not report its memory: {output}");
        return bytes / (1024.0 * 1024.0);
    }
}
