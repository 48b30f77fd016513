using System.Globalization;

namespace Mirkvale.Engine.Ui;

/// <summary>A character with the size and colour that the tags around it give.</summary>
internal record struct Letter(char Character, float Size, Colour? Colour)
{
    /// <summary>The pen on the baseline, once the text is laid out.</summary>
    public Vector2 Position { get; set; }
}

/// <summary>
/// Reads <c>&lt;size=50&gt;</c> and <c>&lt;color=green&gt;</c> or <c>#rrggbb</c>; anything else is text.
/// </summary>
internal static class RichText
{
    private const float LargestSize = 200;

    public static void Parse(ReadOnlySpan<char> text, float size, bool hasTags, List<Letter> into)
    {
        into.Clear();
        var (sizes, colours) = (new Nesting<float>(size), new Nesting<Colour?>(null));
        for (var at = 0; at < text.Length; at++)
        {
            var tagLength = hasTags && text[at] == '<' ? text[at..].IndexOf('>') : -1;
            if (tagLength > 0 && Apply(text.Slice(at + 1, tagLength - 1), ref sizes, ref colours))
                at += tagLength;
            else if (text[at] != '\r')
                into.Add(new Letter(text[at], sizes.Current, colours.Current));
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, ref Nesting<float> sizes, ref Nesting<Colour?> colours)
    {
        if (tag is "/size")
            sizes.Close();
        else if (tag is "/color")
            colours.Close();
        else if (tag.StartsWith("size=") && int.TryParse(tag[5..], NumberStyles.None, null, out var size))
            sizes.Open(MathF.Min(size, LargestSize));
        else if (tag.StartsWith("color=") && Colour.TryParseHex(HexOf(tag[6..]), out var colour))
            colours.Open(colour);
        else
            return false;
        return true;
    }

    /// <summary>The named colours are softened to read well on dark water.</summary>
    private static ReadOnlySpan<char> HexOf(ReadOnlySpan<char> colour) => colour switch
    {
        "red" => "#ff6b6b",
        "green" => "#5df2a0",
        "blue" => "#5cb2ff",
        "yellow" => "#ffe066",
        "orange" => "#ffab4d",
        "white" => "#ffffff",
        "grey" => "#9fb0ba",
        "black" => "#000000",
        _ => colour,
    };

    /// <summary>Remembers two enclosing values, which is as deep as tags of one kind go.</summary>
    private struct Nesting<T>(T plain)
    {
        private (T Inner, T Outer) _enclosing = (plain, plain);

        public T Current { get; private set; } = plain;

        public void Open(T value) => (_enclosing, Current) = ((Current, _enclosing.Inner), value);

        public void Close() => (Current, _enclosing.Inner) = _enclosing;
    }
}
