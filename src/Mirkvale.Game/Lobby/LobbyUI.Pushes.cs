/*
 * Turns the server's messages into changes of the room panel. OnFirstFrame registers the handlers:
 * a room list redraws the members and wires the buttons, a status reply opens or leaves the room,
 * a team reply changes currentTeam, and a countdown overwrites the status line. Buttons get their
 * actions through Bind, which first removes the earlier one, so repeated messages do not stack up
 * handlers.
 */
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Game.Lobby;

// What the server tells the panel.
public sealed partial class LobbyUI
{
    private const int RoomCreated = 1;
    private const int RoomLeft = 2;
    private const int Succeeded = 1;

    public required Label teamInfoText { get; init; }

    public required Label roomInfoText { get; init; }

    public required Transform RedUserNode { get; init; }

    public required Transform BlueUserNode { get; init; }

    /// <summary>The template of a member's row.</summary>
    public required UserInfoItem PlayerInfoUI { get; init; }

    /// <summary>0 for side A; anything else is side B.</summary>
    public int currentTeam { get; private set; }

    private void OnReceiveRoomList(RoomListMessage message)
    {
        if (Scene.Name != SceneName)
            Log.Info("收到房间更新信息，但是不在大厅场景，已忽略");
        else if (customPlayer is not { } player)
            Log.Info("客户端没有获取到当前连接的用户信息组件");
        else if (message.room is { } room)
            ShowRoom(room, player);
    }

    private void ShowRoom(RoomInfo room, NetworkRoomPlayer player)
    {
        ShowOnly(RoomInfoUIPanel);
        ListMembers(room.teamRedPlayers, RedUserNode);
        ListMembers(room.teamBluePlayers, BlueUserNode);
        // A player whose playerId is not above zero may leave but not change sides, so the switch
        // button loses its action and is hidden.
        if (player.playerId <= 0)
        {
            Bind(switchTeamButton, null);
            switchTeamButton.SceneObject.Active = false;
            Bind(exitRoomButton, ExitRoom);
        }
        else if (player.Identity.Owner is not null)
        {
            // Only a server knows whose connection a record is.
            Bind(switchTeamButton, SwitchTeam);
            Bind(exitRoomButton, ExitRoom);
        }

        roomInfoText.Text = room.isPlaying
            ? $"共有 {room.teamAllPlayers?.Count ?? 0}名玩家正在游戏,可加入"
            : "稍后开始游戏，正等待其它玩家准备就绪...";
    }

    private void ListMembers(List<UserInfo?>? members, Transform list)
    {
        Rows.Clear<UserInfoItem>(list);
        // OfType drops null entries, and a null list counts as empty, so the cleared list then
        // simply stays without rows.
        foreach (var member in members?.OfType<UserInfo>() ?? [])
            PlayerInfoUI.Instantiate(list).playerName.Text = member.playerName ?? "";
    }

    private void OnAssignCtrMessage(AssignCtrMessage message)
    {
        Log.Info($"收到服务端状态回调，类型：{message.Ctr}_附加消息:{message.Msg}_状态:{message.Status}");
        if (message.Ctr == RoomLeft)
        {
            Log.Info($"离开房间-{message.Msg}");
            if (message.Status == Succeeded)
                OnBackMain();
            // The client stops whatever the status says; success decides only whether the main
            // panel is shown first.
            Scene.Single<NetManager>()?.StopClient();
        }
        else if (message.Ctr == RoomCreated)
        {
            Log.Info($"创建房间-{message.Msg}");
            if (message.Status != Succeeded)
                return;

            ShowOnly(RoomInfoUIPanel);
            // A start button already on show is taken as bound, so a repeated success changes
            // nothing more.
            if (startGameButton.SceneObject.Active)
                return;

            startGameButton.SceneObject.Active = true;
            Bind(startGameButton, StartGame);
        }
    }

    private void OnTeamChangeResponse(TeamChangeResponse response)
    {
        // The new side is worked out here from the current one, not read from the response: 0
        // becomes 1, and any other value becomes 0.
        if (response.success)
            OnReceiveTeamAssignment(currentTeam == 0 ? 1 : 0);
        else
            Log.Info("切换失败，另一边人数太少！");
    }

    private void OnReceiveTeamAssignment(int team) =>
        (currentTeam, teamInfoText.Text) = (team, "你的阵营: " + (team == 0 ? "A 阵营" : "B 阵营"));

    private void CoolTimeJob(CoolTimeMessage message)
    {
        if (!NetClient.Current.IsActive)
        {
            Log.Warning($"{nameof(CoolTimeJob)} was called without an active client.");
            return;
        }

        Log.Info($"客户端收到服务器的同步倒计时当前：{message.dtime}");
        roomInfoText.Text = $"即将在 <size=50><color=green>{message.dtime}</color></size> 秒后开始游戏";
    }
}
