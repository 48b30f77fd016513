using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud;

/// <summary>The parts of a row in the ranking.</summary>
public sealed class UserRankInfoItem : Component
{
    /// <summary>The medal.</summary>
    public Image? top3Icon { get; init; }

    public required Label playerNO { get; init; }

    public required Label playerName { get; init; }

    public required Image playerImg { get; init; }

    /// <summary>Kills.</summary>
    public required Label playerK { get; init; }

    /// <summary>Deaths.</summary>
    public required Label playerD { get; init; }

    /// <summary>Marks the local player's own row.</summary>
    public required Image pMask { get; init; }
}
