namespace Mirkvale.Game.Player;

/// <summary>Marks the game camera.</summary>
public sealed class InGameCamera : Component
{
    public static InGameCamera? Instance => Scene.Single<InGameCamera>();
}
