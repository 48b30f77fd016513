/*
 * Gives the items one size and places them row by row from a shared left edge.
 */
namespace Mirkvale.Engine.Ui;

/// <summary>Equal cells, as many to a row as fit.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);

    private protected override void Arrange(Vector2 room)
    {
        var pitch = CellSize + new Vector2(Spacing);
        // The last cell needs no gap after it, hence the added Spacing: room 320, cells 100 and
        // gap 10 give 330 / 110 = 3. The 1e-3 absorbs rounding.
        var columns = Math.Max(1, (int)((room.X + Spacing) / pitch.X + 1e-3f));
        var rows = (Items.Count + columns - 1) / columns;
        var left = (room.X - (Math.Min(columns, Items.Count) * pitch.X - Spacing)) * Alignment.X;
        var top = Begin(1, MathF.Max(0, rows * pitch.Y - Spacing), room);
        for (var i = 0; i < Items.Count; i++)
        {
            Items[i].Size = CellSize;
            Put(Items[i], 0, left + i % columns * pitch.X);
            Put(Items[i], 1, top + i / columns * pitch.Y);
        }
    }
}
