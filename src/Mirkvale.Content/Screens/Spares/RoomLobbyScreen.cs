/*
 * Builds a scene with three panels: a main one, a page for creating a room and the room itself.
 * Only the main panel starts visible; LobbyUI receives all three, along with the buttons, texts
 * and row template. Handlers that call LobbyUI are attached after it is created.
 */
using Mirkvale.Content.Match;
using Mirkvale.Content.Screens.Match;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Content.Screens.Spares;

/// <summary>
/// The scene in which players would make rooms of their own. No server offers that, so nothing leads here.
/// </summary>
internal static class RoomLobbyScreen
{
    public static void Build()
    {
        var screen = Surfaces.NewScreen("Rooms");
        var main = screen.AddPanel("Main").Sized(360, 130);
        var creation = screen.AddPage("Creation", "create_room", out var form, out var back).Sized(600, 340);
        var room = screen.AddPanel("Room").Sized(920, 600).Hidden();
        // The margins keep the columns clear of the team text at the top and, at the bottom, of
        // the buttons, which end at 72, and the status text at 104.
        var teams = new TeamColumns(room.AddBox("Teams").Stretched(24, 64, 24, 160));
        var buttons = room.AddBox("Buttons").At(Anchor.Bottom, 0, 24).Sized(0, 48).Wide().AsRow();
        var lobby = screen.SceneObject.Add(new LobbyUI
        {
            MainUIPanel = main.SceneObject,
            NewRoomUIPanel = creation.SceneObject,
            RoomInfoUIPanel = room.SceneObject,
            refreshButton = main.AddIconButton("Refresh", Icons.Refresh, side: 40).At(Anchor.TopRight, -10, -10),
            createRoomButton = form.AddButton("Create", "create_room", colour: Theme.Accent).At(Anchor.Bottom),
            exitRoomButton = buttons.AddButton("Leave", "leave"),
            switchTeamButton = buttons.AddButton("ChangeTeam", "change_team"),
            startGameButton = buttons.AddButton("Start", "startgame", colour: Theme.Accent).Hidden(),
            teamInfoText = room.AddLabel("Team").At(Anchor.Top, 0, -20),
            roomInfoText = room.AddLabel("Status").At(Anchor.Bottom, 0, 104),
            RedUserNode = teams.Red.Rows,
            BlueUserNode = teams.Blue.Rows,
            PlayerInfoUI = RoomPanel.NewRow(),
        });

        main.AddButton("New", "create_room", lobby.OnNewRoomUI, Theme.Accent, Icons.Plus).Sized(280, 54);
        back.Clicked += lobby.OnBackMain;
        // The form is 560 wide, enough for three columns: 3 * 176 + 2 * 12 = 552. Its 172 units of
        // height hold two rows of 56.
        var maps = form.AddBox("Maps").Stretched(0, 10, 0, 60).AsGrid(176, 56);
        // The number is the map's index in MapNames.All, so reordering that list changes what
        // OnSelMap receives. Each handler captures its own number, and the first tab starts as on.
        foreach (var (number, map) in MapNames.All.Index())
            maps.AddTab(map, MatchManager.TitleOf(map), isOn: number == 0).Clicked += () => lobby.OnSelMap(number);
    }
}
