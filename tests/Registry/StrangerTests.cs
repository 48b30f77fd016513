using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Mirkvale.Game.Match;
using Mirkvale.Registry;
using Xunit.Abstractions;
using static Mirkvale.Tests.Registry.Wire;

namespace Mirkvale.Tests.Registry;

/// <summary>Strangers who hold the key, as every player does, against a registry on loopback.</summary>
public class StrangerTests(ITestOutputHelper output)
{
    private const string Accepted = """{"code":"success","mapObData":null}""";

    [Fact]
    public async Task AStrangerCanNeitherFillTheListNorChangeNorRemoveAnotherAddressesServer()
    {
        using var service = RegistryService.Start(IPAddress.Loopback, 0, Key);
        using var stranger = From("127.0.0.2", service.Port);
        using var host = From("127.0.0.3", service.Port);

        var flooded = 0;
        for (var port = 1; port <= 400; port++)
        {
            if (await stranger.Report("start", Trench with { mapIp = "127.0.0.2", mapPort = $"{port}" }) == Accepted)
                flooded++;
        }

        Assert.Equal(Accepted, await host.Report("start", Trench));
        Assert.InRange(flooded, 1, 8);

        // All that the stranger needs is in the list.
        var shown = (await stranger.List()).Single(server => server.mapIp == Trench.mapIp);
        string[] tries =
        [
            await stranger.Report("update", Whereabouts(shown) with { mapPlayer = 1, mapStatus = MapServerData.Ended }),
            await stranger.Report("start", shown with { mapName = "假的", mapPlayerMax = 1 }),
            await stranger.Report("stop", Whereabouts(shown)),
        ];
        Assert.Equal(
            [
                """{"code":"unknown","mapObData":null}""",
                """{"code":"invalid","mapObData":null}""",
                """{"code":"unknown","mapObData":null}""",
            ],
            tries);
        Assert.Contains(Trench, await host.List());

        var playing = Whereabouts(Trench) with { mapPlayer = 3, mapStatus = MapServerData.Playing };
        Assert.Equal(Accepted, await host.Report("update", playing));
        Assert.Contains(Trench with { mapPlayer = 3, mapStatus = MapServerData.Playing }, await host.List());
        Assert.Equal(Accepted, await host.Report("stop", Whereabouts(Trench)));
        Assert.DoesNotContain(await host.List(), server => server.mapIp == Trench.mapIp);
    }

    [Fact]
    public void AServerThatTheFullListRefusesSaysSoInItsLog()
    {
        using var match = TestMatch.Start(aiPlayers: false);
        var manager = match.Manager;
        string Scrambled(MapServerData report) => match.Server.Get(() => manager.ObString(RegistryJson.Write(report)))!;
        var listed = Assert.Single(RegistryJson.Read<ApiData>(match.Servers.ToJson()).mapObData!);
        var own = Whereabouts(listed) with
        {
            mapIp = match.Server.Get(() => manager.DeobString(listed.mapIp)),
            mapPort = match.Server.Get(() => manager.DeobString(listed.mapPort)),
        };

        match.Servers.Report("stop", Scrambled(own), IPAddress.Loopback);
        for (var port = 1; port <= ServerList.Capacity; port++)
        {
            var stranger = new IPAddress([127, 2, 0, (byte)(port / ServerList.MaxPerAddress)]);
            match.Servers.Report("start", Scrambled(Trench with { mapPort = $"{port}" }), stranger);
        }

        match.Server.Do(manager.OnStart);
        match.RunSeconds(1);
        Assert.Contains(
            match.Server.Logged,
            line => line is { Level: LogLevel.Fault, Text: var text } && text.Contains("its list is full"));
    }

    [Fact]
    public async Task HonestListRequestsAreAnsweredWhileTwentyAddressesHoldHalfOpenConnections()
    {
        // Of its own, so that the strangers' work here does not wait in the same queue as the registry's.
        var dataHome = Directory.CreateTempSubdirectory("registry strangers ").FullName;
        using var registry = new RegistryProcess("--port 0", dataHome);
        var port = await registry.Port();
        using var attack = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var halfRequest = Encoding.ASCII.GetBytes("GET /?action=get HTTP/1.1\r\nHost: 127.0.0.1\r\nAccept: ");
        var opened = 0;

        // Each of the 20 addresses keeps 64 connections open, and opens another as soon as one is closed.
        var strangers = Enumerable.Range(2, 20)
            .SelectMany(host => Enumerable.Repeat($"127.0.0.{host}", 64))
            .Select(Hold)
            .ToArray();
        await Task.Delay(TimeSpan.FromSeconds(1));

        // Each on a thread of its own, as each would be on a machine of its own.
        var waits = new double[20];
        var honest = Enumerable.Range(0, 20).Select(i => new Thread(() =>
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(250 * i));
            waits[i] = ListWait(port);
        })).ToArray();
        Array.ForEach(honest, thread => thread.Start());
        Array.ForEach(honest, thread => thread.Join());
        await attack.CancelAsync();
        await Task.WhenAll(strangers);
        await registry.End(kill: false);
        Directory.Delete(dataHome, recursive: true);

        var answered = waits.Where(wait => wait <= 2).ToArray();
        var figure = $"{answered.Length} of 20 answered within 2 s, the slowest of them in "
            + $"{answered.DefaultIfEmpty().Max():0.000} s, while strangers opened {opened} connections";
        output.WriteLine(figure);
        Assert.True(answered.Length >= 19, figure);

        async Task Hold(string local)
        {
            var echo = new byte[256];

            // Bounded, since a refused connection comes back at once.
            while (!attack.IsCancellationRequested && Interlocked.Increment(ref opened) < 1_000_000)
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(IPAddress.Parse(local), 0));
                    await socket.ConnectAsync(IPAddress.Loopback, port, attack.Token);
                    await socket.SendAsync(halfRequest, attack.Token);
                    while (await socket.ReceiveAsync(echo, attack.Token) > 0)
                    {
                    }
                }
                catch (Exception e) when (e is SocketException or OperationCanceledException)
                {
                }
            }
        }
    }

    /// <summary>Seconds until a lobby's request for the list was answered; infinity if it was not, in 2 s.</summary>
    private static double ListWait(int port)
    {
        var asked = Stopwatch.StartNew();
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            SendTimeout = 2000,
            ReceiveTimeout = 2000,
        };
        try
        {
            socket.Connect(IPAddress.Loopback, port);
            socket.Send(Encoding.ASCII.GetBytes(
                "GET /?action=get HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n"));
            var reply = new List<byte>();
            var buffer = new byte[4096];
            for (int read; (read = socket.Receive(buffer)) > 0;)
                reply.AddRange(buffer.AsSpan(0, read));
            var text = Encoding.UTF8.GetString([.. reply]);
            return text.StartsWith("HTTP/1.1 200", StringComparison.Ordinal) && text.Contains("\"code\":\"success\"")
                ? asked.Elapsed.TotalSeconds
                : double.PositiveInfinity;
        }
        catch (SocketException)
        {
            return double.PositiveInfinity;
        }
    }
}
