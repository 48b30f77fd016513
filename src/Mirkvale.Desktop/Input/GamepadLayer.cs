using Mirkvale.Engine.Input;
using Raylib_cs;

namespace Mirkvale.Desktop.Input;

/// <summary>Feeds the first controller's buttons to the peer's <see cref="Gamepad"/>.</summary>
internal sealed class GamepadLayer : WindowLayer
{
    /// <summary>In the order of <see cref="PadButton"/>.</summary>
    private static readonly GamepadButton[] Buttons =
    [
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1, GamepadButton.MiddleLeft, GamepadButton.MiddleRight,
        GamepadButton.LeftThumb, GamepadButton.RightThumb,
    ];

    public override void BeforeFrame()
    {
        for (var i = 0; i < Buttons.Length; i++)
            Gamepad.Current.Feed((PadButton)i, Raylib.IsGamepadButtonDown(0, Buttons[i]));
    }
}
