using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using CsCheck;
using Mirkvale.Game.Match;
using Mirkvale.Registry;
using static Mirkvale.Tests.Registry.Wire;

namespace Mirkvale.Tests.Registry;

public class RegistryTests
{
    private static readonly MapServerData Address = Whereabouts(Trench);

    private static readonly IPAddress Host = IPAddress.Parse("127.0.0.3");

    private readonly SetClock _clock = new();
    private readonly ServerList _list;

    public RegistryTests() => _list = new ServerList(Key, _clock);

    public static TheoryData<string?, string?> BadReports => new()
    {
        { "restart", Payload(Trench) },
        { "start", null },
        { "start", "not base 64" },
        { "start", Scrambler.Scramble("null", Key) },
        { "stop", Scrambler.Scramble(RegistryJson.Write(Address), "another key, just as long as a key must be") },
        { "start", Payload(Trench with { mapName = new string('x', 65) }) },
        { "start", Payload(Trench with { mapPort = "70000" }) },
        { "update", Payload(Address with { mapStatus = 4 }) },
        { "stop", Payload(Address with { mapSid = 2 }) },
    };

    [Fact]
    public void TheFormsAreFixed()
    {
        Assert.Equal(Convert.ToBase64String([1, 1, 3]), Scrambler.Scramble("abc", "bc"));
        Assert.Equal("海沟", Scrambler.Unscramble(Scrambler.Scramble("海沟", Key), Key));
        Assert.All(
            [Scrambler.Scramble("", Key), Scrambler.Unscramble(null, Key), Scrambler.Unscramble("?", Key)],
            text => Assert.Equal("", text));
        Assert.Equal(
            """{"mapName":"海沟","mapMode":null,"mapPlayer":0,"mapPlayerMax":0,"mapStatus":0,"""
            + "\"mapSid\":1,\"mapIp\":\"127.0.0.1\",\"mapPort\":\"7777\"}",
            RegistryJson.Write(Address with { mapName = "海沟" }));
    }

    [Theory]
    [MemberData(nameof(BadReports))]
    public void ABadReportIsRefusedAndChangesNothing(string? action, string? obData)
    {
        _list.Report("start", Payload(Trench), Host);

        Assert.NotEqual(ApiData.Success, _list.Report(action, obData, Host));
        Assert.Equal([Trench], Listed(_list.ToJson()));
    }

    [Fact]
    public void GeneratedReportsNeverFaultTheListNorOverfillIt()
    {
        var values = Gen.OneOf<string>(
            "null", "-1", "1e999", "\"\"", "\"7777\"", "\"127.0.0.1\"", "\"\\u0000\"", "[]", "{}", "true", "99", "\"海沟\"");
        var fields = Gen.OneOf("mapName", "mapMode", "mapPlayer", "mapPlayerMax", "mapStatus", "mapSid", "mapIp", "mapPort");
        var json = Gen.Select(fields, values).Array[0, 10].Select(pairs =>
            "{" + string.Join(',', pairs.Select(pair => $"\"{pair.Item1}\":{pair.Item2}")) + "}");
        var payload = Gen.Frequency(
            (4, json.Select(text => Scrambler.Scramble(text, Key))),
            (1, Gen.String.Select(text => (string?)text)),
            (1, Gen.Const((string?)null)));

        Gen.Select(Gen.OneOf<string?>("start", "update", "stop", null, "STOP"), payload).Sample(
            (action, obData) => Assert.Contains(_list.Report(action, obData, Host), new[] { ApiData.Success, ReplyCodes.Invalid, ReplyCodes.Unknown }),
            iter: 5000,
            threads: 1);

        Assert.InRange(Listed(_list.ToJson()).Count, 0, ServerList.Capacity);
    }

    [Fact]
    public void OnlyAServerThatHasPlayedAgesOutAndItsNextReportBringsItBack()
    {
        var waiting = Trench with { mapPort = "7778" };
        _list.Report("start", Payload(Trench), Host);
        _list.Report("start", Payload(waiting), Host);
        _list.Report("update", Payload(Address with { mapStatus = MapServerData.Playing }), Host);
        _list.Report("update", Payload(Address with { mapStatus = MapServerData.Waiting }), Host);

        _clock.Elapsed += TimeSpan.FromSeconds(650);
        Assert.Equal([Trench, waiting], Listed(_list.ToJson()));
        _clock.Elapsed += TimeSpan.FromHours(1);
        Assert.Equal([waiting], Listed(_list.ToJson()));

        _list.Report("update", Payload(Address with { mapStatus = MapServerData.Waiting }), Host);
        Assert.Equal([Trench, waiting], Listed(_list.ToJson()));
    }

    [Fact]
    public void AFullListTakesANewServerOnlyInPlaceOfASilentOne()
    {
        static IPAddress Owner(int port) => new([127, 1, 0, (byte)((port - 1) / ServerList.MaxPerAddress)]);
        for (var port = 1; port <= ServerList.Capacity; port++)
        {
            var server = Trench with { mapPort = $"{port}" };
            Assert.Equal(ApiData.Success, _list.Report("start", Payload(server), Owner(port)));
        }

        Assert.Equal(ReplyCodes.Full, _list.Report("start", Payload(Trench), Host));
        Assert.Equal(
            ApiData.Success, _list.Report("start", Payload(Trench with { mapPort = "1", mapSid = 9 }), Owner(1)));
        _clock.Elapsed += 2 * ServerList.SilenceLimit;
        Assert.Equal(ApiData.Success, _list.Report("start", Payload(Trench), Host));
        Assert.Equal(ServerList.Capacity, Listed(_list.ToJson()).Count);
    }

    [Fact]
    public void AnAddressListsAFewServersAndThenOnlyInPlaceOfOneOfItsOwnThatIsSilent()
    {
        var neighbour = Trench with { mapIp = "127.0.0.4" };
        _list.Report("start", Payload(neighbour), IPAddress.Parse("127.0.0.4"));
        var ports = Enumerable.Range(1, ServerList.MaxPerAddress + 1).Select(port => $"{port}").ToArray();
        var replies = ports.Select(port => _list.Report("start", Payload(Trench with { mapPort = port }), Host));

        Assert.Equal([.. Enumerable.Repeat(ApiData.Success, ServerList.MaxPerAddress), ReplyCodes.Full], replies);
        Assert.Equal(ApiData.Success, _list.Report("start", Payload(Trench with { mapPort = "1", mapSid = 2 }), Host));
        _clock.Elapsed += 2 * ServerList.SilenceLimit;
        var heard = Address with { mapPort = "1", mapSid = 2, mapStatus = MapServerData.Waiting };
        _list.Report("update", Payload(heard), Host);

        Assert.Equal(ApiData.Success, _list.Report("start", Payload(Trench with { mapPort = ports[^1] }), Host));
        Assert.Equal(
            ports[2..].Append("1").Append(neighbour.mapPort).Order(),
            Listed(_list.ToJson()).Select(server => server.mapPort).Order());
    }

    [Fact]
    public void AServerTakesItsPlaceBackFromAnotherAddressThatClaimedItWhileItWasAway()
    {
        var own = IPAddress.Parse(Trench.mapIp!);
        Assert.Equal(ApiData.Success, _list.Report("start", Payload(Trench), Host));

        var back = Trench with { mapSid = 2 };
        Assert.Equal(ApiData.Success, _list.Report("start", Payload(back), own));
        Assert.Equal(ReplyCodes.Invalid, _list.Report("start", Payload(Trench), Host));
        Assert.Equal(ReplyCodes.Unknown, _list.Report("stop", Payload(Whereabouts(back)), Host));
        Assert.Equal([back], Listed(_list.ToJson()));
    }

    [Fact]
    public async Task AServerComesChangesAndGoesOverHttp()
    {
        using var service = RegistryService.Start(IPAddress.Loopback, 0, Key);
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });
        http.BaseAddress = new Uri($"http://127.0.0.1:{service.Port}");
        async Task<string?> Post(HttpContent body) =>
            RegistryJson.Read<ApiData>(await (await http.PostAsync("/?", body)).Content.ReadAsStringAsync()).code;
        Task<string?> Report(string action, string obData) =>
            Post(new FormUrlEncodedContent([new("action", action), new("obData", obData)]));

        Assert.Equal(ApiData.Success, await Report("start", Payload(Trench)));
        Assert.Equal(ApiData.Success, await Report("update", Payload(Address with { mapPlayer = 5, mapStatus = 2 })));
        Assert.Equal(ReplyCodes.Invalid, await Post(new StringContent("stop")));
        Assert.Equal(ReplyCodes.Invalid, await Report("stop", Payload(Address) + new string(' ', 10_000)));
        Assert.Equal([Trench with { mapPlayer = 5, mapStatus = 2 }], Listed(await http.GetStringAsync("/?action=get")));

        Assert.Equal(ApiData.Success, await Report("stop", Payload(Address)));
        Assert.Empty(Listed(await http.GetStringAsync("/?action=get")));
        Assert.Throws<IOException>(() => RegistryService.Start(IPAddress.Loopback, service.Port, Key));
    }

    [Fact]
    public async Task StrangersWithGarbageAndHalfOpenConnectionsDoNotKeepAServerOut()
    {
        using var service = RegistryService.Start(IPAddress.Loopback, 0, Key);
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(30) };
        http.BaseAddress = new Uri($"http://127.0.0.1:{service.Port}");
        string[] garbage =
        [
            "", "\0\xff\r\n\r\n", "GET", "POST / HTTP/1.1\r\nHost: x\r\nContent-Length: 99999999\r\n\r\nabc",
            "POST / HTTP/1.1\r\nHost: x\r\nTransfer-Encoding: chunked\r\n\r\nffffffff\r\n",
            "GET /?action=get HTTP/1.1\r\nHost: x\r\nX: " + new string('y', 100_000), new string('\n', 5000),
        ];
        List<Socket> strangers = [];
        for (var i = 0; i < 1100; i++)
        {
            var stranger = new Socket(SocketType.Stream, ProtocolType.Tcp);
            strangers.Add(stranger);
            try
            {
                stranger.Bind(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
                await stranger.ConnectAsync(IPAddress.Loopback, service.Port);
                await stranger.SendAsync(Encoding.Latin1.GetBytes(i < garbage.Length ? garbage[i] : i % 2 == 0 ? "" : "G"));
            }
            catch (SocketException)
            {
            }
        }

        var waited = Stopwatch.StartNew();
        var reply = await http.PostAsync(
            "/?", new FormUrlEncodedContent([new("action", "start"), new("obData", Payload(Trench))]));
        Assert.Equal(ApiData.Success, RegistryJson.Read<ApiData>(await reply.Content.ReadAsStringAsync()).code);
        Assert.Equal([Trench], Listed(await http.GetStringAsync("/?action=get")));
        Assert.InRange(waited.Elapsed.TotalSeconds, 0, 12);
        strangers.ForEach(stranger => stranger.Dispose());
    }
}
