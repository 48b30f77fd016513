using System.Net;
using System.Net.Sockets;
using Mirkvale.Game.Match;

namespace Mirkvale.Tests.Registry;

/// <summary>Reports and lists as match servers and lobbies put them on the wire.</summary>
internal static class Wire
{
    public const string Key = "a key for the registry's tests, and for nothing else";

    public static readonly MapServerData Trench = new()
    {
        mapName = "海沟",
        mapMode = "团队夺旗",
        mapPlayerMax = 32,
        mapStatus = MapServerData.Waiting,
        mapSid = 1,
        mapIp = "127.0.0.1",
        mapPort = "7777",
    };

    public static string Payload(MapServerData report) => Scrambler.Scramble(RegistryJson.Write(report), Key)!;

    public static List<MapServerData> Listed(string json) => RegistryJson.Read<ApiData>(json).mapObData!.ConvertAll(
        entry => entry with
        {
            mapIp = Scrambler.Unscramble(entry.mapIp, Key),
            mapPort = Scrambler.Unscramble(entry.mapPort, Key),
        });

    /// <summary>What a stop of the server carries: all that the list shows of where it is.</summary>
    public static MapServerData Whereabouts(MapServerData server) =>
        new() { mapSid = server.mapSid, mapIp = server.mapIp, mapPort = server.mapPort };

    /// <summary>A client whose connections come from <paramref name="local"/>, a loopback address.</summary>
    public static HttpClient From(string local, int port, double timeoutSeconds = 30)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(IPAddress.Parse(local), 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        return new HttpClient(handler)
        {
            BaseAddress = new Uri($"http://127.0.0.1:{port}"),
            Timeout = TimeSpan.FromSeconds(timeoutSeconds),
        };
    }

    /// <summary>Returns the reply as it came.</summary>
    public static async Task<string> Report(this HttpClient http, string action, MapServerData report)
    {
        using var form = new FormUrlEncodedContent([new("action", action), new("obData", Payload(report))]);
        using var reply = await http.PostAsync("/?", form);
        return await reply.Content.ReadAsStringAsync();
    }

    public static async Task<List<MapServerData>> List(this HttpClient http) =>
        Listed(await http.GetStringAsync("/?action=get"));
}
