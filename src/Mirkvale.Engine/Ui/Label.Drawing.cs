/*
 * Places the label's letters and draws them over their shadow and outline. Arrange and Draw both
 * begin with Typeset, which refills the shared block only when something it depends on has
 * changed. The block stays at full font size; _shrink is applied to its positions and sizes where
 * they are read.
 */
using Mirkvale.Engine.Localisation;

namespace Mirkvale.Engine.Ui;

public sealed partial class Label : IArranger
{
    private const float ShrinkStep = 0.92f;
    private const float SmallestShrink = 0.3f;

    private static readonly Vector2 OutlineInk = new(0.06f, 0);
    private static readonly Vector2 ShadowInk = new(0.02f, 0.09f);
    private static readonly Vector2 ShadowDrop = new(0, -0.05f);

    private readonly TextBlock _block = new();

    [NotCopied]
    private Typesetting _typeset;

    [NotCopied]
    private float _shrink;

    void IArranger.Arrange(Vector2 size)
    {
        if (!SizesWidget || Get<Widget>() is not { } widget)
            return;

        Typeset(size);
        var needed = _block.Size * _shrink;
        widget.Size = Wraps ? widget.Size with { Y = needed.Y } : widget.Size with { X = needed.X };
    }

    internal override void Draw(Rect rect, DrawList list)
    {
        Typeset(rect.Size);
        // The block hangs below its origin, so this is its top edge: at an Alignment.Y of 0 it
        // lies one text height above the bottom of the rectangle.
        var origin = rect.At(Alignment) + new Vector2(0, _block.Size.Y * _shrink * (1 - Alignment.Y));
        if (Shadow.A > 0)
            DrawLetters(list, origin + ShadowDrop * FontSize * _shrink, Shadow, ShadowInk);
        if (Outline.A > 0)
            DrawLetters(list, origin, Outline, OutlineInk);
        DrawLetters(list, origin, null, default);
    }

    private void DrawLetters(DrawList list, Vector2 origin, Colour? backing, Vector2 ink)
    {
        foreach (var letter in _block.Letters)
        {
            if (char.IsWhiteSpace(letter.Character))
                continue;

            var glyph = _typeset.Font.GlyphOf(letter.Character);
            var (pen, em) = (origin + letter.Position * _shrink, letter.Size * _shrink);
            // Colour's alpha also fades tagged letters and backings, so the whole label fades
            // together.
            var colour = (backing ?? letter.Colour) is { } own ? own with { A = own.A * Colour.A } : Colour;
            list.AddQuad(
                null, new Rect(pen + glyph.Box.Min * em, pen + glyph.Box.Max * em), glyph.Source, colour, colour, ink);
        }
    }

    private void Typeset(Vector2 size)
    {
        // The side that the label sets itself must not limit it, or its last size would constrain
        // the next.
        if (SizesWidget)
            size[Wraps ? 1 : 0] = 0;
        // Text and the tables' revision stand in for ShownText, so an unchanged label is not
        // translated again.
        var wanted = new Typesetting(
            Text, Texts.Tables.Revision, UiSystem.Current.Font, FontSize, size, Alignment.X,
            (Wraps, ShrinksToFit, HasTags));
        if (wanted == _typeset)
            return;

        (_typeset, _shrink) = (wanted, 1);
        _block.Read(ShownText, FontSize, HasTags);
        // The room grows instead of the letters shrinking. FlowsInto runs first, so the block is
        // always laid out for the final _shrink, which can end near 0.29, just under the limit.
        while (!FlowsInto(size / _shrink) && ShrinksToFit && _shrink > SmallestShrink)
            _shrink *= ShrinkStep;
    }

    private bool FlowsInto(Vector2 room)
    {
        // The space between lines may overflow, or a label as high as its font would shrink.
        var slack = FontSize * 0.3f + 0.01f;
        _block.Flow(_typeset.Font, Wraps && room.X > 0 ? room.X : float.PositiveInfinity, Alignment.X);
        return (room.X <= 0 || _block.Size.X <= room.X) && (room.Y <= 0 || _block.Size.Y <= room.Y + slack);
    }

    /// <summary>All that the placing of the letters depends on.</summary>
    private readonly record struct Typesetting(
        string Text, int Revision, IFont Font, float FontSize, Vector2 Room, float Alignment,
        (bool, bool, bool) Switches);
}
