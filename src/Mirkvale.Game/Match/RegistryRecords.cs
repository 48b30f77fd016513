using System.Text.Encodings.Web;
using System.Text.Json;

namespace Mirkvale.Game.Match;

/// <summary>A match server's report to the registry, and its entry in the list. The names are the JSON keys.</summary>
sealed partial record MapServerData
{
    public const int Waiting = 1;
    public const int Playing = 2;
    public const int Ended = 3;

    public string? mapName { get; init; }

    public string? mapMode { get; init; }

    /// <summary>Players and AI players.</summary>
    public int mapPlayer { get; init; }

    public int mapPlayerMax { get; init; }

    /// <summary><see cref="Waiting"/>, <see cref="Playing"/> or <see cref="Ended"/>.</summary>
    public int mapStatus { get; init; }

    public int mapSid { get; init; }

    /// <summary>Scrambled in the list.</summary>
    public string? mapIp { get; init; }

    /// <summary>In decimal; scrambled in the list.</summary>
    public string? mapPort { get; init; }
}

/// <summary>The registry's reply to a report, and to a request for the list.</summary>
sealed partial record ApiData
{
    public const string Success = "success";

    public string? code { get; init; }

    public List<MapServerData>? mapObData { get; init; }
}

/// <summary>The JSON form of the registry's records: no white space, and Chinese text as it is.</summary>
static partial class RegistryJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The text holds no record.");
}
