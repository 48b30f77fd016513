using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Mirkvale.Content;
using Mirkvale.Content.Match;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Hosting;

public class ProgramTests
{
    [Fact]
    public async Task AServerIsListedTakesAPlayerOverUdpAndLeavesTheListWhenTerminated()
    {
        var (file, unused) = (Path.GetTempFileName(), "a key that MIRKVALE_KEY overrides, and so nobody uses");
        File.WriteAllText(file, $$"""{ "key": "{{unused}}", "password": "{{RunningProgram.Password}}" }""");
        using var registry = new RunningProgram("registry --port 0");
        var address = $"127.0.0.1:{await registry.Port()}";
        using var server = new RunningProgram(
            $"server --registry {address} --port 0 --id 7 --map \"river MAP\" --verbose --settings {file}",
            password: "");
        await server.Port();
        File.Delete(file);

        var listed = Assert.Single(await List(address));
        Assert.Equal(7, listed.mapSid);
        JoinAndSpawn(listed, "River map");

        server.Signal("TERM");
        var (exitCode, log) = await server.End();
        Assert.Equal(0, exitCode);
        Assert.Contains("上报成功start", log);
        Assert.All(
            [RunningProgram.Key, RunningProgram.Username, RunningProgram.Password],
            secret => Assert.DoesNotContain(secret, log));
        Assert.Empty(await List(address));
        registry.Signal("TERM");
        Assert.Equal((0, ""), await registry.End());
    }

    [Theory]
    [InlineData("KILL")]
    [InlineData("STOP")]
    public async Task AServerGoesOnWithoutItsRegistryAndStillEndsAtOnce(string fate)
    {
        using var registry = new RunningProgram("registry --port 0");
        var address = $"127.0.0.1:{await registry.Port()}";
        using var server = new RunningProgram($"server --registry {address} --port 0 --map \"river MAP\" --verbose");
        await server.Port();
        var listed = Assert.Single(await List(address));

        registry.Signal(fate);
        JoinAndSpawn(listed, "River map");
        for (var waited = 0; !server.Log.Any(line => line.StartsWith("update上报错误", StringComparison.Ordinal)); waited++)
        {
            Assert.True(waited < 300, "The failed report was never logged.");
            await Task.Delay(100);
        }

        var ending = Stopwatch.StartNew();
        server.Signal("TERM");
        var (exitCode, _) = await server.End();
        Assert.Equal(0, exitCode);
        Assert.InRange(ending.Elapsed.TotalSeconds, 0, 5);
    }

    [Theory]
    [InlineData("server --registry {0} --port 0 --map Moon", "Alpha map")]
    [InlineData("server --registry {0}/path --port 0", "--registry")]
    [InlineData("server --registry {0} --port 70000", "--port")]
    [InlineData("server --registry {0} --port 0 --settings missing.json", "missing.json")]
    [InlineData("server --registry {0} --port {1}", "listen")]
    [InlineData("server --registry {0} --port 0", "cannot report to the registry")]
    [InlineData("registry --port 0 --password x", "--password")]
    public async Task AMistakeGetsOneLineAndAFailingExitCode(string arguments, string mentioned)
    {
        // Bound but not listening: nobody answers there, and nobody else can take the port.
        using var silent = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        silent.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var taken = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var takenPort = ((IPEndPoint)taken.Client.LocalEndPoint!).Port;
        using var program = new RunningProgram(
            string.Format(CultureInfo.InvariantCulture, arguments, silent.LocalEndPoint, takenPort));

        var (exitCode, errors) = await program.End();
        Assert.InRange(exitCode, 1, 2);
        Assert.Contains(mentioned, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public async Task AllThreeRefuseAKeyShortEnoughToReadOffTheListAndSayHowToMakeOne()
    {
        var weak = RunningProgram.Key[..^1];
        var ends = await RunEach(key: weak);

        Assert.All(ends, end => Assert.Equal(2, end.ExitCode));
        var said = Assert.Single(ends.Select(end => end.Errors).Distinct());
        Assert.Single(said.Split('\n'));
        Assert.Contains("40", said);
        Assert.Contains("/dev/urandom", said);
        Assert.DoesNotContain(weak, said);
    }

    [Fact]
    public async Task AllThreeRefuseASettingsFileOverAMegabyte()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "{" + new string(' ', 1 << 20) + "}");
            var ends = await RunEach($"--settings {file}");

            Assert.All(ends, end => Assert.Equal(1, end.ExitCode));
            Assert.All(
                ends, end => Assert.Contains($"{file} is larger than 1 MB", Assert.Single(end.Errors.Split('\n'))));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Runs the registry, a server and a player that is given a registry, until each has ended.</summary>
    private static async Task<(int ExitCode, string Errors)[]> RunEach(
        string options = "", string key = RunningProgram.Key)
    {
        using var silent = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        silent.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var registry = silent.LocalEndPoint;
        string[] commands =
            ["registry --port 0", $"server --registry {registry} --port 0", $"play --registry {registry}"];
        return await Task.WhenAll(commands.Select(async command =>
        {
            using var program = new RunningProgram($"{command} {options}", key: key);
            return await program.End();
        }));
    }

    private static async Task<List<MapServerData>> List(string registry)
    {
        using var web = new HttpClient();
        return RegistryJson.Read<ApiData>(await web.GetStringAsync($"http://{registry}/?action=get")).mapObData!;
    }

    private static void JoinAndSpawn(MapServerData server, string map)
    {
        using var client = new TestPeer(headless: true);
        client.Peer.Provide<ITransport>(new UdpTransport());
        client.Peer.Provide(new MatchSettings
        {
            Secrets = new(RunningProgram.Key, RunningProgram.Username, RunningProgram.Password),
        });
        GameContent.Install(client.Peer);
        var manager = MatchManager.Build();
        manager.Address = manager.DeobString(server.mapIp);
        manager.Port = int.Parse(manager.DeobString(server.mapPort), CultureInfo.InvariantCulture);
        (manager.GoHero, manager.GoCheck) = ("TigerShark", 1);
        manager.StartClient();
        RunUntil(() => NetClient.Current.LocalPlayer?.Require<NetworkRoomPlayer>().playerId > 0);
        Assert.Equal(map, Scene.Name);

        var creature = NetClient.Current.LocalPlayer!.Require<LivingEntity>();
        var flag = Scene.All<TeamFlag>().First(flag => flag.TeamToInt() == creature.Team);
        creature.CmdFlagPoint(flag.Identity);
        RunUntil(() => !creature.IsHidden
            && Vector3.Distance(creature.Position, flag.Transform.Position) < flag.FindRange);

        // The server is a process of its own, and on a busy machine it may be slow to load the map.
        void RunUntil(Func<bool> condition)
        {
            var waiting = Stopwatch.StartNew();
            while (!condition())
            {
                Assert.True(
                    waiting.Elapsed < TimeSpan.FromMinutes(2),
                    $"Still waiting. Logged: {string.Join(" | ", client.Complaints)}");
                client.RunFrames();
                Thread.Sleep(TimeSpan.FromSeconds(TestPeer.FrameSeconds));
            }
        }
    }
}
