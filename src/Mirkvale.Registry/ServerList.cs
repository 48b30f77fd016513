using Mirkvale.Game.Match;

namespace Mirkvale.Registry;

/// <summary>The running match servers, in the order in which they started. Any thread may call it.</summary>
/// <param name="key">The scrambler's.</param>
public sealed class ServerList(string key, TimeProvider clock)
{
    public const int Capacity = 256;

    /// <summary>A server reports nothing for up to the ten minutes of a match.</summary>
    public static readonly TimeSpan SilenceLimit = TimeSpan.FromMinutes(12);

    private readonly List<Entry> _entries = [];
    private readonly Lock _lock = new();

    /// <summary>
    /// Takes a "start", "update" or "stop" report and returns the reply's code. A refusal changes nothing.
    /// </summary>
    public string Report(string? action, string? obData)
    {
        if (ReportReader.Read(action, obData, key) is not { } report)
            return ReplyCodes.Invalid;

        lock (_lock)
            return action == ReportReader.Start ? Add(report) : Change(report, action == ReportReader.Stop);
    }

    /// <summary>The reply to a request for the list.</summary>
    public string ToJson()
    {
        lock (_lock)
        {
            var listed = _entries.Where(entry => !HasAgedOut(entry)).Select(entry => entry.Server with
            {
                mapIp = Scrambler.Scramble(entry.Server.mapIp, key),
                mapPort = Scrambler.Scramble(entry.Server.mapPort, key),
            });
            return RegistryJson.Write(new ApiData { code = ApiData.Success, mapObData = [.. listed] });
        }
    }

    private string Add(MapServerData report)
    {
        // Only one server can listen at an address, so whatever was there before has gone without a word.
        _entries.RemoveAll(entry => entry.IsAt(report));
        if (_entries.Count == Capacity)
        {
            var quiet = _entries.FindAll(IsSilent);
            if (quiet.Count == 0)
                return ReplyCodes.Full;
            _entries.Remove(quiet.Find(HasAgedOut) ?? quiet.MinBy(entry => entry.HeardAt)!);
        }

        _entries.Add(new Entry(report, clock.GetTimestamp(), HasPlayed: false));
        return ApiData.Success;
    }

    private string Change(MapServerData report, bool stops)
    {
        var index = _entries.FindIndex(entry => entry.IsAt(report) && entry.Server.mapSid == report.mapSid);
        if (index < 0)
            return ReplyCodes.Unknown;

        var known = _entries[index];
        if (stops)
        {
            _entries.RemoveAt(index);
        }
        else
        {
            _entries[index] = new Entry(
                known.Server with { mapPlayer = report.mapPlayer, mapStatus = report.mapStatus },
                clock.GetTimestamp(),
                known.HasPlayed || report.mapStatus != MapServerData.Waiting);
        }

        return ApiData.Success;
    }

    private bool IsSilent(Entry entry) => clock.GetElapsedTime(entry.HeardAt) > SilenceLimit;

    /// <summary>Such an entry is hidden but kept: an update, which carries no names, can bring it back.</summary>
    private bool HasAgedOut(Entry entry) => entry.HasPlayed && IsSilent(entry);

    /// <param name="HasPlayed">Matches follow each other after the first; before it, silence is normal.</param>
    private sealed record Entry(MapServerData Server, long HeardAt, bool HasPlayed)
    {
        public bool IsAt(MapServerData other) => Server.mapIp == other.mapIp && Server.mapPort == other.mapPort;
    }
}
