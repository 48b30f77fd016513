using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Lobby;

/// <summary>The parts of a server's row in the lobby.</summary>
public sealed class MapItem : Component
{
    public required Image MapIcon { get; init; }

    public required Label MapName { get; init; }

    public required Label MapMode { get; init; }

    public required Label MapPlayers { get; init; }

    public required Label MapStatus { get; init; }

    public required Button JBtn { get; init; }
}
