using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Content.Match;

/// <summary>What a host provides to its peer, for the network manager to be set up with.</summary>
public sealed record MatchSettings
{
    public const string DefaultMap = "Alpha map";

    /// <summary>The registry's host and port. A server without one reports to nobody.</summary>
    public string Registry { get; init; } = "";

    public Secrets Secrets { get; init; } = new("", "", "");

    /// <summary>Where a server listens, and what it tells the registry.</summary>
    public string Address { get; init; } = "127.0.0.1";

    /// <summary>0 for a free one.</summary>
    public int Port { get; init; }

    /// <summary>A server's id in the registry.</summary>
    public int Id { get; init; } = 1;

    /// <summary>The name of a server's scene.</summary>
    public string Map { get; init; } = DefaultMap;

    public Gameplay.Mode Mode { get; init; } = Gameplay.Mode.Deathmatch;

    public Gameplay.Difficult Difficulty { get; init; } = Gameplay.Difficult.Normal;

    /// <summary>The creatures that players and AI players can be; null for every hero.</summary>
    public IReadOnlyList<string>? Heroes { get; init; }

    /// <summary>The web address of an MP3 track that a client plays during its matches; empty for none.</summary>
    public string Music { get; init; } = "";
}

/// <summary>What a registry, its servers and their players hold alike.</summary>
/// <param name="Key">The scrambler's.</param>
public sealed record Secrets(string Key, string Username, string Password)
{
    /// <summary>Gives nothing away, wherever the text may end up.</summary>
    public override string ToString() => nameof(Secrets);
}
