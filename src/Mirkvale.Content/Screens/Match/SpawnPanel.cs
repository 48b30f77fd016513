/*
 * Builds the sheet where a player picks a flag to spawn at. The constructor puts the chart on the
 * left and pins one button to it per flag, then fills the column beside it with four short rules
 * and the way back to the room. AddButton gives each disc a SpawnBtn that holds its flag and the
 * parts that show name, progress and choice.
 */
using Mirkvale.Content.Maps;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;

namespace Mirkvale.Content.Screens.Match;

/// <summary>The map from above, with a button for each flag, beside a few words on how to win.</summary>
internal sealed class SpawnPanel
{
    private const float ChartSide = 524;
    private const float ButtonSide = 46;

    public SpawnPanel(Canvas screen, Seascape seascape, IEnumerable<TeamFlag> flags)
    {
        Root = screen.AddMatchPanel("Spawn", "choose_flag", out var body);
        var chart = body.AddImage("Chart", new Sprite(seascape.Chart)).At(Anchor.BottomLeft).Sized(ChartSide);
        chart.AddImage("Frame", Shapes.Frame(4, 3), Theme.Mist).Stretched(-2);
        // Bases get a button too, as the flags are not filtered; AddEmblem draws a house on those.
        foreach (var flag in flags)
        {
            var spot = seascape.ToChart(flag.Transform.Position);
            var button = AddButton(chart, flag);
            // The chart's y runs opposite to the anchors', so it is flipped: (0.3, 0.2) becomes
            // (0.3, 0.8). Equal minimum and maximum pin the button to a point and leave its size
            // alone.
            button.AnchorMin = button.AnchorMax = spot with { Y = 1 - spot.Y };
        }

        // Starts 22 beyond the chart's edge, at 546, and stays 60 above the bottom, which clears
        // the Back button's height of 48.
        var notes = body.AddBox("Notes").Stretched(ChartSide + 22, 0, 0, 60).AsColumn(10);
        AddNote(notes, "spawn", Icons.Play, Theme.Accent);
        AddNote(notes, "capture", Icons.Flag, Theme.Gold);
        AddNote(notes, "tickets", Icons.Skull, Theme.Danger);
        AddNote(notes, "win", Icons.Crown, Theme.Good);
        Back = body.AddButton("Back", "back_to_room", icon: Icons.People).Sized(306, 48).At(Anchor.BottomRight);
        Back.SceneObject.Add<Shortcut>();
    }

    public SceneObject Root { get; }

    public Button Back { get; }

    private static Widget AddButton(Image chart, TeamFlag flag)
    {
        var disc = chart.AddImage(flag.flageName, Shapes.Disc).Sized(ButtonSide);
        disc.LowerTint = Theme.Depth;
        var button = disc.SceneObject.Add<Button>();
        button.LightUp(disc, ButtonSide / 2);
        disc.AddImage("Rim", Shapes.Ring(0.1f), Theme.Abyss).Stretched(-1);
        disc.AddEmblem(flag, Theme.Abyss, 24);

        var plate = disc.AddPlate("Plate", 8).At(Anchor.Bottom, 0, -34).Sized(0, 24).AsRow(padding: 8, fit: true);
        plate.Colour = Theme.Abyss.Faded(0.85f);
        // Negative margins put the rings outside the 46 wide disc: the progress ring is 56 across
        // and the hidden choice ring 70, so they do not cover the emblem.
        disc.SceneObject.Add(new SpawnBtn
        {
            spawnTeamFlag = flag,
            pointNameText = plate.AddLabel("Name", flag.flageName, Theme.SmallText).Snug(),
            progressImage = disc.AddImage("Progress", Shapes.Ring(0.08f)).Stretched(-5),
            selON = disc.AddImage("Chosen", Shapes.Ring(0.16f), Theme.Gold).Stretched(-12).Hidden().SceneObject,
        });
        return disc.Widget;
    }

    private static void AddNote(Widget notes, string name, Sprite icon, Colour colour)
    {
        var note = notes.AddPlate(name).Sharing().Wide();
        note.AddIcon("Icon", icon, 30, colour).At(Anchor.Left, 14);
        // The left margin of 58 clears the icon, which ends at 14 + 30 = 44.
        note.AddLabel("Text", $"rule_{name}", 16).Wrapping().Aligned(Anchor.Left).Stretched(58, 6, 10, 6);
    }
}
