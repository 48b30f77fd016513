namespace Mirkvale.Engine.Ui;

/// <summary>A row from the left or a column from the top. Across it, each child keeps its own anchors.</summary>
public sealed class LineLayout : Layout
{
    public bool IsRow { get; set; }

    private protected override void Arrange(Vector2 room)
    {
        var axis = IsRow ? 0 : 1;
        var (taken, shares) = (Spacing * Math.Max(0, Items.Count - 1), 0f);
        foreach (var item in Items)
        {
            taken += item.Share > 0 ? 0 : item.Size[axis];
            shares += item.Share;
        }

        var spare = shares > 0 ? MathF.Max(0, room[axis] - taken) : 0;
        var at = Begin(axis, taken + spare, room);
        foreach (var item in Items)
        {
            if (item.Share > 0)
                item.Size = item.Size.WithElement(axis, spare * item.Share / shares);
            Put(item, axis, at);
            at += item.Size[axis] + Spacing;
        }
    }
}
