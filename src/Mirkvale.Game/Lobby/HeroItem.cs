using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Lobby;

/// <summary>The parts of a hero's row in the lobby.</summary>
public sealed class HeroItem : Component
{
    public required Label heroName { get; init; }

    public required Image heroImage { get; init; }

    /// <summary>One for each skill slot, hidden while it has no skill. Further skills are not shown.</summary>
    public List<Button> skBtns { get; init; } = [];

    public required Button SelBtn { get; init; }
}
