using Mirkvale.Engine.Localisation;

namespace Mirkvale.Engine.Ui;

/// <summary>
/// A text in the chosen language, with size and colour tags. Fixed Chinese texts are translated as they show.
/// </summary>
public sealed partial class Label : Graphic
{
    private string _text = "";

    /// <summary>Setting it clears <see cref="Key"/>.</summary>
    public string Text
    {
        get => Key is null ? _text : Texts.Get(Key);
        set => (_text, Key) = (value, null);
    }

    /// <summary>While set, the text is this key's in whichever language is chosen.</summary>
    public string? Key { get; set; }

    /// <summary>The text after translation, with its tags.</summary>
    public string ShownText => Texts.Translate(Text);

    /// <summary>The em, in canvas units.</summary>
    public float FontSize { get; set; } = 20;

    /// <summary>One of the <see cref="Anchor"/> places.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool Wraps { get; set; }

    /// <summary>Makes a text smaller that would overflow. A side of length 0 sets no limit.</summary>
    public bool ShrinksToFit { get; set; } = true;

    /// <summary>Gives the widget the text's width, or its height when it wraps.</summary>
    public bool SizesWidget { get; set; }

    /// <summary>Switch off for a text that a stranger chose, such as a player's name.</summary>
    public bool HasTags { get; set; } = true;

    public Colour Outline { get; set; } = Colour.Clear;

    /// <summary>A soft shadow just below the letters, or in a light colour a glow.</summary>
    public Colour Shadow { get; set; } = Colour.Clear;

    /// <summary>Sets the text; allocates only when it differs.</summary>
    public void Show(ReadOnlySpan<char> text)
    {
        if (Key is not null || !text.SequenceEqual(_text))
            Text = text.ToString();
    }

    /// <summary>Shows a number in a format such as "F1"; allocates only when what shows changes.</summary>
    public void ShowNumber<T>(T number, string format = "", string suffix = "") where T : ISpanFormattable
    {
        Span<char> text = stackalloc char[64 + suffix.Length];
        number.TryFormat(text[..64], out var length, format, null);
        suffix.CopyTo(text[length..]);
        Show(text[..(length + suffix.Length)]);
    }
}
