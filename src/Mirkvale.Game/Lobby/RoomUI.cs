using Mirkvale.Game.Match;

namespace Mirkvale.Game.Lobby;

/// <summary>The room screen, which lists the two teams.</summary>
public sealed partial class RoomUI : Component
{
    /// <summary>The participants by team, as of the last update.</summary>
    public ILookup<int, NetworkRoomPlayer>? Teams { get; private set; }

    public void UpdateRoom() => Teams = Scene.All<NetworkRoomPlayer>().ToLookup(player => player.playerTeam);
}
