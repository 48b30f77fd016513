using System.Text;

namespace Mirkvale.Engine.Localisation;

/// <summary>
/// One table of texts per language. The rules also hold fixed Chinese texts and join them with names and numbers; the
/// English table has each such piece as a key.
/// </summary>
public sealed class TextTables
{
    private readonly Dictionary<string, string>[] _tables = [[], []];
    private int _longestKey;

    /// <summary>English until the host says otherwise; see <see cref="SystemLanguage"/>.</summary>
    public Language Language
    {
        get;
        set => (field, Revision) = (value, Revision + 1);
    }

    /// <summary>Differs from its last reading whenever a text may show differently.</summary>
    public int Revision { get; private set; }

    public static bool IsChinese(char c) => c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    public void Add(Language language, IEnumerable<KeyValuePair<string, string>> entries)
    {
        foreach (var (key, text) in entries)
        {
            _tables[(int)language][key] = text;
            _longestKey = Math.Max(_longestKey, key.Length);
        }

        Revision++;
    }

    /// <summary>The text of a key in the chosen language; the key itself when it has none.</summary>
    public string Get(string key) => _tables[(int)Language].GetValueOrDefault(key, key);

    /// <summary>
    /// A text as it shows. In English, each longest piece that holds Chinese and is a key gives way to its entry.
    /// Labels do this themselves.
    /// </summary>
    public string Translate(string text)
    {
        if (Language == Language.Chinese || !HasChinese(text))
            return text;

        var shown = new StringBuilder();
        for (var at = 0; at < text.Length;)
        {
            var (length, english) = LongestEntry(text.AsSpan(at));
            shown.Append(english ?? text.AsSpan(at, length));
            at += length;
        }

        return shown.ToString();
    }

    private static bool HasChinese(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (IsChinese(c))
                return true;
        }

        return false;
    }

    private (int Length, string? English) LongestEntry(ReadOnlySpan<char> text)
    {
        var table = _tables[(int)Language.English].GetAlternateLookup<ReadOnlySpan<char>>();
        for (var length = Math.Min(_longestKey, text.Length); HasChinese(text[..length]); length--)
        {
            if (table.TryGetValue(text[..length], out var english))
                return (length, english);
        }

        return (1, null);
    }
}
