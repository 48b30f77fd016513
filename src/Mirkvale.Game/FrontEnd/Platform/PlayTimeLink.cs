using Mirkvale.Engine.Storage;

namespace Mirkvale.Game.FrontEnd.Platform;

/// <summary>The kit of a service that checks a player's age and limits their play time.</summary>
public interface IPlayTimeKit
{
    int AgeRange { get; }

    /// <param name="answer">Takes a code and a message.</param>
    void Initialise(PlayTimeConfig config, Action<int, string> answer);

    void StartUp(string userId);

    void EnterGame();
}

/// <param name="GameId">Issued to the game by the service.</param>
public sealed record PlayTimeConfig(
    string GameId = "", bool UsesPlatformLogin = false, bool ShowsAccountSwitch = false);

/// <summary>Starts the play-time kit, and lets the game begin or ends the program as it answers.</summary>
public sealed class PlayTimeLink : Component
{
    public const int Admitted = 500;
    public const int Refused = 9002;

    private const string UserIdKey = "j6dne164ej56yt3u329yy";
    private const int AdultAge = 18;

    public required IPlayTimeKit Kit { get; init; }

    public PlayTimeConfig config { get; init; } = new();

    /// <summary>What a new user id begins with: whatever the platform knows to tell devices apart.</summary>
    public string DeviceId { get; init; } = "";

    public string getUID()
    {
        var store = Preferences.Current;
        if (store.GetString(UserIdKey) == "")
        {
            store.Set(UserIdKey, $"{DeviceId}{Rng.Integer(1000, 9999)}");
            store.Save();
        }

        return store.GetString(UserIdKey);
    }

    protected override void OnFirstFrame()
    {
        Kit.Initialise(config, OnAnswer);
        Kit.StartUp(getUID());
    }

    private void OnAnswer(int code, string message)
    {
        if (code == Refused)
            SceneObject.Peer.Quit();
        else if (code == Admitted && Kit.AgeRange < AdultAge)
            Kit.EnterGame();
    }
}

/// <summary>The kit where there is no such service: it knows nobody's age, and admits everyone.</summary>
public sealed class OpenPlayTimeKit : IPlayTimeKit
{
    private Action<int, string>? _answer;

    public int AgeRange => -1;

    public bool HasGameBegun { get; private set; }

    public void Initialise(PlayTimeConfig config, Action<int, string> answer) => _answer = answer;

    public void StartUp(string userId) => _answer?.Invoke(PlayTimeLink.Admitted, "");

    public void EnterGame() => HasGameBegun = true;
}
