/*
 * Checks that a server list survives a restart of the registry by way of its file. Each call of
 * Open reads the same file under the same clock, as a new process would, while the lists opened
 * before it stay usable for comparison. Other tests feed it damaged files or a path that cannot be
 * written, and expect a warning and a list that goes on working.
 */
using System.Net;
using Mirkvale.Game.Match;
using Mirkvale.Registry;
using static Mirkvale.Tests.Registry.Wire;

namespace Mirkvale.Tests.Registry;

public sealed class ListFileTests : IDisposable
{
    private static readonly IPAddress Host = IPAddress.Parse("127.0.0.3");
    private static readonly IPAddress Neighbour = IPAddress.Parse("127.0.0.4");

    private readonly string _folder = Directory.CreateTempSubdirectory("registry list ").FullName;
    private readonly SetClock _clock = new();
    private readonly List<string> _warnings = [];

    /// <summary>
    /// Besides broken JSON, these hold well-formed lists that break a rule: a port above 65535, an
    /// owner that is no address, a missing field, the same server twice, and one server more than
    /// the list may hold.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "",
        "\0\0\0\0\0\0\0\0",
        "[" + Row()[..60],
        "{}",
        "[null]",
        "[" + Row(port: "70000") + "]",
        "[" + Row(owner: "\"nowhere\"") + "]",
        "[" + Row(owner: "null") + "]",
        "[" + Row().Replace(",\"hasPlayed\":false", "", StringComparison.Ordinal) + "]",
        "[" + Row() + "," + Row() + "]",
        "[" + string.Join(',', Enumerable.Range(1, ServerList.Capacity + 1).Select(port => Row(port: $"{port}"))) + "]",
    };

    private string FilePath => Path.Combine(_folder, "servers.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AListStartsAsItWasKeptWithItsOwnersAndAgesOutAsBefore()
    {
        var waiting = Trench with { mapPort = "7778" };
        var first = Open();
        first.Report("start", Payload(Trench), Host);
        first.Report("start", Payload(waiting), Neighbour);
        var playing = Whereabouts(Trench) with { mapPlayer = 4, mapStatus = MapServerData.Playing };
        first.Report("update", Payload(playing), Host);
        _clock.Elapsed += TimeSpan.FromMinutes(11);

        var second = Open();
        Assert.Equal(first.ToJson(), second.ToJson());
        // Neighbour owns another server on the list but not this one, and the reopened list still
        // knows that.
        Assert.Equal(ReplyCodes.Unknown, second.Report("stop", Payload(Whereabouts(Trench)), Neighbour));
        _clock.Elapsed += TimeSpan.FromMinutes(2);
        // Trench was last heard 13 minutes ago, only 2 of them since this list was opened. It is
        // gone, so its age counts from the kept time and not from the restart. The server that has
        // only waited stays.
        Assert.Equal([waiting], Listed(second.ToJson()));

        var back = Whereabouts(Trench) with { mapStatus = MapServerData.Waiting };
        Assert.Equal(ApiData.Success, second.Report("update", Payload(back), Host));
        // An update from its owner brings the server back in its old place, and a third reading of
        // the file agrees.
        Assert.Equal([Trench, waiting], Listed(Open().ToJson()));
        Assert.Empty(_warnings);
        // Saving must leave no temporary file behind.
        Assert.Equal([FilePath], Directory.GetFiles(_folder));
    }

    [Fact]
    public void AFileInTheKeptFormIsRead()
    {
        File.WriteAllText(FilePath, "[" + Row() + "]");

        Assert.Equal([Trench], Listed(Open().ToJson()));
        Assert.Empty(_warnings);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsSetAsideWithAWarningAndTheListStartsEmpty(string text)
    {
        File.WriteAllText(FilePath, text);

        var list = Open();
        Assert.Empty(Listed(list.ToJson()));
        Assert.Contains($"{FilePath} is damaged and was set aside", Assert.Single(_warnings));
        // The damaged text is kept unchanged under another name, which frees the path for the new
        // list.
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));

        list.Report("start", Payload(Trench), Host);
        Assert.Equal([Trench], Listed(Open().ToJson()));
    }

    [Fact]
    public void AListThatCannotBeKeptSaysSoOnceAndGoesOn()
    {
        // Opened while the folder is merely missing, which gives no warning. The file then put in
        // the folder's place makes both saves fail, yet the reports succeed and only one warning
        // comes.
        var list = new ServerList(Key, _clock, new ListFile(Path.Combine(_folder, "x", "servers.json"), _warnings.Add));
        File.WriteAllText(Path.Combine(_folder, "x"), "a file where the folder would be");

        Assert.Equal(ApiData.Success, list.Report("start", Payload(Trench), Host));
        Assert.Equal(ApiData.Success, list.Report("stop", Payload(Whereabouts(Trench)), Host));
        Assert.Contains("cannot be kept", Assert.Single(_warnings));
    }

    /// <summary>
    /// The owner goes in as raw JSON with its own quotes, so that a test can also pass null. The
    /// defaults have to match Trench as reported by Host.
    /// </summary>
    private static string Row(string port = "7777", string owner = "\"127.0.0.3\"") =>
        "{\"server\":{\"mapName\":\"海沟\",\"mapMode\":\"团队夺旗\",\"mapPlayer\":0,\"mapPlayerMax\":32,\"mapStatus\":1,"
        + $"\"mapSid\":1,\"mapIp\":\"127.0.0.1\",\"mapPort\":\"{port}\"}},\"owner\":{owner},"
        + "\"heardAt\":\"1970-01-01T00:00:00+00:00\",\"hasPlayed\":false}";

    private ServerList Open() => new(Key, _clock, new ListFile(FilePath, _warnings.Add));
}
