using System.Text;

namespace Mirkvale.Engine.Localisation;

/// <summary>
/// One table of texts per language. The rules also hold fixed Chinese texts and join them with names and numbers; the
/// English table has each such piece as a key. A key may hold one number as "{0}" where the English puts that number
/// elsewhere among its words.
/// </summary>
public sealed class TextTables
{
    private const string Slot = "{0}";

    private readonly Dictionary<string, string>[] _tables = [[], []];
    private readonly List<(string Before, string After, string English)> _numbered = [];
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
            if (language == Language.English && key.IndexOf(Slot, StringComparison.Ordinal) is > 0 and var slot)
                _numbered.Add((key[..slot], key[(slot + Slot.Length)..], text));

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
            var (length, english) = NumberedEntry(text.AsSpan(at)) ?? LongestEntry(text.AsSpan(at));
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

    private (int Length, string English)? NumberedEntry(ReadOnlySpan<char> text)
    {
        foreach (var (before, after, english) in _numbered)
        {
            if (!text.StartsWith(before, StringComparison.Ordinal))
                continue;

            var number = text[before.Length..];
            var digits = number.IndexOfAnyExcept("0123456789.-E") is var end and >= 0 ? end : number.Length;
            if (digits > 0 && number[digits..].StartsWith(after, StringComparison.Ordinal))
                return (before.Length + digits + after.Length, english.Replace(Slot, number[..digits].ToString()));
        }

        return null;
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
