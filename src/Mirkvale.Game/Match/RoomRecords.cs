/*
 * Holds a room's settings, owner and member lists as the network codecs send them. A new property
 * reaches the other peer only once both the writer and the reader handle it.
 */
namespace Mirkvale.Game.Match;

public sealed class RoomInfo
{
    public int roomId { get; set; }

    public int gameMode { get; set; }

    public int mapId { get; set; }

    public List<int>? teamAllPlayers { get; set; } = [];

    public List<UserInfo?>? teamRedPlayers { get; set; } = [];

    public List<UserInfo?>? teamBluePlayers { get; set; } = [];

    public List<UserInfo?>? teamPlayers { get; set; } = [];

    public int roomOwner { get; set; } = -1;

    public bool isPlaying { get; set; }
}

public sealed record UserInfo(string? playerName, int playerId, int playerTeam);
