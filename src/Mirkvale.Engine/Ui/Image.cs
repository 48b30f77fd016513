/*
 * Draws a picture or plain colour into a rectangle, tinted and perhaps only partly filled. Draw
 * fits the rectangle to the picture, widens it by the sprite's overhang and hands it to one of two
 * painters. A partial turn goes to DrawSector, which builds triangles round the centre; otherwise
 * DrawSlices clips nine slices to the filled part. Both take their colours from ColourAt by
 * fractions of the final rectangle, so the shading does not depend on how the shape is cut up.
 */
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Engine.Ui;

/// <summary>Which part of an <see cref="Image"/> shows while it is not full.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>A sector that starts at twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>A tinted picture, sliced when its sprite has a border; plain colour without a sprite.</summary>
public sealed class Image : Graphic
{
    /// <summary>
    /// Corners lie at odd eighths of a turn, so no triangle that spans one octant cuts across a
    /// corner.
    /// </summary>
    private const int Octants = 8;
    private const int MiddleSlice = 4;

    private static readonly Sprite Plain = new(DrawList.Blank);

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the colour more and more towards the lower edge.</summary>
    public Colour LowerTint { get; set; } = Colour.White;

    /// <summary>Fits the picture into the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>How much shows, 0 to 1.</summary>
    public float Fill
    {
        get;
        // The comparison also fails for NaN, which therefore becomes 0.
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    private Rect FilledPart => FillMode switch
    {
        FillMode.FromLeft => new(Vector2.Zero, new(Fill, 1)),
        FillMode.FromRight => new(new(1 - Fill, 0), Vector2.One),
        FillMode.FromBottom => new(Vector2.Zero, new(1, Fill)),
        FillMode.FromTop => new(new(0, 1 - Fill), Vector2.One),
        _ => Rect.Unit,
    };

    internal override void Draw(Rect rect, DrawList list)
    {
        if (rect.IsEmpty)
            return;

        var sprite = Sprite ?? Plain;
        var pixels = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        // A 200 by 100 picture in a 100 by 100 rectangle is scaled by 0.5 to 100 by 50, about the
        // same centre.
        if (KeepsAspect)
            rect = Rect.Around(rect.Center, pixels * MathF.Min(rect.Size.X / pixels.X, rect.Size.Y / pixels.Y));
        rect = rect.Grown(sprite.Overhang);

        // The "or" belongs to the pattern, so a full image is sliced in both turning modes.
        if (Fill < 1 && FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
            DrawSector(sprite.Texture, rect, list);
        else
            DrawSlices(sprite, rect, new Vector2(sprite.Border) / pixels, list);
    }

    /// <summary>The lower bound of a column and row of the nine slices; number 3 is the far edge.</summary>
    private static Vector2 Cut(Rect rect, Vector2 border, int column, int row)
    {
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + border, rect.Max - border, rect.Max];
        return new Vector2(cuts[column].X, cuts[row].Y);
    }

    private void DrawSlices(Sprite sprite, Rect rect, Vector2 sourceBorder, DrawList list)
    {
        // At most half the shorter side, so that opposite cuts cannot cross: a border of 20 in a
        // height of 30 becomes 15.
        var border = new Vector2(MathF.Min(sprite.Border / sprite.Density, MathF.Min(rect.Size.X, rect.Size.Y) / 2));
        var filled = new Rect(rect.At(FilledPart.Min), rect.At(FilledPart.Max));
        (Rect Rect, Colour Bottom, Colour Top) plain = default;
        for (var i = 0; i < 9; i++)
        {
            var (row, column) = Math.DivRem(i, 3);
            var slice = new Rect(Cut(rect, border, column, row), Cut(rect, border, column + 1, row + 1));
            var shown = slice.Intersection(filled);
            if (shown.IsEmpty)
                continue;

            var whole = new Rect(
                Cut(Rect.Unit, sourceBorder, column, row), Cut(Rect.Unit, sourceBorder, column + 1, row + 1));
            // The source is cut in the same proportion as the slice, so a partial fill crops the
            // picture instead of squeezing it.
            var source = new Rect(whole.At(slice.FractionOf(shown.Min)), whole.At(slice.FractionOf(shown.Max)));
            var (bottom, top) = (ColourAt(rect.FractionOf(shown.Min)), ColourAt(rect.FractionOf(shown.Max)));
            if (i == MiddleSlice && sprite.Middle is { } middle)
                plain = (shown, bottom * middle, top * middle);
            else
                list.AddQuad(sprite.Texture, shown, source, bottom, top);
        }

        // Last, so that the border stays one batch.
        list.AddQuad(DrawList.Blank, plain.Rect, Rect.Unit, plain.Bottom, plain.Top);
    }

    private void DrawSector(Texture texture, Rect rect, DrawList list)
    {
        // At a Fill of 0.3 the limit is 2.4, so three triangles are drawn and the last one stops
        // at 0.3.
        for (var octant = 0f; octant < Fill * Octants; octant++)
        {
            var (from, to) = (OnEdge(octant / Octants), OnEdge(MathF.Min((octant + 1) / Octants, Fill)));
            list.AddTriangles(texture, Corner(Anchor.Center), Corner(from), Corner(to));
        }

        UiVertex Corner(Vector2 at) => list.Vertex(rect.At(at), at, ColourAt(at));
    }

    private Vector2 OnEdge(float turns)
    {
        // Sine comes first, as x, so 0 turns points up. Dividing by twice the longer part reaches
        // the edge: an eighth clockwise gives (0.5, 0.5) from the centre, the upper right corner.
        var (x, y) = MathF.SinCos(turns * (FillMode == FillMode.Clockwise ? MathF.Tau : -MathF.Tau));
        return Anchor.Center + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private Colour ColourAt(Vector2 fraction) => Colour * Colour.Blend(LowerTint, Colour.White, fraction.Y);
}
