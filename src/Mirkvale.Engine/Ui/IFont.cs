using Mirkvale.Engine.Localisation;

namespace Mirkvale.Engine.Ui;

/// <param name="Advance">Ems to the next character.</param>
/// <param name="Box">Ems from the pen on the baseline, with room for an outline.</param>
/// <param name="Source">Its place in the font's picture, as fractions with y up.</param>
public readonly record struct Glyph(float Advance, Rect Box, Rect Source);

public interface IFont
{
    Glyph GlyphOf(char character);
}

/// <summary>Stands in where there is no window.</summary>
internal sealed class EstimatedFont : IFont
{
    public Glyph GlyphOf(char character)
    {
        var advance = TextTables.IsChinese(character) ? 1 : 0.5f;
        return new Glyph(advance, character == ' ' ? default : new Rect(default, new(advance, 0.8f)), Rect.Unit);
    }
}
