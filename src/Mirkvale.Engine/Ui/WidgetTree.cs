/*
 * Walks the objects under one canvas, depth first, to lay them out, draw them or find what lies
 * under a pixel. Arrange settles sizes and positions through the IArranger components; Draw and
 * Hit then start from the canvas's placement and derive each child's from its parent's. Inactive
 * children are skipped, and so are nested canvases, which UiSystem walks separately.
 */
namespace Mirkvale.Engine.Ui;

/// <summary>A component that sizes its own widget or places its children.</summary>
internal interface IArranger
{
    /// <summary>
    /// Called twice for a node in each walk, before its children are arranged and again after, so
    /// the work must bear repeating.
    /// </summary>
    void Arrange(Vector2 size);
}

/// <summary>The three walks over a canvas.</summary>
internal static class WidgetTree
{
    /// <summary>Arranges before and after the children: they need its width, and it may need their heights.</summary>
    public static void Arrange(SceneObject node, Rect parent)
    {
        ArrangeOwn(node, RectOf(node, parent));
        // Worked out again because an arranger may just have resized the node's own widget, and
        // the children need the new rectangle.
        var rect = RectOf(node, parent);
        foreach (var child in node.Transform.Children)
        {
            if (IsShown(child.SceneObject))
                Arrange(child.SceneObject, rect);
        }

        ArrangeOwn(node, rect);
    }

    public static void Draw(SceneObject node, in Placement placement, DrawList list)
    {
        // Kept so that each sibling starts from the parent's values. Alpha multiplies down the
        // tree: a group of 0.5 within one of 0.5 draws at 0.25.
        var (outerAlpha, outerClip) = (list.Alpha, list.Clip);
        var alpha = outerAlpha * (node.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1);
        if (alpha <= 0 || placement.ToScreen.GetDeterminant() == 0)
            return;

        (list.Alpha, list.ToScreen) = (alpha, placement.ToScreen);
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true, Colour.A: > 0 } graphic)
                graphic.Draw(placement.Rect, list);
        }

        // Narrowed only after the node's own graphics, so those keep the outer clip and just the
        // children are cut.
        if (node.Get<Widget>() is { Clips: true })
            list.Clip = outerClip.Intersection(placement.ScreenRect);
        foreach (var child in node.Transform.Children)
        {
            if (IsShown(child.SceneObject))
                Draw(child.SceneObject, placement.Place(child.SceneObject), list);
        }

        (list.Alpha, list.Clip) = (outerAlpha, outerClip);
    }

    public static SceneObject? Hit(SceneObject node, in Placement placement, Vector2 pixel)
    {
        if (node.Get<CanvasGroup>() is { Enabled: true, BlocksPointer: false }
            || (node.Get<Widget>() is { Clips: true } && !placement.Contains(pixel)))
        {
            return null;
        }

        // Last child first, the reverse of drawing, so the topmost wins. A child can be hit
        // outside its parent's rectangle unless the parent clips.
        var children = node.Transform.Children;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            var child = children[i].SceneObject;
            if (IsShown(child) && Hit(child, placement.Place(child), pixel) is { } hit)
                return hit;
        }

        return StopsPointer(node) && placement.Contains(pixel) ? node : null;
    }

    /// <summary>A canvas within a canvas is walked by itself.</summary>
    private static bool IsShown(SceneObject child) => child.Active && child.Get<Canvas>() is null;

    private static Rect RectOf(SceneObject node, Rect parent) =>
        node.Get<Canvas>() is null && node.Get<Widget>() is { } widget ? widget.RectIn(parent) : parent;

    private static void ArrangeOwn(SceneObject node, Rect rect)
    {
        foreach (var component in node.Components)
        {
            if (component is IArranger arranger && component.Enabled)
                arranger.Arrange(rect.Size);
        }
    }

    private static bool StopsPointer(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is PointerTarget { Enabled: true } or Graphic { Enabled: true, BlocksPointer: true })
                return true;
        }

        return false;
    }
}
