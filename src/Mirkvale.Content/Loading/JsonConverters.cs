/*
 * Reads colours, vectors and curves from their short forms in data files, as registered in
 * DataFiles.Json. Each converter checks the shape of the value and throws a JsonException when it
 * is wrong, which DataFiles.Parse and ComponentBinder turn into a ContentException naming the
 * file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mirkvale.Content.Loading;

/// <summary>Data files are only ever read.</summary>
internal abstract class ReadingConverter<T> : JsonConverter<T>
{
    public sealed override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException();

    /// <summary>
    /// Uses the same options for the inner value, so that the items of a Vector2[] go through
    /// VectorConverter in turn.
    /// </summary>
    protected static TValue? TryRead<TValue>(ref Utf8JsonReader reader, JsonSerializerOptions options) =>
        ((JsonConverter<TValue>)options.GetConverter(typeof(TValue))).Read(ref reader, typeof(TValue), options);
}

internal sealed class ColourConverter : ReadingConverter<Colour>
{
    public override Colour Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Colour.TryParseHex(reader.GetString(), out var colour)
            ? colour
            : throw new JsonException("expected a colour such as \"#20a0ff\"");
}

internal sealed class VectorConverter<T>(int length, Func<float[], T> create) : ReadingConverter<T>
{
    /// <summary>
    /// Null and a wrong count are refused alike: [1, 2] for a Vector3 gives "expected 3 numbers".
    /// </summary>
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        TryRead<float[]>(ref reader, options) is { } numbers && numbers.Length == length
            ? create(numbers)
            : throw new JsonException($"expected {length} numbers");
}

internal sealed class CurveConverter : ReadingConverter<Curve>
{
    /// <summary>
    /// At least one key is needed, and a single one passes because there are no pairs to compare.
    /// Times must rise strictly: 0, 1, 1 is refused.
    /// </summary>
    public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        TryRead<Vector2[]>(ref reader, options) is [_, ..] keys && keys.Zip(keys[1..], (a, b) => a.X < b.X).All(rises => rises)
            ? new Curve([.. keys.Select(key => (key.X, key.Y))])
            : throw new JsonException("expected [time, value] pairs in rising order of time");
}
