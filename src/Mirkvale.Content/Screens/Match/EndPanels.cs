/*
 * Builds the two hidden sheets that close a match. AddBanner and AddResult each fill a sheet, add
 * the component that drives it (GameEndUI or WinUI) with its fields pointing at the widgets, and
 * return the sheet's object, which MatchScreens hands to RoomUI. AddSide and AddTotal build the
 * halves of the result, so both teams get the same parts.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Content.Screens.Match;

/// <summary>The banner that ends a match, and the result that follows it.</summary>
internal static class EndPanels
{
    public static SceneObject AddBanner(Canvas screen)
    {
        var sheet = screen.AddSheet("Banner");
        var band = sheet.AddImage("Band", Shapes.Streak, Theme.Abyss.Faded(0.92f)).Sized(0, 220).Wide(-300);
        band.AddDivider().At(Anchor.Top).Wide().Colour = Theme.Gold;
        band.AddDivider().At(Anchor.Bottom).Wide().Colour = Theme.Gold;
        band.AddIcon("Flag", Icons.Flag, 48, Theme.Gold).At(Anchor.Top, 0, -24);
        var text = sheet.AddTitle("Text", "match_over", 48).At(Anchor.Center, 0, -26);
        // The text starts at scale zero and the band at alpha 0, so switching the sheet on is not
        // enough to show them: both values must be raised, and GameEndUI holds the two parts for
        // it.
        text.Transform.LocalScale = Vector3.Zero;
        sheet.SceneObject.Add(new GameEndUI { EndText = text, Bg = band.SceneObject.Add(new CanvasGroup { Alpha = 0 }) });
        return sheet.SceneObject;
    }

    public static SceneObject AddResult(Canvas screen)
    {
        var sheet = screen.AddSheet("Result");
        var panel = sheet.AddPanel("Panel").Sized(760, 400).Entering(startScale: 0.8f).AsRow(20, padding: 20);
        var (red, blue) = (AddSide(panel, "Red", Theme.RedTeam), AddSide(panel, "Blue", Theme.BlueTeam));
        sheet.SceneObject.Add(new WinUI
        {
            RedWinText = red.Verdict,
            RedWinImage = red.Crown,
            RedNum = red.Tickets,
            RedFlag = red.Flags,
            BlueWinText = blue.Verdict,
            BlueWinImage = blue.Crown,
            BlueNum = blue.Tickets,
            BlueFlag = blue.Flags,
        });
        return sheet.SceneObject;
    }

    private static (Image Crown, Label Verdict, Label Flags, Label Tickets) AddSide(Image panel, string team, Colour colour)
    {
        var side = panel.AddImage(team, Shapes.Rimmed(14), colour.Shaded(0.55f)).Sharing().Tall(20)
            .AsColumn(10, padding: 22);
        side.LowerTint = new Colour(0.1f, 0.15f, 0.25f);
        side.AddLabel("Team", $"team_{team.ToLowerInvariant()}", 22);
        // Tuple elements are evaluated from left to right, and each call adds a child to the
        // column. Their order here is therefore the order on screen under the team's name: crown,
        // verdict, flags, tickets.
        return (
            side.AddIcon("Crown", Icons.Crown, 96),
            side.AddTitle("Verdict", "", 44).Sized(0, 66),
            AddTotal(side, "flags", Icons.Flag),
            AddTotal(side, "tickets", Icons.Heart));
    }

    private static Label AddTotal(Image side, string name, Sprite icon)
    {
        var row = side.AddPlate(name).Sized(0, 42).Wide(36).AsRow(10, padding: 14);
        row.AddIcon("Icon", icon, 20, Theme.Mist);
        // The name also makes the text key, as "flags" gives "result_flags". This label takes the
        // spare width, which pushes the number to the row's end.
        row.AddLabel("Name", $"result_{name}", colour: Theme.Mist).Aligned(Anchor.Left).Sharing();
        return row.AddLabel("Number", size: 24).Snug();
    }
}
