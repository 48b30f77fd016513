/*
 * Pairs a writer with a reader for the lobby, room and connection messages, and for the user and
 * room records inside them. Register is the entry point and runs through the groups, including the
 * enumerations. No field names or tags are written, so a reader must take the fields in exactly
 * the order and form in which its writer put them. Nullable records begin with a flag that says
 * whether anything follows.
 */
using Mirkvale.Game.FrontEnd;
using Mirkvale.Net;
using static Mirkvale.Game.Match.BasicAuthenticator;

namespace Mirkvale.Game.Match;

/// <summary>The wire forms of the game's own records and messages.</summary>
public static partial class NetworkCodecs
{
    /// <summary>Binds them on the current peer. Call it before any message is sent or received.</summary>
    public static void Register()
    {
        Codec.Bind<UserInfo?>(WriteUserInfo, ReadUserInfo);
        Codec.Bind<RoomInfo?>(WriteRoomInfo, ReadRoomInfo);
        RegisterEnumerations();
        RegisterRoomAnswers();
        RegisterRoomRequests();
        RegisterConnectionCheck();
    }

    private static void RegisterRoomAnswers()
    {
        // The room goes through the codec bound for RoomInfo?, so a null room is a valid message.
        Codec.Bind<RoomListMessage>((w, m) => w.Write(m.room), r => new(r.Read<RoomInfo?>()));
        // Constructor arguments are evaluated from left to right, so the order of the reads here
        // is the order on the wire.
        Codec.Bind<AssignCtrMessage>(
            (w, m) => w.Write(m.Ctr).Write(m.Msg).Write(m.Status),
            r => new(r.ReadVarInt(), r.ReadString(), r.ReadVarInt()));
        Codec.Bind<AssignTeamMessage>((w, m) => w.Write(m.team), r => new(r.ReadVarInt()));
        Codec.Bind<TeamChangeResponse>((w, m) => w.Write(m.success), r => new(r.ReadBool()));
        Codec.Bind<CoolTimeMessage>(
            (w, m) => w.Write(m.dtime).Write(m.dTypr), r => new(r.ReadVarInt(), r.ReadVarInt()));
    }

    private static void RegisterRoomRequests()
    {
        BindEmpty<ChangeTeamMessage>();
        BindEmpty<JoinRoomMessage>();
        BindEmpty<ExitRoomMessage>();
        Codec.Bind<CreateRoomMessage>(
            (w, m) => w.Write(m.gameMode).Write(m.mapId), r => new(r.ReadVarInt(), r.ReadVarInt()));
        Codec.Bind<StartGameMessage>((w, m) => w.Write(m.mapId), r => new(r.ReadVarInt()));
    }

    private static void RegisterConnectionCheck()
    {
        Codec.Bind<AuthRequestMessage>(
            (w, m) => w.Write(m.authUsername).Write(m.authPassword).Write(m.authHero).Write(m.authCheck),
            r => new(r.ReadString(), r.ReadString(), r.ReadString(), r.ReadVarInt()));
        // The code is read back as a byte, not as a variable-length integer like the numbers in
        // the other messages.
        Codec.Bind<AuthResponseMessage>(
            (w, m) => w.Write(m.code).Write(m.message), r => new(r.ReadByte(), r.ReadString()));
        // Both enumerations are cast to integers here, so they need no codecs of their own.
        Codec.Bind<MatchRules>(
            (w, m) => w.Write((int)m.Mode).Write((int)m.Difficulty),
            r => new((Gameplay.Mode)r.ReadVarInt(), (Gameplay.Difficult)r.ReadVarInt()));
    }

    /// <summary>
    /// Nothing is written and reading yields the default value, so the type of the message is all
    /// that it says.
    /// </summary>
    private static void BindEmpty<T>() where T : struct => Codec.Bind<T>((_, _) => { }, _ => default);

    private static void WriteUserInfo(NetWriter writer, UserInfo? user)
    {
        // Null takes up this flag alone; the reader stops after a false and returns null.
        writer.WriteBool(user is not null);
        if (user is not null)
            writer.Write(user.playerName).Write(user.playerId).Write(user.playerTeam);
    }

    private static UserInfo? ReadUserInfo(NetReader reader) =>
        reader.ReadBool() ? new UserInfo(reader.ReadString(), reader.ReadVarInt(), reader.ReadVarInt()) : null;

    private static void WriteRoomInfo(NetWriter writer, RoomInfo? room)
    {
        writer.WriteBool(room is not null);
        if (room is null)
            return;

        writer.Write(room.roomId).Write(room.gameMode).Write(room.mapId);
        writer.WriteList(room.teamAllPlayers);
        writer.WriteList(room.teamRedPlayers);
        writer.WriteList(room.teamBluePlayers);
        writer.WriteList(room.teamPlayers);
        writer.Write(room.roomOwner).Write(room.isPlaying);
    }

    /// <summary>
    /// Object initialisers run in the order written, so these assignments must stay in step with
    /// WriteRoomInfo; moving one would shift every field after it.
    /// </summary>
    private static RoomInfo? ReadRoomInfo(NetReader reader) => !reader.ReadBool() ? null : new RoomInfo
    {
        roomId = reader.ReadVarInt(),
        gameMode = reader.ReadVarInt(),
        mapId = reader.ReadVarInt(),
        teamAllPlayers = reader.ReadList<int>(),
        teamRedPlayers = reader.ReadList<UserInfo?>(),
        teamBluePlayers = reader.ReadList<UserInfo?>(),
        teamPlayers = reader.ReadList<UserInfo?>(),
        roomOwner = reader.ReadVarInt(),
        isPlaying = reader.ReadBool(),
    };
}
