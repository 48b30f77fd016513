namespace Mirkvale.Engine.Ui;

public class Button : Control
{
    /// <summary>
    /// In a copy, a handler that is a method of a copied component is the copy's; a lambda stays as it was.
    /// </summary>
    public event Action? Clicked;

    protected internal override bool TakesDrags => false;

    /// <summary>Does what a click does, whether or not the button is usable.</summary>
    public virtual void Click() => Clicked?.Invoke();

    protected internal override void OnPointerClick(PointerEvent pointer)
    {
        UiSystem.Current.NoteClick(this);
        Click();
    }
}
