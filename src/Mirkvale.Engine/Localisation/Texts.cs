namespace Mirkvale.Engine.Localisation;

public enum Language
{
    English,
    Chinese,
}

/// <summary>Reads the current peer's <see cref="TextTables"/>.</summary>
public static class Texts
{
    /// <summary>Labels follow a change at once.</summary>
    public static Language Language
    {
        get => Tables.Language;
        set => Tables.Language = value;
    }

    public static TextTables Tables => Peer.Current.State<TextTables>();

    /// <inheritdoc cref="TextTables.Get"/>
    public static string Get(string key) => Tables.Get(key);

    /// <inheritdoc cref="TextTables.Translate"/>
    public static string Translate(string text) => Tables.Translate(text);

    /// <summary>
    /// The language of a tag such as "en", "zh-Hans" or "zh_CN.UTF-8"; English for any that has no table.
    /// </summary>
    public static Language LanguageOf(string? tag) =>
        tag?.StartsWith("zh", StringComparison.OrdinalIgnoreCase) == true ? Language.Chinese : Language.English;
}
