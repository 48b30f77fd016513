/*
 * Breaks a text into lines and gives each letter its place. Read fills the letters, then Flow
 * repeatedly takes a line's length from LineLength and places that many with PlaceLine, which adds
 * to Size. Flow may run again for another width without a new Read, since it starts Size afresh
 * and overwrites the positions.
 */
using System.Runtime.InteropServices;
using Mirkvale.Engine.Localisation;

namespace Mirkvale.Engine.Ui;

/// <summary>A text broken into lines. Letters hang below y = 0 and are aligned about x = 0.</summary>
internal sealed class TextBlock
{
    private const float LineHeight = 1.3f;

    /// <summary>Ems from the top of a line to its baseline; it centres capitals and Chinese alike.</summary>
    private const float Baseline = 1.02f;

    private const string NeverFirst = "，。、！？：；）》」…,.!?:;)";

    private readonly List<Letter> _letters = [];

    /// <summary>
    /// A view into the list's own storage; fetch it again after Read.
    /// </summary>
    public Span<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    public Vector2 Size { get; private set; }

    public void Read(string text, float size, bool hasTags) => RichText.Parse(text, size, hasTags, _letters);

    public void Flow(IFont font, float maxWidth, float alignment)
    {
        Size = default;
        for (var rest = Letters; !rest.IsEmpty;)
        {
            var length = LineLength(rest, font, maxWidth);
            PlaceLine(rest[..length], font, alignment);
            rest = rest[length..];
        }
    }

    private static float Advance(in Letter letter, IFont font) =>
        letter.Character == '\n' ? 0 : font.GlyphOf(letter.Character).Advance * letter.Size;

    private static bool MayBreakBetween(char before, char after) =>
        after != ' ' && !NeverFirst.Contains(after)
        && (before == ' ' || TextTables.IsChinese(before) || TextTables.IsChinese(after));

    private static int LineLength(ReadOnlySpan<Letter> letters, IFont font, float maxWidth)
    {
        var (width, lastBreak) = (0f, 0);
        for (var i = 0; i < letters.Length; i++)
        {
            var character = letters[i].Character;
            // The newline belongs to the line it ends, so a newline at the very end adds no empty
            // line.
            if (character == '\n')
                return i + 1;
            if (i > 0 && MayBreakBetween(letters[i - 1].Character, character))
                lastBreak = i;

            width += Advance(letters[i], font);
            // At least one letter is taken, or Flow would never end. With letters 10 wide and a
            // limit of 35, "ab cd" overflows at c and breaks before it.
            if (width > maxWidth && character != ' ' && i > 0)
                return lastBreak > 0 ? lastBreak : i;
        }

        return letters.Length;
    }

    private void PlaceLine(Span<Letter> line, IFont font, float alignment)
    {
        var (pen, width, tallest) = (0f, 0f, 0f);
        foreach (ref var letter in line)
        {
            letter.Position = new Vector2(pen, 0);
            pen += Advance(letter, font);
            tallest = MathF.Max(tallest, letter.Size);
            // Trailing spaces do not count, so they cannot push aligned text aside.
            if (!char.IsWhiteSpace(letter.Character))
                width = pen;
        }

        // A first line of size 20 has its baseline at -20.4 and is 26 high.
        foreach (ref var letter in line)
            letter.Position -= new Vector2(width * alignment, Size.Y + tallest * Baseline);
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + tallest * LineHeight);
    }
}
