using System.Net;
using System.Net.Sockets;
using Mirkvale.Game.Match;
using Xunit.Abstractions;
using static Mirkvale.Tests.Registry.Wire;

namespace Mirkvale.Tests.Registry;

/// <summary>The built registry in processes of its own, stopped and killed on one port.</summary>
public sealed class RestartTests(ITestOutputHelper output) : IDisposable
{
    private const string Accepted = """{"code":"success","mapObData":null}""";

    private readonly string _dataHome = Directory.CreateTempSubdirectory("registry restarts ").FullName;
    private readonly int _port = FreePort();

    public void Dispose() => Directory.Delete(_dataHome, recursive: true);

    [Fact]
    public async Task AServerIsListedAgainAfterTheRegistryIsKilledAtAnyMomentOrStopped()
    {
        var random = new Random(3);
        using var reporter = From("127.0.0.1", _port, timeoutSeconds: 10);

        // What the registry has said yes to. A report that had no reply may or may not have been taken.
        var listed = new Dictionary<string, bool>();
        string? unanswered = null;
        var answered = 0;

        for (var run = 0; run < 6; run++)
        {
            using var registry = new RegistryProcess($"--port {_port}", _dataHome);
            await registry.Port();
            var shown = (await reporter.List()).ToDictionary(server => server.mapPort!);
            if (run == 0)
            {
                Assert.Equal(Accepted, await reporter.Report("start", Trench));
                listed[Trench.mapPort!] = true;
            }
            else
            {
                Assert.True(
                    shown.ContainsKey(Trench.mapPort!),
                    $"Run {run} lists {shown.Count} servers, and not the one that was listed before.");
                foreach (var (port, isListed) in listed.Where(pair => pair.Key != unanswered))
                    Assert.Equal(isListed, shown.ContainsKey(port));
                var update = Whereabouts(Trench) with { mapPlayer = run, mapStatus = MapServerData.Playing };
                Assert.Equal(Accepted, await reporter.Report("update", update));
            }

            if (unanswered is not null)
                listed[unanswered] = shown.ContainsKey(unanswered);
            unanswered = null;

            var killed = Task.Delay(random.Next(50, 500)).ContinueWith(_ => registry.End(kill: run != 2)).Unwrap();
            while (!killed.IsCompleted && run < 5)
            {
                var port = $"{8001 + random.Next(4)}";
                var server = Trench with { mapPort = port, mapSid = 2 };
                var (action, report) = !listed.GetValueOrDefault(port) ? ("start", server)
                    : random.Next(3) == 0 ? ("stop", Whereabouts(server))
                    : ("update", Whereabouts(server) with { mapStatus = MapServerData.Waiting });
                unanswered = port;
                try
                {
                    Assert.Equal(Accepted, await reporter.Report(action, report));
                }
                catch (HttpRequestException)
                {
                    break;
                }

                listed[port] = action != "stop";
                unanswered = null;
                answered++;
            }

            await killed;
            Assert.Equal("", registry.Errors);
        }

        Assert.Empty(Directory.EnumerateFiles(_dataHome, "*.damaged", SearchOption.AllDirectories));
        output.WriteLine($"{answered} reports answered between 4 kills and a stop; each restart listed what they left");
    }

    [Fact]
    public async Task ADamagedListIsSetAsideWithAWarningAndTheRegistryStartsEmpty()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_dataHome, "given")).FullName;
        var file = Path.Combine(folder, $"servers-{_port}.json");

        // What a write cut short would leave, were the file written in place.
        const string Torn = """[{"server":{"mapName":"海""";
        File.WriteAllText(file, Torn);
        using var reporter = From("127.0.0.1", _port);
        using (var registry = new RegistryProcess($"--port {_port} --data-dir \"{folder}\"", _dataHome))
        {
            await registry.Port();
            Assert.Empty(await reporter.List());
            Assert.Equal(Accepted, await reporter.Report("start", Trench));
            await registry.End(kill: true);
            Assert.Contains($"{file} is damaged and was set aside", Assert.Single(registry.Errors.Split('\n')[..^1]));
        }

        Assert.Equal(Torn, File.ReadAllText(file + ".damaged"));
        using (var registry = new RegistryProcess($"--port {_port} --data-dir \"{folder}\"", _dataHome))
        {
            await registry.Port();
            Assert.Equal([Trench], await reporter.List());
        }
    }

    private static int FreePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}
