using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Lobby;

/// <summary>A match server that runs beside the client, on loopback. The host provides it.</summary>
public interface ILocalServer
{
    /// <summary>Ends the match that it was hosting and starts another; yields its port once it takes players.</summary>
    Task<int> Restart(LocalMatch match);
}

/// <param name="Map">The name of its scene.</param>
public sealed record LocalMatch(string Map, Gameplay.Mode Mode, Gameplay.Difficult Difficulty)
{
    /// <summary>The names of the creatures that players and AI players can be; null for every hero.</summary>
    public IReadOnlyList<string>? Heroes { get; init; }
}
