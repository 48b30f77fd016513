namespace Mirkvale.Engine.Ui;

/// <summary>The pointer at one event, in pixels from the bottom left.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Motion, float Wheel);

/// <summary>
/// Stops the pointer over its object's rectangle and hears of it: subscribe to the events or derive from it. A press
/// of the left button goes to the targets on the nearest object at or above the one hit, and stays theirs until the
/// release. Entering and leaving are told to every target above as well, during a drag too.
/// </summary>
public class PointerTarget : Component
{
    public event Action? Pressed;

    /// <summary>
    /// Follows every press, wherever the pointer is by then, even if the target was switched off meanwhile.
    /// </summary>
    public event Action? Released;

    public event Action? Entered;

    public event Action? Exited;

    [field: NotCopied]
    public bool IsHovered { get; private set; }

    [field: NotCopied]
    public bool IsPressed { get; private set; }

    /// <summary>
    /// When false, a drag that starts here is given up to a target above that wants it, such as a list.
    /// </summary>
    protected internal virtual bool TakesDrags => true;

    protected internal virtual bool TakesWheel => false;

    /// <summary>When false, the target still stops the pointer but gets no press.</summary>
    protected internal virtual bool TakesPresses => true;

    internal void SetHovered(bool isHovered, in PointerEvent pointer)
    {
        IsHovered = isHovered;
        if (isHovered)
            OnPointerEnter(pointer);
        else
            OnPointerExit(pointer);
        (isHovered ? Entered : Exited)?.Invoke();
    }

    internal void SetPressed(bool isPressed, in PointerEvent pointer)
    {
        IsPressed = isPressed;
        if (isPressed)
            OnPointerDown(pointer);
        else
            OnPointerUp(pointer);
        (isPressed ? Pressed : Released)?.Invoke();
    }

    protected internal virtual void OnPointerDrag(PointerEvent pointer)
    {
    }

    /// <summary>After a release over the object that was pressed.</summary>
    protected internal virtual void OnPointerClick(PointerEvent pointer)
    {
    }

    protected internal virtual void OnPointerWheel(PointerEvent pointer)
    {
    }

    protected virtual void OnPointerDown(PointerEvent pointer)
    {
    }

    protected virtual void OnPointerUp(PointerEvent pointer)
    {
    }

    protected virtual void OnPointerEnter(PointerEvent pointer)
    {
    }

    protected virtual void OnPointerExit(PointerEvent pointer)
    {
    }
}
