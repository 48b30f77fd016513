namespace Mirkvale.Engine.Ui;

/// <summary>Where an object of a canvas is: its rectangle about its pivot, and the way from there to pixels.</summary>
public readonly record struct Placement(Rect Rect, Matrix3x2 ToScreen)
{
    /// <summary>The smallest box of pixels that holds the rectangle.</summary>
    public Rect ScreenRect
    {
        get
        {
            var reach = Vector2.Abs(ToScreen.X) * Rect.Size.X + Vector2.Abs(ToScreen.Y) * Rect.Size.Y;
            return Rect.Around(Vector2.Transform(Rect.Center, ToScreen), reach);
        }
    }

    /// <summary>Above any canvas, and for null, there is the window.</summary>
    public static Placement Of(SceneObject? node) =>
        node is null ? Canvas.WindowPlacement
        : node.Get<Canvas>()?.Placement ?? Of(node.Transform.Parent?.SceneObject).Place(node);

    /// <summary>A pixel in the rectangle's own units; the pivot when the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(pixel, toLocal) : default;

    public bool Contains(Vector2 pixel) => ScreenRect.Contains(pixel) && Rect.Contains(ToLocal(pixel));

    internal Placement Place(SceneObject child)
    {
        var (rect, anchor) = child.Get<Widget>() is { } widget
            ? (widget.RectIn(Rect), widget.AnchorPointIn(Rect))
            : (Rect.Around(default, Rect.Size), Rect.Center);
        var transform = child.Transform;
        var (turn, scale) = (transform.LocalRotation, transform.LocalScale);
        var local = Matrix3x2.Create(
            (turn * Vector3.Right).AsVector2() * scale.X,
            (turn * Vector3.Up).AsVector2() * scale.Y,
            anchor + transform.LocalPosition.AsVector2());
        return new Placement(rect, local * ToScreen);
    }
}
