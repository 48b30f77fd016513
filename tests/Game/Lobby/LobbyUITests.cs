/*
 * Tests the room lobby and the scoreboard by playing the server's part by hand. Install prepares
 * each node in the same way, one client joins, and the tests register handlers that only record or
 * swallow what the client sends. Nothing answers on its own, so each reply is sent with Push, in
 * the order in which a server would give it. Server state is touched only inside Server.Do, and
 * client state inside Do or Get.
 */
using Mirkvale.Content;
using Mirkvale.Content.Screens.Spares;
using Mirkvale.Engine.Input;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Tests.Game.Lobby;

/// <summary>The screens that no real server feeds, against one that does.</summary>
public sealed class LobbyUITests : IDisposable
{
    private readonly TestNetwork _network = new(Install);
    private readonly TestNode _client;
    private readonly TestUser _user;

    public LobbyUITests()
    {
        _client = _network.JoinAs("Member");
        // The user's frames advance the whole network and not just the client, so what a click
        // sends can reach the server.
        _user = new TestUser(_client.Peer, () => _network.RunFrames());
    }

    public void Dispose() => _network.Dispose();

    [Fact]
    public void ARoomIsCreatedFilledAndLeft()
    {
        List<object> requests = [];
        _network.Server.Do(() =>
        {
            NetServer.Current.Handle<CreateRoomMessage>((_, request) => requests.Add(request));
            NetServer.Current.Handle<StartGameMessage>((_, request) => requests.Add(request));
        });

        Array.ForEach(["Main/New", "Maps/Great map", "Create"], _user.Click);
        // The server has to confirm the new room before its Start button can be used.
        Push(new AssignCtrMessage(1, "", 1));
        _user.Click("Room/Start");
        var room = new RoomInfo { teamAllPlayers = [1, 2], teamRedPlayers = [new("Ann", 1, 0)], isPlaying = true };
        Push(new RoomListMessage(room));
        // The same list again must replace the rows, which is why Ann may appear only once.
        Push(new RoomListMessage(room));
        Push(new AssignTeamMessage(5));
        Push(new TeamChangeResponse(true));

        // Great map travels as 3, both in the request for the room and in the one that starts the
        // game.
        Assert.Equal([new CreateRoomMessage(0, 3), new StartGameMessage(3)], requests);
        Assert.Single(_user.ShownTexts, "Ann");
        Assert.Contains("Your side: A", _user.ShownTexts);
        Assert.Contains("There are 2 players in the game. You can join.", _user.ShownTexts);

        // The same message with 2 in place of 1 makes the client drop its connection.
        Push(new AssignCtrMessage(2, "", 1));
        Assert.False(_client.Get(() => NetClient.Current.IsActive));
    }

    [Fact]
    public void TheRoomsButtonsDoOnlyWhatTheLatestRoomListGivesThem()
    {
        List<object> requests = [];
        _network.Server.Do(() =>
        {
            // Swallows the creation request, so that it has a handler but stays out of the
            // recorded list.
            NetServer.Current.Handle<CreateRoomMessage>((_, _) => { });
            NetServer.Current.Handle<ExitRoomMessage>((_, request) => requests.Add(request));
            NetServer.Current.Handle<ChangeTeamMessage>((_, request) => requests.Add(request));
            NetServer.Current.Handle<StartGameMessage>((_, request) => requests.Add(request));
        });

        _user.Click("Main/Refresh");
        Array.ForEach(["Main/New", "Create"], _user.Click);
        Push(new AssignCtrMessage(1, "", 1));
        // Confirmed twice on purpose. Without a room list, Leave and ChangeTeam must still send
        // nothing.
        Push(new AssignCtrMessage(1, "", 1));
        Array.ForEach(["Room/Leave", "Room/ChangeTeam"], _user.Click);
        Assert.Empty(requests);

        // A member without an id may only leave, however often the list comes.
        Push(new RoomListMessage(new RoomInfo()));
        Push(new RoomListMessage(new RoomInfo()));
        Array.ForEach(["Room/Leave", "Room/Start"], _user.Click);
        _network.RunFrames(4);

        // Two lists have arrived, so a handler added with each of them would show up here as a
        // second ExitRoomMessage.
        Assert.Equal([new ExitRoomMessage(), new StartGameMessage(0)], requests);
        Assert.False(_client.Get(() => LobbyUI.Instance!.switchTeamButton.SceneObject.Active));
    }

    [Fact]
    public void TheScoreboardShowsItsCompleteRowsWhileTabIsHeld()
    {
        var table = _client.Get(() => Resources.Require<SceneObject>(SpareWidgets.Scoreboard).Instantiate());
        // The lists differ in length: Bo has no ping, so his row is incomplete and is left out.
        // Ann's level of 0 is shown as a dash.
        _client.Do(() => table.Require<MultiplayerTable>().Packet =
            new PlayerTableMessage { Names = ["Ann", "Bo"], Fish = ["Pike", "Tuna"], Levels = [0, 3], Pings = [40] });
        _network.RunFrames();
        Assert.DoesNotContain("Ann", _user.ShownTexts);

        _client.Do(() => Keyboard.Current.Feed(Key.Tab, true));
        _network.RunFrames();

        // Skips the texts drawn before the table; everything from Ann onwards must be exactly her
        // row, which also proves that Bo is missing.
        Assert.Equal(["Ann", "Pike", "-", "40"], _user.ShownTexts.SkipWhile(text => text != "Ann"));
    }

    /// <summary>
    /// Runs for each node, so that both ends know the same message codecs and the same member
    /// template. The manager is in place before the lobby scene loads.
    /// </summary>
    private static void Install(TestNode node)
    {
        GameContent.Install(node.Peer);
        NetworkCodecs.Register();
        var member = SceneObject.Template("Member");
        member.Add<NetObject>();
        member.Add<NetworkRoomPlayer>();
        new SceneObject("Network").Add(new NetManager { MatchScene = LobbyUI.SceneName, SpawnTemplates = { member } });
        Scene.LoadNow(LobbyUI.SceneName);
    }

    /// <summary>
    /// Sends from the server to the first connection, which is the only client here, and runs four
    /// frames so that the message arrives and the screen follows.
    /// </summary>
    private void Push<T>(T message)
    {
        _network.Server.Do(() => NetServer.Current.Connections[0].Send(message));
        _network.RunFrames(4);
    }
}
