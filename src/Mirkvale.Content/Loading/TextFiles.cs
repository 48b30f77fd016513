using Mirkvale.Engine.Localisation;

namespace Mirkvale.Content.Loading;

/// <summary>
/// The text tables: under <c>Data/Texts/</c>, a folder per language and in it a file per area of the game.
/// </summary>
public static class TextFiles
{
    private static readonly Lazy<Dictionary<string, string>> English = new(() => Read("Texts/en"));
    private static readonly Lazy<Dictionary<string, string>> Chinese = new(() => Read("Texts/zh"));

    public static IReadOnlyDictionary<string, string> Of(Language language) =>
        (language == Language.Chinese ? Chinese : English).Value;

    public static void Install()
    {
        foreach (var language in Enum.GetValues<Language>())
            Texts.Tables.Add(language, Of(language));
    }

    /// <summary>Two areas may hold the same key, but must agree on its text.</summary>
    private static Dictionary<string, string> Read(string folder)
    {
        var table = new Dictionary<string, string>();
        foreach (var path in DataFiles.In(folder))
        {
            foreach (var (key, text) in DataFiles.Read<Dictionary<string, string>>(path))
            {
                if (text is null)
                    throw new ContentException(path, key, "is null");
                if (!table.TryAdd(key, text) && table[key] != text)
                    throw new ContentException(path, key, $"is already \"{table[key]}\" in another file");
            }
        }

        return table;
    }
}
