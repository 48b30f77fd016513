using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Content.Screens.Match;

/// <summary>Who is in the match, with the buttons to join in, change sides or leave.</summary>
internal sealed class RoomPanel
{
    /// <summary>The status line's size is the rules' to set; this brings it down to that of other text.</summary>
    private const float StatusScale = 0.45f;

    public RoomPanel(Canvas screen, string mapName)
    {
        Root = screen.AddMatchPanel("Room", mapName, out var body);
        Teams = new TeamColumns(body.AddBox("Teams").Stretched(0, 0, 0, 104));
        Status = body.AddLabel("Status", size: RoomUI.StatusFontSize).At(Anchor.Bottom, 0, 62);
        Status.Transform.LocalScale = new Vector3(StatusScale);

        Leave = body.AddButton("Leave", "leave_match", icon: Icons.Home).Sized(230, 48).At(Anchor.BottomLeft);
        ChangeTeam = body.AddButton("ChangeTeam", "change_team", icon: Icons.Refresh).Sized(230, 48)
            .At(Anchor.BottomRight);
        Join = body.AddButton("Join", "join", colour: Theme.Accent, icon: Icons.Play).Sized(300, 48).At(Anchor.Bottom);
        Join.SceneObject.Add(new Shortcut { Key = Key.Enter });
    }

    public SceneObject Root { get; }

    public TeamColumns Teams { get; }

    public Label Status { get; }

    public Button Join { get; }

    public Button ChangeTeam { get; }

    public Button Leave { get; }

    public static UserInfoItem NewRow()
    {
        var row = TeamColumns.NewRow("Member", out var ownMark);
        return row.SceneObject.Add(new UserInfoItem
        {
            pMask = ownMark,
            playerImg = TeamColumns.AddPortrait(row),
            playerName = TeamColumns.AddName(row),
        });
    }
}
