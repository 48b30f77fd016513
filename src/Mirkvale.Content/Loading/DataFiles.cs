using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Mirkvale.Content.Loading;

/// <summary>The files under <c>Data/</c>, which are built into the assembly, by paths such as "Maps/Alpha map.json".</summary>
public static class DataFiles
{
    /// <summary>Strict: an unknown, missing or repeated field is an error.</summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        AllowOutOfOrderMetadataProperties = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new ColourConverter(),
            new VectorConverter<Vector2>(2, numbers => new Vector2(numbers)),
            new VectorConverter<Vector3>(3, numbers => new Vector3(numbers)),
            new VectorConverter<Vector4>(4, numbers => new Vector4(numbers)),
            new CurveConverter(),
        },
    };

    /// <summary>The paths in a folder and below it, in order.</summary>
    public static IEnumerable<string> In(string folder) =>
        typeof(DataFiles).Assembly.GetManifestResourceNames()
            .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    public static Stream Open(string path) =>
        typeof(DataFiles).Assembly.GetManifestResourceStream(path) ?? throw new ContentException(path, "$", "no such file");

    public static T Read<T>(string path)
    {
        using var stream = Open(path);
        return Parse<T>(stream, path);
    }

    /// <summary>
    /// Reads a file that may be <c>"like"</c> another of its folder: it then starts from that one and holds only what
    /// differs. Objects are merged; null removes; every other value replaces.
    /// </summary>
    public static T ReadVariant<T>(string path) =>
        Parse<T>(new MemoryStream(JsonSerializer.SerializeToUtf8Bytes(Resolve(path))), path);

    /// <summary><paramref name="path"/> only names the file in an error.</summary>
    public static T Parse<T>(Stream json, string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Json) ?? throw new ContentException(path, "$", "is null");
        }
        catch (JsonException e)
        {
            throw new ContentException(path, e.Path ?? "$", e.Message);
        }
    }

    private static JsonObject Resolve(string path)
    {
        var own = Read<JsonObject>(path);
        return own.Remove("like", out var original) ? Merge(Resolve($"{path[..path.LastIndexOf('/')]}/{original}.json"), own) : own;
    }

    private static JsonObject Merge(JsonObject original, JsonObject changes)
    {
        foreach (var (name, change) in changes)
        {
            if (original[name] is JsonObject inner && change is JsonObject innerChanges)
                Merge(inner, innerChanges);
            else if (change is null)
                original.Remove(name);
            else
                original[name] = change.DeepClone();
        }

        return original;
    }
}
