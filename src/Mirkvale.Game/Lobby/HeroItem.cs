using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Lobby;

/// <summary>The parts of a hero's row in the lobby.</summary>
public sealed class HeroItem : Component
{
    public required Label heroName { get; init; }

    public required Image heroImage { get; init; }

    /// <summary>One for each skill slot, hidden while it has no skill. Further skills are not shown.</summary>
    public List<Button> skBtns { get; init; } = [];

    public required Button SelBtn { get; init; }

    public required Slider DamageBar { get; init; }

    public required Slider DefenceBar { get; init; }

    public required Slider SpeedBar { get; init; }

    public void ShowStats(LivingEntity hero) =>
        (DamageBar.Value, DefenceBar.Value, SpeedBar.Value) = (hero.DamageStat, hero.DefenseStat, hero.mSpd);
}
