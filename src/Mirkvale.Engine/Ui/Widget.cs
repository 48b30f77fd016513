namespace Mirkvale.Engine.Ui;

/// <summary>
/// An object's rectangle on a <see cref="Canvas"/>, in canvas units with y up. Its pivot sits at the object's local
/// position, measured from its anchor in the parent's rectangle, and it scales and rolls about the pivot with the
/// object. An object without a widget fills its parent. Children draw over their parent, in order.
/// </summary>
public sealed class Widget : Component
{
    /// <summary>
    /// With <see cref="AnchorMax"/>, the part of the parent that the widget follows, as fractions of it.
    /// </summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>Added to the span between the anchors, so it is the whole size where they coincide.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Hides, and keeps the pointer from, whatever of its children lies outside it.</summary>
    public bool Clips { get; set; }

    /// <summary>Its share of the room left over in a row or column, in place of a size of its own.</summary>
    public float Share { get; set; }

    /// <summary>Keeps its own place although its parent has a <see cref="Layout"/>.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>The x and y of the object's local position.</summary>
    public Vector2 Offset
    {
        get => Transform.LocalPosition.AsVector2();
        set => Transform.LocalPosition = new Vector3(value, 0);
    }

    public Placement Placement => Placement.Of(SceneObject);

    /// <summary>The pixel of the pivot.</summary>
    public Vector2 ScreenPosition
    {
        get => Placement.ToScreen.Translation;
        set
        {
            var parent = Placement.Of(Transform.Parent?.SceneObject);
            Offset = parent.ToLocal(value) - AnchorPointIn(parent.Rect);
        }
    }

    internal Vector2 AnchorPointIn(Rect parent) => parent.At(Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    internal Rect RectIn(Rect parent)
    {
        var size = Vector2.Max(parent.Size * (AnchorMax - AnchorMin) + Size, Vector2.Zero);
        return new Rect(-size * Pivot, size * (Vector2.One - Pivot));
    }
}
