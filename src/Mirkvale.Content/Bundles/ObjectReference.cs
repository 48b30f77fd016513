using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mirkvale.Content.Bundles;

/// <summary>
/// A manifest's key for something that lives in memory alone: it is written as null, and whatever a file holds there
/// is passed over, so that a text never reaches into the game's objects.
/// </summary>
public sealed class ObjectReference<T> : JsonConverter<T>
    where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        reader.Skip();
        return null;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNullValue();
}
