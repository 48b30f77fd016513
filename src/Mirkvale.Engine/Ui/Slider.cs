namespace Mirkvale.Engine.Ui;

/// <summary>A value along its object's width. Disabled, it is a bar that only shows the value.</summary>
public sealed class Slider : Control
{
    /// <summary>Raised for a change by code as well.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Its right anchor follows the value.</summary>
    public Widget? Filling
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>Both its anchors follow the value.</summary>
    public Widget? Knob
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = value > Min ? MathF.Min(value, Max) : Min;
            ShowValue();
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    protected internal override void OnPointerDrag(PointerEvent pointer)
    {
        var track = Placement.Of(SceneObject);
        Value = Scalar.Blend(Min, Max, track.Rect.FractionOf(track.ToLocal(pointer.Position)).X);
    }

    protected override void OnPointerDown(PointerEvent pointer) => OnPointerDrag(pointer);

    private void ShowValue()
    {
        var fraction = Scalar.Progress(Min, Max, Value);
        Filling?.AnchorMax = Filling.AnchorMax with { X = fraction };
        Knob?.AnchorMin = Knob.AnchorMin with { X = fraction };
        Knob?.AnchorMax = Knob.AnchorMax with { X = fraction };
    }
}
