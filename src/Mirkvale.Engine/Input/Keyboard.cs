/*
 * Names the keys and adds modifier and axis queries to the per-frame button state that
 * ButtonStates keeps.
 */
namespace Mirkvale.Engine.Input;

/// <summary>Keys by their place on a US keyboard.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Zero, One, Two, Three, Four, Five, Six, Seven, Eight, Nine,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Up, Down, Left, Right, PageUp, PageDown, Home, End,
    Space, Enter, Escape, Tab, Backspace, Delete, Minus, Equal, Comma, Period,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
}

public sealed class Keyboard : ButtonStates<Key>
{
    public static Keyboard Current => Peer.Current.State<Keyboard>();

    /// <summary>
    /// Either side counts. IsHeld includes a press that arrived for this frame, so a Shift tapped
    /// and let go between two frames still reads as held for one.
    /// </summary>
    public bool IsShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    public bool IsAltHeld => IsHeld(Key.LeftAlt) || IsHeld(Key.RightAlt);

    /// <summary>-1, 0 or 1 from two opposed keys.</summary>
    public float Axis(Key negative, Key positive) => (IsHeld(positive) ? 1 : 0) - (IsHeld(negative) ? 1 : 0);
}
