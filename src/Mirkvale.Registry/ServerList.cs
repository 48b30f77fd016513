using System.Net;
using Mirkvale.Game.Match;

namespace Mirkvale.Registry;

/// <summary>
/// The running match servers, in the order in which they started. Each belongs to the address that reported its
/// start. Any thread may call it.
/// </summary>
public sealed class ServerList
{
    public const int Capacity = 256;

    /// <summary>A host may run a few servers on one machine; many from one address fill the list.</summary>
    public const int MaxPerAddress = 8;

    /// <summary>A server reports nothing for up to the ten minutes of a match.</summary>
    public static readonly TimeSpan SilenceLimit = TimeSpan.FromMinutes(12);

    private readonly string _key;
    private readonly TimeProvider _clock;
    private readonly ListFile? _file;
    private readonly List<Entry> _entries;
    private readonly Lock _lock = new();
    private readonly Lock _keeping = new();
    private long _changes;
    private long _kept;

    /// <param name="key">The scrambler's.</param>
    /// <param name="file">Null to keep the list in memory only.</param>
    public ServerList(string key, TimeProvider clock, ListFile? file = null)
    {
        (_key, _clock, _file) = (key, clock, file);
        _entries = file?.Load() ?? [];
    }

    /// <summary>
    /// Takes a "start", "update" or "stop" report that came from <paramref name="from"/>, and returns the reply's
    /// code. A refusal changes nothing. What it accepts is in the file before it returns.
    /// </summary>
    public string Report(string? action, string? obData, IPAddress from)
    {
        if (ReportReader.Read(action, obData, _key) is not { } report)
            return ReplyCodes.Invalid;

        string code;
        long change;
        lock (_lock)
        {
            code = action == ReportReader.Start ? Add(report, from) : Change(report, action == ReportReader.Stop, from);
            change = code == ApiData.Success ? ++_changes : 0;
        }

        if (change > 0)
            Keep(change);
        return code;
    }

    /// <summary>The reply to a request for the list.</summary>
    public string ToJson()
    {
        lock (_lock)
        {
            var listed = _entries.Where(entry => !HasAgedOut(entry)).Select(entry => entry.Server with
            {
                mapIp = Scrambler.Scramble(entry.Server.mapIp, _key),
                mapPort = Scrambler.Scramble(entry.Server.mapPort, _key),
            });
            return RegistryJson.Write(new ApiData { code = ApiData.Success, mapObData = [.. listed] });
        }
    }

    private string Add(MapServerData report, IPAddress from)
    {
        // Only one server can listen at an address, so whatever its owner had there before has gone without a word.
        // Anyone with the key could send a start from elsewhere, but only the server's own host from its address, so
        // that one takes back a place that another claimed while the server was away.
        var displaced = _entries.Find(entry => entry.IsAt(report));
        if (displaced is not null && !displaced.Owner.Equals(from) && !IsListedAt(report, from))
            return ReplyCodes.Invalid;
        if (displaced is null && !HasRoom(from, out displaced))
            return ReplyCodes.Full;

        if (displaced is not null)
            _entries.Remove(displaced);
        _entries.Add(new Entry(report, from, _clock.GetUtcNow(), HasPlayed: false));
        return ApiData.Success;
    }

    private static bool IsListedAt(MapServerData report, IPAddress from) =>
        IPAddress.TryParse(report.mapIp, out var listed) && Plain(listed).Equals(Plain(from));

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    /// <param name="displaced">The entry whose place a new server from that address takes, if it needs one.</param>
    private bool HasRoom(IPAddress from, out Entry? displaced)
    {
        var owned = _entries.FindAll(entry => entry.Owner.Equals(from));
        var hasItsShare = owned.Count >= MaxPerAddress;
        displaced = hasItsShare || _entries.Count >= Capacity ? Quietest(hasItsShare ? owned : _entries) : null;
        return displaced is not null || (!hasItsShare && _entries.Count < Capacity);
    }

    private string Change(MapServerData report, bool stops, IPAddress from)
    {
        var index = _entries.FindIndex(
            entry => entry.IsAt(report) && entry.Server.mapSid == report.mapSid && entry.Owner.Equals(from));
        if (index < 0)
            return ReplyCodes.Unknown;

        var known = _entries[index];
        if (stops)
        {
            _entries.RemoveAt(index);
        }
        else
        {
            _entries[index] = known with
            {
                Server = known.Server with { mapPlayer = report.mapPlayer, mapStatus = report.mapStatus },
                HeardAt = _clock.GetUtcNow(),
                HasPlayed = known.HasPlayed || report.mapStatus != MapServerData.Waiting,
            };
        }

        return ApiData.Success;
    }

    /// <summary>Writes the list as it is, unless another call has since <paramref name="change"/>.</summary>
    private void Keep(long change)
    {
        if (_file is null)
            return;

        lock (_keeping)
        {
            if (_kept >= change)
                return;

            Entry[] entries;
            lock (_lock)
                (entries, _kept) = ([.. _entries], _changes);
            _file.Keep(entries);
        }
    }

    /// <summary>The entry whose place a new server may take: one that has aged out, else the longest silent.</summary>
    private Entry? Quietest(List<Entry> entries) =>
        entries.Find(HasAgedOut) ?? entries.Where(IsSilent).MinBy(entry => entry.HeardAt);

    private bool IsSilent(Entry entry) => _clock.GetUtcNow() - entry.HeardAt > SilenceLimit;

    /// <summary>Such an entry is hidden but kept: an update, which carries no names, can bring it back.</summary>
    private bool HasAgedOut(Entry entry) => entry.HasPlayed && IsSilent(entry);

    /// <param name="Owner">The address that reported its start. Only reports from there change it.</param>
    /// <param name="HeardAt">Of the last report, by the wall clock, since the list outlives the process.</param>
    /// <param name="HasPlayed">Matches follow each other after the first; before it, silence is normal.</param>
    internal sealed record Entry(MapServerData Server, IPAddress Owner, DateTimeOffset HeardAt, bool HasPlayed)
    {
        public bool IsAt(MapServerData other) => Server.mapIp == other.mapIp && Server.mapPort == other.mapPort;
    }
}
