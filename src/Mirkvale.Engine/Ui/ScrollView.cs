namespace Mirkvale.Engine.Ui;

/// <summary>
/// Moves a child that is longer than its object, by wheel and by drag. The object's widget should clip.
/// </summary>
public sealed class ScrollView : PointerTarget, IArranger
{
    private const float UnitsPerNotch = 80;
    private const float GlideRate = 16;
    private const float SmallestThumb = 0.1f;

    private float _shown;
    private float _viewLength;
    private bool _holdsThumb;

    /// <summary>Anchored, and with its pivot, at the view's top; at its left when it scrolls sideways.</summary>
    public Widget? Content { get; set; }

    /// <summary>Its anchors show which part is in view; inactive while everything is.</summary>
    public Widget? Thumb { get; set; }

    public bool IsSideways { get; set; }

    /// <summary>Canvas units scrolled from the start; the content glides there.</summary>
    public float Scroll { get; set; }

    protected internal override bool TakesDrags => Overflow > 0;

    protected internal override bool TakesWheel => true;

    private int Axis => IsSideways ? 0 : 1;

    /// <summary>The way that the content moves as the view goes on.</summary>
    private Vector2 Onward => IsSideways ? -Vector2.UnitX : Vector2.UnitY;

    private float Overflow => MathF.Max(0, (Content?.Size[Axis] ?? 0) - _viewLength);

    private float ThumbLength => MathF.Max(SmallestThumb, Scalar.Ratio(_viewLength, _viewLength + Overflow));

    void IArranger.Arrange(Vector2 size)
    {
        _viewLength = size[Axis];
        _shown = Scalar.Clamp(_shown, 0, Overflow);
        Content?.Offset = Content.Offset.WithElement(Axis, Onward[Axis] * _shown);
        if (Thumb is null)
            return;

        var along = Scalar.Ratio(_shown, Overflow);
        var start = (IsSideways ? along : 1 - along) * (1 - ThumbLength);
        Thumb.AnchorMin = Thumb.AnchorMin.WithElement(Axis, start);
        Thumb.AnchorMax = Thumb.AnchorMax.WithElement(Axis, start + ThumbLength);
        Thumb.SceneObject.Active = Overflow > 0;
    }

    protected internal override void OnPointerWheel(PointerEvent pointer) => Scroll -= pointer.Wheel * UnitsPerNotch;

    protected internal override void OnPointerDrag(PointerEvent pointer)
    {
        var view = Placement.Of(SceneObject);
        var moved = Vector2.Dot(
            view.ToLocal(pointer.Position) - view.ToLocal(pointer.Position - pointer.Motion), Onward);
        var gain = _holdsThumb ? -Scalar.Ratio(Overflow, _viewLength * (1 - ThumbLength)) : 1;
        _shown = Scroll = Scalar.Clamp(Scroll + moved * gain, 0, Overflow);
    }

    protected override void OnPointerDown(PointerEvent pointer) =>
        _holdsThumb = Thumb?.Placement.ScreenRect.Grown(4).Contains(pointer.PressPosition) ?? false;

    protected override void OnFrame()
    {
        Scroll = Scalar.Clamp(Scroll, 0, Overflow);
        _shown = Scalar.Blend(_shown, Scroll, 1 - MathF.Exp(-GlideRate * Time.RealDelta));
    }
}
