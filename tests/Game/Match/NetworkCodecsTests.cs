/*
 * Pins the bytes of the match messages and some enums, and holds the readers to bounded work on
 * arbitrary input. Check compares what a value writes with the expected bytes, then reads those
 * bytes and writes the result again, so no message type needs equality of its own. The garbage
 * test feeds random arrays to the readers inside the peer that the class holds.
 */
using CsCheck;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using Mirkvale.Net;
using static Mirkvale.Game.Match.BasicAuthenticator;
using static Mirkvale.Tests.Net.WireFormTests;

namespace Mirkvale.Tests.Game.Match;

public sealed class NetworkCodecsTests : IDisposable
{
    private readonly TestPeer _peer = new();

    /// <summary>
    /// xUnit builds the class anew for each test, so Register has to bear being called again in one
    /// process.
    /// </summary>
    public NetworkCodecsTests() => NetworkCodecs.Register();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void EveryMessageHasItsBytes()
    {
        var room = new RoomInfo
        {
            roomId = 1,
            gameMode = 2,
            mapId = 3,
            teamAllPlayers = [7],
            teamRedPlayers = [new UserInfo("A", 7, 1), null],
            teamPlayers = null,
            isPlaying = true,
        };
        // After a 1 for a room that is present, the ids 1, 2, 3 follow as 2, 4, 6. A list starts
        // with its count plus one: [7] is 2, 14, and the red team is 3, then 1, 2, 0, 65, 14, 2
        // for the user and 0 for the null entry.
        Check(new RoomListMessage(room), [1, 2, 4, 6, 2, 14, 3, 1, 2, 0, 65, 14, 2, 0, 1, 0, 1, 1]);
        Check(new RoomListMessage(null), [0]);
        // Signed numbers carry their sign in the lowest bit, so 1 is sent as 2 and -1 as 1.
        Check(new AssignCtrMessage(1, "A", -1), [2, 2, 0, 65, 1]);
        Check(new AssignTeamMessage(1), [2]);
        Check(new TeamChangeResponse(true), [1]);
        Check(new CoolTimeMessage(1, 2), [2, 4]);
        Check(new CreateRoomMessage(1, 2), [2, 4]);
        Check(new StartGameMessage(3), [6]);
        Check(new ChangeTeamMessage(), []);
        Check(new JoinRoomMessage(), []);
        Check(new ExitRoomMessage(), []);
        // A string's two-byte prefix is its length plus one, low byte first, which keeps null (0,
        // 0) apart from empty (1, 0).
        Check(new AuthRequestMessage("A", null, "", 1), [2, 0, 65, 0, 0, 1, 0, 2]);
        Check(new AuthResponseMessage(200, ""), [200, 1, 0]);
        Check(ThingAction.Type.TentacleGrab, [18]);
        Check(LivingEntity.DamageType.Poison, [2]);
        Check(TeamFlag.FlagState.Free, [4]);
    }

    [Fact]
    public void GarbageIsReadOrRefusedWithoutALargeAllocation()
    {
        Action<NetReader>[] readers =
        [
            r => r.Read<RoomListMessage>(), r => r.ReadList<UserInfo?>(), r => r.ReadList<int>(),
            r => r.Read<AssignCtrMessage>(), r => r.Read<AssignTeamMessage>(), r => r.Read<TeamChangeResponse>(),
            r => r.Read<CoolTimeMessage>(), r => r.Read<CreateRoomMessage>(), r => r.Read<StartGameMessage>(),
            r => r.Read<AuthRequestMessage>(), r => r.Read<AuthResponseMessage>(), r => r.ReadIdentity(),
        ];
        var garbage = Gen.OneOf(Gen.Byte, Gen.Byte[0, 3], Gen.Byte[249, 255]).Array[0, 40];

        garbage.Sample(
            bytes =>
            {
                using var scope = _peer.Peer.Enter();
                foreach (var read in readers)
                {
                    // The counter belongs to this thread and the reads run on it, so the
                    // difference also includes the reader and a thrown exception.
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    Assert.True(Record.Exception(() => read(new NetReader(bytes))) is null or MalformedDataException);
                    Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 32 * 1024);
                }
            },
            iter: 500,
            threads: 1);
    }

    private static void Check<T>(T message, byte[] bytes)
    {
        Assert.Equal(bytes, BytesOf(writer => writer.Write(message)));
        Assert.Equal(bytes, BytesOf(writer => writer.Write(new NetReader(bytes).Read<T>())));
    }
}
