using Mirkvale.Engine.Storage;

namespace Mirkvale.Game.FrontEnd;

/// <summary>
/// The game mode and the difficulty, with or without this component: those of the server that the peer has joined, or
/// else its own stored ones.
/// </summary>
public sealed partial class Gameplay : Component
{
    public const string ModeKey = "GameMode";
    public const string DifficultyKey = "Difficulty";

    public enum Mode
    {
        ALL,
        Deathmatch,
        Crab_madness,
        Halloween,
        Survival,
    }

    /// <summary>The rules compare these numbers, so <see cref="Harmonic"/> counts as the easiest.</summary>
    public enum Difficult
    {
        Easy = 0,
        Normal = 5,
        Hard = 7,
        Harmonic = -1,
    }

    public static Gameplay? Instance => Scene.Single<Gameplay>();

    public static Mode GM
    {
        get => ServersRules?.Mode ?? Peer.Current.State<Choice>().GameMode;
        set => Preferences.Current.Set(ModeKey, (int)(Peer.Current.State<Choice>().GameMode = value));
    }

    public static Difficult Diff
    {
        get => ServersRules?.Difficulty ?? Peer.Current.State<Choice>().Difficulty;
        set => Preferences.Current.Set(DifficultyKey, (int)(Peer.Current.State<Choice>().Difficulty = value));
    }

    /// <summary>While set, these hold in place of the player's own choice, which stays stored.</summary>
    public static MatchRules? ServersRules
    {
        get => Peer.Current.State<Choice>().ServersRules;
        set => Peer.Current.State<Choice>().ServersRules = value;
    }

    public Mode GameMode
    {
        get => GM;
        set => GM = value;
    }

    public Difficult Difficulty
    {
        get => Diff;
        set => Diff = value;
    }

    public float DynamicDifficulty { get; set; }

    protected override void OnCreated()
    {
        var stored = new Choice();
        (Difficulty, GameMode) = (stored.Difficulty, stored.GameMode);
    }

    /// <summary>A copy of the stored values, which the rules read many times a frame.</summary>
    private sealed class Choice
    {
        public Mode GameMode { get; set; } = (Mode)Preferences.Current.GetInt(ModeKey);

        public Difficult Difficulty { get; set; } = (Difficult)Preferences.Current.GetInt(DifficultyKey);

        public MatchRules? ServersRules { get; set; }
    }
}

/// <summary>What a server tells each client that it lets in, ahead of its world.</summary>
public readonly record struct MatchRules(Gameplay.Mode Mode, Gameplay.Difficult Difficulty);
