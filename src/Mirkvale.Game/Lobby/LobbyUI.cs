using Mirkvale.Engine.Ui;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Game.Lobby;

/// <summary>
/// The client's side of rooms that players create themselves: it asks, and shows whatever comes back.
/// </summary>
public sealed partial class LobbyUI : Component
{
    public const string SceneName = "OnlineLobby";

    public static LobbyUI? Instance => Scene.Single<LobbyUI>();

    /// <summary>Asks for nothing: the server pushes its list of rooms by itself.</summary>
    public required Button refreshButton { get; init; }

    public required Button createRoomButton { get; init; }

    public required Button switchTeamButton { get; init; }

    public required Button exitRoomButton { get; init; }

    /// <summary>Hidden until the player has created a room.</summary>
    public required Button startGameButton { get; init; }

    public required SceneObject MainUIPanel { get; init; }

    public required SceneObject NewRoomUIPanel { get; init; }

    public required SceneObject RoomInfoUIPanel { get; init; }

    public string? currentRoom { get; private set; }

    public int nowMap { get; private set; }

    public NetworkRoomPlayer? customPlayer => NetClient.Current.LocalPlayer.OrNull()?.Get<NetworkRoomPlayer>();

    public void CreateRoom()
    {
        if (!Request(new CreateRoomMessage(gameMode: 0, nowMap)))
            Log.Info("请检查网络链接状态后重试！");
    }

    public void JoinRoom(string roomName)
    {
        currentRoom = roomName;
        Request(new JoinRoomMessage());
    }

    public void ExitRoom() => Request(new ExitRoomMessage());

    public void SwitchTeam() => Request(new ChangeTeamMessage());

    public void StartGame() => Request(new StartGameMessage(nowMap));

    public void OnSelMap(int m) => nowMap = m;

    public void RequestRoomList()
    {
    }

    public void OnNewRoomUI() => ShowOnly(NewRoomUIPanel);

    public void OnBackMain() => ShowOnly(MainUIPanel);

    protected override void OnFirstFrame()
    {
        var client = NetClient.Current;
        client.Handle<RoomListMessage>(OnReceiveRoomList);
        client.Handle<AssignTeamMessage>(message => OnReceiveTeamAssignment(message.team));
        client.Handle<TeamChangeResponse>(OnTeamChangeResponse);
        client.Handle<CreateRoomMessage>(static _ => { });
        client.Handle<AssignCtrMessage>(OnAssignCtrMessage);
        client.Handle<StartGameMessage>(static message =>
            Log.Info($"The room starts its game on map {message.mapId}."));
        client.Handle<CoolTimeMessage>(CoolTimeJob);

        // The other buttons get their actions from what the server says of the room.
        refreshButton.Clicked += RequestRoomList;
        createRoomButton.Clicked += CreateRoom;
    }

    /// <summary>Gives a button this panel's <paramref name="action"/>, once, in place of whichever it had.</summary>
    private void Bind(Button button, Action? action)
    {
        button.Clicked -= SwitchTeam;
        button.Clicked -= ExitRoom;
        button.Clicked -= StartGame;
        if (action is not null)
            button.Clicked += action;
    }

    private bool Request<T>(T message)
    {
        Log.Info($"{customPlayer?.playerName} requests {message}");
        if (!NetClient.Current.IsConnected)
            return false;

        NetClient.Current.Send(message);
        return true;
    }

    private void ShowOnly(SceneObject panel) => (MainUIPanel.Active, NewRoomUIPanel.Active, RoomInfoUIPanel.Active) =
        (panel == MainUIPanel, panel == NewRoomUIPanel, panel == RoomInfoUIPanel);
}
