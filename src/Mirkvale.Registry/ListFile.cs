using System.Net;
using System.Text.Encodings.Web;
using System.Text.Json;
using Mirkvale.Game.Match;

namespace Mirkvale.Registry;

/// <summary>
/// Keeps the server list in a JSON file, so that it outlives the process. The file is replaced whole and never
/// written in place, so a process killed at any moment leaves either the list before or the list after.
/// </summary>
/// <param name="warn">Told of a file that cannot be read or written.</param>
public sealed class ListFile(string path, Action<string> warn)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly string _path = Path.GetFullPath(path);

    /// <summary>Set while a write fails, so that a full disk is told of once and not at every report.</summary>
    private bool _isFailing;

    /// <summary>Set when the file could be neither read nor set aside: it may be sound, so it is left as it is.</summary>
    private bool _isLeftAlone;

    /// <summary>The list as it was last kept, and empty when there is none. A damaged file is set aside.</summary>
    internal List<ServerList.Entry> Load()
    {
        if (!File.Exists(_path))
            return [];

        try
        {
            return Entries(JsonSerializer.Deserialize<Row?[]>(File.ReadAllBytes(_path), Options));
        }
        catch (Exception e)
            when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return [];
        }
    }

    /// <summary>Called by one thread at a time.</summary>
    internal void Keep(IEnumerable<ServerList.Entry> entries)
    {
        if (_isLeftAlone)
            return;

        var draft = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            using (var file = File.Create(draft))
            {
                JsonSerializer.Serialize(file, entries.Select(Row.Of), Options);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, _path, overwrite: true);
            _isFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_isFailing)
                warn($"The list of servers cannot be kept in {_path}, so a restart would forget changes: {e.Message}");
            _isFailing = true;
        }
    }

    private static List<ServerList.Entry> Entries(Row?[]? rows)
    {
        if (rows is not { Length: <= ServerList.Capacity })
            throw new InvalidDataException($"It holds no list of at most {ServerList.Capacity} servers.");

        List<ServerList.Entry> entries = [];
        foreach (var row in rows)
        {
            if (row is null || !ReportReader.IsListable(row.Server) || !IPAddress.TryParse(row.Owner, out var owner))
                throw new InvalidDataException($"Server {entries.Count + 1} is not one that could be listed.");
            var entry = new ServerList.Entry(row.Server, owner, row.HeardAt, row.HasPlayed);
            if (entries.Exists(other => other.IsAt(entry.Server)))
                throw new InvalidDataException($"Server {entries.Count + 1} is at the address of another.");
            entries.Add(entry);
        }

        return entries;
    }

    private void SetAside(string fault)
    {
        var aside = _path + ".damaged";
        try
        {
            File.Move(_path, aside, overwrite: true);
            warn($"The registry starts with no servers, since {_path} is damaged and was set aside as {aside}: "
                + fault);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _isLeftAlone = true;
            warn($"The registry starts with no servers and keeps none, since {_path} cannot be read ({fault}) "
                + $"nor set aside ({e.Message}).");
        }
    }

    /// <summary>One server in the file. The names are its JSON keys, in camel case.</summary>
    private sealed record Row(MapServerData Server, string Owner, DateTimeOffset HeardAt, bool HasPlayed)
    {
        public static Row Of(ServerList.Entry entry) =>
            new(entry.Server, entry.Owner.ToString(), entry.HeardAt, entry.HasPlayed);
    }
}
