namespace Mirkvale.Game.Player;

/// <summary>The states of the attack and sprint controls.</summary>
public static class ButtonState
{
    public const int Idle = 0;

    /// <summary>Lasts one frame.</summary>
    public const int Pressed = 1;

    public const int Held = 2;

    /// <summary>Lasts one frame.</summary>
    public const int Released = 3;

    /// <summary>What a state becomes when its frame is over.</summary>
    public static int Settled(int state) => state switch
    {
        Pressed => Held,
        Released => Idle,
        _ => state,
    };
}
