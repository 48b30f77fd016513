using Mirkvale.Desktop;

namespace Mirkvale.Gallery;

/// <summary>Labelled pictures in a grid whose cells are as large as the largest of them.</summary>
internal sealed class ContactSheet(int columns)
{
    private const int Gap = 6;
    private const int LabelHeight = 26;

    private static readonly Colour Paper = Colour.Hex("#10202e");
    private static readonly Colour Ink = Colour.Hex("#dcecf5");

    private readonly List<(string Label, Picture Picture)> _cells = [];

    public int Count => _cells.Count;

    public void Add(string label, Picture picture) => _cells.Add((label, picture));

    public Picture Compose()
    {
        var width = _cells.Select(cell => cell.Picture.Width).DefaultIfEmpty().Max() + Gap;
        var height = _cells.Select(cell => cell.Picture.Height).DefaultIfEmpty().Max() + LabelHeight + Gap;
        var rows = (Count + columns - 1) / columns;
        var sheet = new Picture(Math.Min(columns, Count) * width + Gap, rows * height + Gap, Paper);
        foreach (var (index, (label, picture)) in _cells.Index())
        {
            var (x, y) = (index % columns * width + Gap, index / columns * height + Gap);
            sheet.Write(label, x + 2, y + 3, Ink);
            sheet.Draw(picture, x, y + LabelHeight);
        }

        return sheet;
    }
}
