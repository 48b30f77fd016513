namespace Mirkvale.Engine.Ui;

/// <summary>Places the widgets of its object's active children, every frame.</summary>
public abstract class Layout : Component, IArranger
{
    public float Spacing { get; set; }

    /// <summary>Kept free at the ends.</summary>
    public float Padding { get; set; }

    /// <summary>
    /// Where the children gather when there is room to spare: one of the <see cref="Anchor"/> places.
    /// </summary>
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;

    /// <summary>Makes its own widget as long as the children need.</summary>
    public bool SizesWidget { get; set; }

    [field: NotCopied]
    private protected List<Widget> Items { get; } = [];

    void IArranger.Arrange(Vector2 size)
    {
        Items.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Active && child.SceneObject.Get<Widget>() is { IgnoresLayout: false } item)
                Items.Add(item);
        }

        Arrange(size - new Vector2(2 * Padding));
    }

    /// <summary>Puts a widget's near edge so far from the padded left (axis 0) or top (axis 1).</summary>
    private protected void Put(Widget item, int axis, float distance)
    {
        var (start, length) = (Padding + distance, item.Size[axis]);
        item.AnchorMin = item.AnchorMin.WithElement(axis, axis);
        item.AnchorMax = item.AnchorMax.WithElement(axis, axis);
        item.Offset = item.Offset.WithElement(axis, (axis == 0 ? start : -start - length) + length * item.Pivot[axis]);
    }

    /// <summary>How far from the left or top the children begin when they are <paramref name="length"/> long.</summary>
    private protected float Begin(int axis, float length, Vector2 room)
    {
        if (!SizesWidget)
            return (room[axis] - length) * (axis == 0 ? Alignment.X : 1 - Alignment.Y);

        var own = Require<Widget>();
        own.Size = own.Size.WithElement(axis, length + 2 * Padding);
        return 0;
    }

    private protected abstract void Arrange(Vector2 room);
}
