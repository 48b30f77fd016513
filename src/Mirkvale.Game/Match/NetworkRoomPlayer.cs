using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Hud;
using Mirkvale.Net;

namespace Mirkvale.Game.Match;

/// <summary>The synchronised record of one participant of a room, player or AI, on its creature's object.</summary>
public sealed class NetworkRoomPlayer : NetComponent
{
    public const int NoTeam = -1;
    public const int RedTeam = 0;
    public const int BlueTeam = 1;

    private readonly Synced<string> _playerName;
    private readonly Synced<int> _playerId;
    private readonly Synced<int> _playerTeam;
    private readonly Synced<string> _selHero;

    public NetworkRoomPlayer()
    {
        _playerName = Sync("", OnPlayerNameChanged);
        _playerId = Sync(0);
        _playerTeam = Sync(RedTeam, OnPlayerTeamChanged);
        _selHero = Sync("");
    }

    public string playerName => _playerName.Value;

    public int playerId => _playerId.Value;

    public int playerTeam => _playerTeam.Value;

    /// <summary>The name of the creature template that it plays.</summary>
    public string selHero => _selHero.Value;

    /// <summary>The bar that floats over it; the local player has none.</summary>
    public HPBar? hpBar { get => field.OrNull(); set; }

    /// <summary>Its hero's icon.</summary>
    public Sprite? myimg { get; set; }

    /// <param name="sel">An AI's hero. A player's is the one that the connection check accepted.</param>
    public void SetplayerName(string v, string sel)
    {
        _playerName.Value = v;
        _selHero.Value = Identity.Owner?.AuthenticationData?.ToString() ?? sel;
        NameObject();
    }

    public void SetplayerId(int v) => _playerId.Value = v;

    public void SetplayerTeam(int v) => _playerTeam.Value = v;

    private void OnPlayerNameChanged(string old, string now)
    {
        NameObject();
        if (IsLocalPlayer || hpBar is not { } bar)
            return;

        bar.netPlayer ??= this;
        bar.SetName(now);
    }

    private void OnPlayerTeamChanged(int old, int now)
    {
        if (IsLocalPlayer)
            CustomNetworkManager.SetLocalColor(now);
        else
            hpBar?.SetColor();
    }

    private void NameObject() => SceneObject.Name = (IsServer ? "S_" : IsLocalPlayer ? "" : "O_") + playerName;
}
