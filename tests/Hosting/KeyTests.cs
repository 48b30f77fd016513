using System.Net;
using System.Text;
using Mirkvale.Content;
using Mirkvale.Content.Match;
using Mirkvale.Game.Match;
using Mirkvale.Play;
using Mirkvale.Registry;

namespace Mirkvale.Tests.Hosting;

public class KeyTests
{
    private const string Weak = "swordf1";

    /// <summary>What every player of the server knows.</summary>
    private static readonly MapServerData Address = new() { mapSid = 1, mapIp = "127.0.0.1", mapPort = "7777" };

    [Theory]
    [InlineData(Weak, true)]
    [InlineData(RunningProgram.Key, false)]
    public void AStrangerWhoKnowsAServersAddressCanTakeItOffTheListOnlyWhenTheKeyIsShort(string key, bool isTaken)
    {
        var list = new ServerList(key, TimeProvider.System);
        var server = Address with
        {
            mapName = "海沟",
            mapMode = "团队夺旗",
            mapPlayerMax = 32,
            mapStatus = MapServerData.Waiting,
        };
        Assert.Equal(ApiData.Success, list.Report("start", Scrambler.Scramble(RegistryJson.Write(server), key), IPAddress.Loopback));

        // From the server's own address, so that only the key stands in the way.
        var guess = KeyFrom(Assert.Single(RegistryJson.Read<ApiData>(list.ToJson()).mapObData!).mapIp!);
        var forged = list.Report(
            "stop", Scrambler.Scramble(RegistryJson.Write(Address), guess), IPAddress.Loopback);

        Assert.Equal(isTaken, forged == ApiData.Success);
        Assert.Equal(isTaken ? 0 : 1, RegistryJson.Read<ApiData>(list.ToJson()).mapObData!.Count);
    }

    [Fact]
    public void TheRegistryAServerAndAPlayerWithARegistryRefuseAShortKey()
    {
        var started = Record.Exception(() => RegistryService.Start(IPAddress.Loopback, 0, Weak).Dispose());
        Assert.IsType<ArgumentOutOfRangeException>(started);

        using var peer = new TestPeer(headless: true);
        peer.Peer.Provide(new MatchSettings
        {
            Registry = "127.0.0.1:9",
            Secrets = new(RunningProgram.Key[..^1], RunningProgram.Username, RunningProgram.Password),
        });
        GameContent.Install(peer.Peer);
        Assert.Throws<ArgumentOutOfRangeException>(MatchManager.Build);
    }

    [Fact]
    public void PlayDrawsAKeyThatItsOwnRegistryAndServerTake()
    {
        var (drawn, again) = (LocalSecrets.Draw(), LocalSecrets.Draw());
        Assert.Equal(40, drawn.Key.Length);
        Assert.NotEqual(drawn.Key, again.Key);

        using var registry = RegistryService.Start(IPAddress.Loopback, 0, drawn.Key);
        using var peer = new TestPeer(headless: true);
        peer.Peer.Provide(new MatchSettings { Registry = $"127.0.0.1:{registry.Port}", Secrets = drawn });
        GameContent.Install(peer.Peer);
        Assert.Equal(drawn.Key, MatchManager.Build().skey);
    }

    /// <summary>
    /// XORs the scrambled address with the plain one, and takes the shortest repeat of what that gives, if there is
    /// one: for a key no longer than the address, the whole key.
    /// </summary>
    private static string KeyFrom(string scrambled)
    {
        var mask = Convert.FromBase64String(scrambled).Reverse()
            .Zip(Encoding.UTF8.GetBytes(Address.mapIp!), (mixed, plain) => (byte)(mixed ^ plain)).ToArray();
        var length = Enumerable.Range(1, mask.Length)
            .First(length => Enumerable.Range(length, mask.Length - length).All(i => mask[i] == mask[i - length]));
        return Encoding.UTF8.GetString(mask, 0, length);
    }
}
