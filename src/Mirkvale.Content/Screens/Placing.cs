using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens;

/// <summary>
/// Places the widget of any component and returns the component, so that calls chain:
/// <c>panel.AddButton("Ok", "ok").At(Anchor.Bottom, 0, 24).Sized(200, 48)</c>. Units are those of a 1280×720 window.
/// </summary>
public static class Placing
{
    extension<T>(T part) where T : Component
    {
        public Widget Widget => part.Require<Widget>();

        public T Sized(float width, float height) => part.With(widget => widget.Size = new(width, height));

        public T Sized(float side) => part.Sized(side, side);

        /// <summary>Puts its own <paramref name="anchor"/> point on the parent's, then moves it right and up.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => part.With(widget =>
            (widget.AnchorMin, widget.AnchorMax, widget.Pivot, widget.Offset) = (anchor, anchor, anchor, new(x, y)));

        /// <summary>Fills the parent, but for a margin.</summary>
        public T Stretched(float margin = 0) => part.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom) =>
            part.Spanning(0, left, right).Spanning(1, bottom, top);

        /// <summary>As wide as the parent, but for a margin. Call it after <c>At</c> and <c>Sized</c>.</summary>
        public T Wide(float margin = 0) => part.Spanning(0, margin, margin);

        /// <summary>As high as the parent, but for a margin. Call it after <c>At</c> and <c>Sized</c>.</summary>
        public T Tall(float margin = 0) => part.Spanning(1, margin, margin);

        /// <summary>Takes a share of the room left over in its row or column.</summary>
        public T Sharing(float share = 1) => part.With(widget => widget.Share = share);

        /// <summary>Keeps its own place in a parent that lays out its children.</summary>
        public T Floating() => part.With(widget => widget.IgnoresLayout = true);

        public T Clipping() => part.With(widget => widget.Clips = true);

        public T Hidden() => part.With(widget => widget.SceneObject.Active = false);

        /// <inheritdoc cref="Entrance"/>
        public T Entering(float startScale = 0.94f)
        {
            part.SceneObject.GetOrAdd<CanvasGroup>();
            part.SceneObject.Add(new Entrance { StartScale = startScale });
            return part;
        }

        /// <summary>Lays its children out from the left.</summary>
        /// <param name="align">Where they gather: 0 left, 0.5 middle, 1 right.</param>
        /// <param name="fit">Makes it as wide as they are.</param>
        public T AsRow(float spacing = 12, float padding = 0, float align = 0.5f, bool fit = false) =>
            part.LaidOut(new LineLayout { IsRow = true, Alignment = new(align, 0) }, spacing, padding, fit);

        /// <summary>Lays its children out from the top.</summary>
        /// <param name="align">Where they gather: 0 top, 0.5 middle, 1 bottom.</param>
        /// <param name="fit">Makes it as high as they are.</param>
        public T AsColumn(float spacing = 12, float padding = 0, float align = 0, bool fit = false) =>
            part.LaidOut(new LineLayout { Alignment = new(0, 1 - align) }, spacing, padding, fit);

        public T AsGrid(float cellWidth, float cellHeight, float spacing = 12, float padding = 0, bool fit = false) =>
            part.LaidOut(
                new GridLayout { CellSize = new(cellWidth, cellHeight), Alignment = Anchor.Top },
                spacing, padding, fit);

        private T LaidOut(Layout layout, float spacing, float padding, bool fit)
        {
            (layout.Spacing, layout.Padding, layout.SizesWidget) = (spacing, padding, fit);
            part.SceneObject.Add(layout);
            return part;
        }

        private T Spanning(int axis, float lowMargin, float highMargin) => part.With(widget =>
        {
            widget.AnchorMin = widget.AnchorMin.WithElement(axis, 0);
            widget.AnchorMax = widget.AnchorMax.WithElement(axis, 1);
            widget.Size = widget.Size.WithElement(axis, -lowMargin - highMargin);
            widget.Offset = widget.Offset.WithElement(axis, float.Lerp(lowMargin, -highMargin, widget.Pivot[axis]));
        });

        private T With(Action<Widget> change)
        {
            change(part.Widget);
            return part;
        }
    }
}
