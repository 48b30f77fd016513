namespace Mirkvale.Engine.Input;

/// <summary>A controller's buttons in their usual numbering; the first four are named for their place.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    LeftStick,
    RightStick,
}

/// <summary>The first game controller.</summary>
public sealed class Gamepad : ButtonStates<PadButton>
{
    public static Gamepad Current => Peer.Current.State<Gamepad>();
}
