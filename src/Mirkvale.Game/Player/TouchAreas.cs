using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Player;

/// <summary>The joystick's sprint box: the creature sprints while the finger is over it.</summary>
public sealed class IsEnterLib : PointerTarget
{
    public JoystickLib? joy { get; set; }

    protected override void OnPointerEnter(PointerEvent pointer)
    {
        MobileCtrLib.Instance?.OnQuickMove(ButtonState.Held);
        joy?.TintSprintBox(joy.HColor);
    }

    protected override void OnPointerExit(PointerEvent pointer)
    {
        MobileCtrLib.Instance?.OnQuickMove(ButtonState.Released);
        joy?.TintSprintBox(joy.DefaultColor);
    }
}

/// <summary>An area whose presses never reach the touch pad.</summary>
public sealed class MobileTouchBloquer : PointerTarget
{
    protected override bool TakesDrags => false;

    protected override void OnPointerDown(PointerEvent pointer) =>
        MobileCtrLib.Instance?.ActiveIgnoreTouches.Add(MobileCtrLib.MouseFinger);

    protected override void OnPointerUp(PointerEvent pointer) =>
        MobileCtrLib.Instance?.ActiveIgnoreTouches.Remove(MobileCtrLib.MouseFinger);
}
