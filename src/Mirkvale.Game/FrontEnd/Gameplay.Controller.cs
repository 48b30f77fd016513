/*
 * Checks at each frame whether the player has changed between a controller and other controls. A
 * change flips ControllerOn, then tells the subscribers, then shows or hides the hints.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.FrontEnd;

public sealed partial class Gameplay
{
    private static readonly Key[] KeyboardSigns = [Key.Space, Key.Enter, Key.Escape, Key.Backspace, Key.W, Key.S];
    private static readonly MouseButton[] MouseSigns = [MouseButton.Left, MouseButton.Right];
    /// <summary>
    /// The nine lowest enum values; the slice throws if there are fewer.
    /// </summary>
    private static readonly PadButton[] ControllerSigns = Enum.GetValues<PadButton>()[..9];

    public event Action<bool>? OnControllerChange;

    /// <summary>Whether a game controller was used last. The first child, if there is one, shows while it was.</summary>
    public bool ControllerOn { get; private set; }

    private static bool IsUsingOtherControls =>
        AnyHeld(Keyboard.Current, KeyboardSigns)
        || AnyHeld(Mouse.Current, MouseSigns)
        || MobileCtrLib.Instance is { Look: true };

    protected override void OnFrame()
    {
        // Only the kind of device not in use is tested, so holding a pad button flips the state
        // once and then has no further effect.
        if (ControllerOn ? !IsUsingOtherControls : !AnyHeld(Gamepad.Current, ControllerSigns))
            return;

        ControllerOn = !ControllerOn;
        // The state is already flipped here, so handlers that read ControllerOn see the new value.
        OnControllerChange?.Invoke(ControllerOn);
        if (Transform.Children is [var hints, ..])
            hints.SceneObject.Active = ControllerOn;
    }

    private static bool AnyHeld<T>(ButtonStates<T> device, T[] buttons) where T : struct, Enum
    {
        foreach (var button in buttons)
        {
            if (device.IsHeld(button))
                return true;
        }

        return false;
    }
}
