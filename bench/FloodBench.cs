using System.Diagnostics;
using System.Globalization;
using System.Net;
using Mirkvale.Content.Match;
using Mirkvale.Hosting;
using Mirkvale.Net.Transports;
using Mirkvale.Tests.Net;

namespace Mirkvale.Bench;

/// <summary>
/// What strangers at eight loopback addresses do to a match server in a process of its own. First each holds as many
/// links as it can, and opens one again as soon as it lapses; then each of their links also sends reliable messages
/// that never complete. An honest player probes and joins all the while, and the server's resident memory is read
/// before the strangers come, while they flood it and for a minute after they have gone.
/// </summary>
internal static class FloodBench
{
    public const string Command = "flooded-server";

    private const int Addresses = 8;
    private const int Tries = 20;

    private static readonly TimeSpan Flood = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Aftermath = TimeSpan.FromMinutes(1);
    private static readonly Secrets Secrets = new(
        "a key for the bench that is long enough to be taken anywhere", "bencher", "a bench password");

    public static void Measure(Figures figures)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [Command])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var server = Process.Start(start)!;
        try
        {
            var port = int.Parse(server.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);

            // Whatever the server writes later is read, so that it never waits to write it.
            _ = server.StandardOutput.ReadToEndAsync();
            Measure(figures, server, port);
        }
        finally
        {
            server.StandardInput.Close();
            if (!server.WaitForExit(TimeSpan.FromSeconds(10)))
                server.Kill();
        }
    }

    /// <summary>Runs a server in this process, prints its port, and stops it when its standard input closes.</summary>
    public static int RunServer()
    {
        using var host = ServerHost.Start(new MatchSettings { Secrets = Secrets }, static (_, _) => { });
        Console.WriteLine(host.Port);
        Console.In.ReadToEnd();
        return 0;
    }

    private static void Measure(Figures figures, Process server, int port)
    {
        List<Intruder> intruders = [];
        var peak = 0.0;
        using var honest = new HonestPlayer(port, Secrets, () =>
        {
            intruders.ForEach(intruder => intruder.Poll());
            peak = Math.Max(peak, Megabytes(server));
        });

        // The first join starts the match and loads the map on both ends.
        if (!honest.Join())
            throw new InvalidOperationException("The server let nobody in before the strangers came.");
        honest.Idle(TimeSpan.FromSeconds(10));
        var before = Megabytes(server);
        figures.Report("rss_before_mb", before);

        intruders = Strangers(port, floods: false);
        honest.Idle(TimeSpan.FromSeconds(2));
        var (answered, joined) = Try(honest);
        figures.Report("holding_probes_answered", answered);
        figures.Report("holding_joins_accepted", joined);
        Leave(intruders);

        intruders = Strangers(port, floods: true);
        peak = before;
        var flooding = Stopwatch.StartNew();
        (answered, joined) = Try(honest);
        honest.Idle(Flood - flooding.Elapsed);
        figures.Report("flood_probes_answered", answered);
        figures.Report("flood_joins_accepted", joined);
        figures.Report("flood_rss_rise_mb", peak - before);
        figures.Report("flood_fragments_sent", intruders.Sum(intruder => intruder.FragmentsSent));
        Leave(intruders);

        honest.Idle(TimeSpan.FromSeconds(10));
        figures.Report("rss_rise_10s_after_mb", Megabytes(server) - before);
        honest.Idle(Aftermath - TimeSpan.FromSeconds(10));
        figures.Report("rss_rise_a_minute_after_mb", Megabytes(server) - before);
    }

    private static (int Answered, int Joined) Try(HonestPlayer honest)
    {
        var (answered, joined) = (0, 0);
        for (var i = 0; i < Tries; i++)
        {
            answered += honest.Probe() ? 1 : 0;
            joined += honest.Join() ? 1 : 0;
        }

        return (answered, joined);
    }

    private static List<Intruder> Strangers(int port, bool floods) =>
    [
        .. Enumerable.Range(2, Addresses).Select(last =>
            new Intruder(new IPAddress([127, 0, 0, (byte)last]), port, UdpTransport.MaxLinksPerAddress, floods)),
    ];

    private static void Leave(List<Intruder> intruders)
    {
        intruders.ForEach(intruder => intruder.Dispose());
        intruders.Clear();
    }

    private static double Megabytes(Process process)
    {
        process.Refresh();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
