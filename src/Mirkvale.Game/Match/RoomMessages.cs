namespace Mirkvale.Game.Match;

// From the server to the lobby's room panel.
public readonly record struct RoomListMessage(RoomInfo? room);

public readonly record struct AssignCtrMessage(int Ctr, string? Msg, int Status);

public readonly record struct AssignTeamMessage(int team);

public readonly record struct TeamChangeResponse(bool success);

public readonly record struct CoolTimeMessage(int dtime, int dTypr);

// From the room panel to the server.
public readonly record struct ChangeTeamMessage;

public readonly record struct CreateRoomMessage(int gameMode, int mapId);

public readonly record struct JoinRoomMessage;

public readonly record struct ExitRoomMessage;

public readonly record struct StartGameMessage(int mapId);
