using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud;

/// <summary>The parts of a row in the kill feed.</summary>
public sealed class KillLogItem : Component
{
    public required Label attacker { get; init; }

    /// <summary>The victim.</summary>
    public required Label takeer { get; init; }

    public Label? CenterText { get; init; }
}
