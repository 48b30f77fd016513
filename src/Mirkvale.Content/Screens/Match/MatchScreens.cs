/*
 * Builds the match screen next to the HUD and ties it together. Add finds the match, the play
 * camera and the flags, builds the standings bar and the panels from them, and gives the panels to
 * one RoomUI, whose methods then answer the buttons. The spawn panel also gets a SpawnCam with the
 * play camera and a second camera made by AddOverview.
 */
using Mirkvale.Content.Backdrop;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Match;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;

namespace Mirkvale.Content.Screens.Match;

/// <summary>What a client shows of the match itself: the standings, and the panels before, between and after play.</summary>
public static class MatchScreens
{
    /// <summary>Builds them beside the HUD, where the rules look for them. The flags must be there already.</summary>
    public static void Add(MobileCtrLib hud, Seascape seascape)
    {
        // Both instances must be set before Add runs; the exclamation marks check nothing at run
        // time.
        var (match, playCamera) = (TopRankInfo.Instance!, InGameCamera.Instance!.Require<Camera>());
        // A copy taken once, inactive flags included: a flag that appears later gets neither a
        // badge nor a spawn button.
        List<TeamFlag> flags = [.. Scene.All<TeamFlag>(includeInactive: true)];
        var screen = NewScreen("Match", Theme.MenuLayer);
        StandingsBar.Add(screen, match, flags);
        var openScores = AddScoresButton(screen);
        var (room, spawn) = (new RoomPanel(screen, MatchManager.TitleOf(seascape.Name)), new SpawnPanel(screen, seascape, flags));
        spawn.Root.Add(new SpawnCam { MainCam = playCamera, miniMapCam = AddOverview(seascape) });
        // The banner, the result and the scoreboard are built inside this initializer, so their
        // sheets join the screen after those of the room and the spawn panel.
        var panels = screen.SceneObject.Add(new RoomUI
        {
            RoomNode = room.Root,
            RedUserNode = room.Teams.Red.Rows,
            BlueUserNode = room.Teams.Blue.Rows,
            PlayerInfoItem = RoomPanel.NewRow(),
            roomInfoText = room.Status,
            SpawnNode = spawn.Root,
            GameEndUINode = EndPanels.AddBanner(screen),
            WinUINode = EndPanels.AddResult(screen),
            OverUINode = ScorePanel.Build(screen).SceneObject,
        });

        room.Join.Clicked += panels.OnJoin;
        room.ChangeTeam.Clicked += panels.OnChangeTeam;
        room.Leave.Clicked += panels.OnExit;
        spawn.Back.Clicked += panels.ShowRoomUI;
        openScores.Clicked += panels.OnScoreboard;

        Canvas NewScreen(string name, int sortOrder)
        {
            var canvas = Surfaces.NewScreen(name, sortOrder);
            canvas.Transform.SetParent(hud.Transform.Parent);
            return canvas;
        }
    }

    private static Button AddScoresButton(Canvas screen)
    {
        var button = screen.AddIconButton("OpenScores", Icons.People, side: 38).At(Anchor.Top, 290, -10);
        button.AddKeyCap("Esc").At(Anchor.Bottom, 0, -16);
        // No key is set here, so the Shortcut keeps its default, which has to agree with the "Esc"
        // on the key cap.
        button.SceneObject.Add<Shortcut>();
        return button;
    }

    /// <summary>A camera, switched off, that looks over the arena from under the surface near the red base.</summary>
    private static Camera AddOverview(Seascape seascape)
    {
        const float ahead = 4, depth = 2, pitch = 20;
        // Level direction from the red base towards the world's origin. With the base at (30, 5,
        // 0) it is (-1, 0, 0), and the spot becomes (26, WaterLevel - 2, 0). A base straight above
        // or below the origin would leave no direction to normalize.
        var inwards = -Vector3.Normalize(seascape.RedBase.Centre with { Y = 0 });
        var spot = (seascape.RedBase.Centre + inwards * ahead) with { Y = Seascape.WaterLevel - depth };
        var overview = new SceneObject("Overview");
        overview.Transform.SetPose(spot, Quaternion.Look(inwards));
        var eye = overview.AddChild("Camera");
        // The pitch goes to a Drifter on the child, while the parent keeps the spot and the
        // heading.
        eye.Add(new Drifter { Pitch = pitch });
        return eye.Add(new Camera { Enabled = false });
    }
}
