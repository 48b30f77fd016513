using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens.Match;

/// <summary>The red and the blue list side by side, as the room and the ranking show them.</summary>
internal sealed class TeamColumns
{
    public const float RowHeight = 42;

    private const float HeadingHeight = 40;

    public TeamColumns(Widget area)
    {
        area.AsRow(18);
        (Red, Blue) = (AddColumn(area, "Red", Theme.RedTeam), AddColumn(area, "Blue", Theme.BlueTeam));
    }

    public Column Red { get; }

    public Column Blue { get; }

    /// <summary>The template of an empty row.</summary>
    /// <param name="ownMark">Switched off; lights the row up.</param>
    public static Widget NewRow(string name, out Image ownMark)
    {
        var row = Surfaces.NewTemplate(name).Sized(0, RowHeight).Wide(2).AsRow(8, padding: 12);
        row.AddPlate("Plate", corner: 8).Stretched().Floating().Colour = Theme.Abyss.Faded(0.36f);
        ownMark = row.AddImage("Own", Shapes.Frame(8), Theme.Good).Stretched().Floating();
        ownMark.Enabled = false;
        return row;
    }

    /// <summary>Switched off until it is given a picture. It overhangs the row, as a fish is far longer than high.</summary>
    public static Image AddPortrait(Widget row)
    {
        var portrait = row.AddIcon("Portrait", null, 58);
        portrait.Enabled = false;
        return portrait;
    }

    public static Label AddName(Widget row)
    {
        var name = row.AddLabel("Name", size: 18).Aligned(Anchor.Left).Sharing();
        name.HasTags = false;
        return name;
    }

    private static Column AddColumn(Widget area, string name, Colour colour)
    {
        var column = area.AddBox(name).Sharing().Tall();
        var heading = column.AddImage("Heading", Shapes.Rimmed(), colour.Shaded(0.8f))
            .At(Anchor.Top, 0).Sized(0, HeadingHeight).Wide().AsRow(8, padding: 14);
        heading.LowerTint = Theme.Depth;
        heading.AddIcon("Flag", Icons.Flag, 22);
        heading.AddLabel("Team", $"team_{name.ToLowerInvariant()}", 20).Aligned(Anchor.Left).Sharing();
        column.AddList("List", out var rows, spacing: 5).Stretched(-2, HeadingHeight + 4, -14, 0);
        return new Column(heading.Widget, rows.Transform);
    }

    /// <param name="Heading">A row, with room at its right end.</param>
    public sealed record Column(Widget Heading, Transform Rows);
}
