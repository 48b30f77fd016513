using System.Runtime.InteropServices;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Engine.Ui;

/// <summary>What a triangle of the UI is filled with.</summary>
public enum UiFill
{
    Picture,
    Glyph,
    Plain,
}

/// <param name="Position">Pixels from the bottom left.</param>
/// <param name="Uv">v runs down from the top of the picture.</param>
/// <param name="Ink">For a glyph: how far it is thickened and how far blurred, both in ems.</param>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Colour Colour, Vector2 Ink, UiFill Fill = default);

/// <summary>
/// A run of triangles that share a clipping box and at most one picture. Glyphs and plain colour go with any picture,
/// so that a panel of text on plain boxes is drawn at once.
/// </summary>
/// <param name="Texture">The picture that the run's pictures show; null when it has none.</param>
public readonly record struct UiBatch(Texture? Texture, Rect Clip, int Start, int Count);

/// <summary>A frame's UI as triangles, back to front.</summary>
public sealed class DrawList
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];

    /// <summary>The white picture of plain colour, which a window need not sample.</summary>
    public static Texture Blank { get; } = PaintedTexture.From("Blank", 1, 1, _ => Colour.White);

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal Matrix3x2 ToScreen { get; set; }

    internal Rect Clip { get; set; }

    internal float Alpha { get; set; }

    internal void Reset(Rect window)
    {
        _vertices.Clear();
        _batches.Clear();
        (Clip, Alpha) = (window, 1);
    }

    /// <summary>Adds the part <paramref name="source"/> of a picture, given as fractions of it with y up.</summary>
    internal void AddQuad(Texture? texture, Rect rect, Rect source, Colour bottom, Colour top, Vector2 ink = default)
    {
        if (rect.IsEmpty || new Placement(rect, ToScreen).ScreenRect.Intersection(Clip).IsEmpty)
            return;

        var (low, high) = (Corner(Anchor.BottomLeft, bottom), Corner(Anchor.TopRight, top));
        AddTriangles(texture, low, Corner(Anchor.BottomRight, bottom), high, low, high, Corner(Anchor.TopLeft, top));

        UiVertex Corner(Vector2 at, Colour colour) => Vertex(rect.At(at), source.At(at), colour) with { Ink = ink };
    }

    internal UiVertex Vertex(Vector2 point, Vector2 source, Colour colour) => new(
        Vector2.Transform(point, ToScreen), new(source.X, 1 - source.Y), colour with { A = colour.A * Alpha }, default);

    /// <param name="texture">Null for the font's glyphs.</param>
    internal void AddTriangles(Texture? texture, params ReadOnlySpan<UiVertex> corners)
    {
        var fill = texture is null ? UiFill.Glyph : texture == Blank ? UiFill.Plain : UiFill.Picture;
        var picture = fill == UiFill.Picture ? texture : null;
        if (_batches is [.., var last] && last.Clip == Clip && (picture is null || (last.Texture ?? picture) == picture))
            _batches[^1] = last with { Texture = last.Texture ?? picture, Count = last.Count + corners.Length };
        else
            _batches.Add(new UiBatch(picture, Clip, _vertices.Count, corners.Length));
        var start = _vertices.Count;
        _vertices.AddRange(corners);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(_vertices)[start..])
            vertex = vertex with { Fill = fill };
    }
}
