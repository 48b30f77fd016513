using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud;

/// <summary>The parts of a member's row in a team's list.</summary>
public sealed class UserInfoItem : Component
{
    public required Label playerName { get; init; }

    public required Image playerImg { get; init; }

    /// <summary>Marks the local player's own row.</summary>
    public required Image pMask { get; init; }
}
