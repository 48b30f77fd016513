/*
 * Lays out the server page: a strip of headings over a list, with buttons to go back and to
 * refresh. The constructor builds the page once, while NewRow makes a separate template whose
 * labels and button go to a MapItem. Headings and rows both take their columns from AddColumns,
 * which keeps order and proportions alike.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Content.Screens.Lobby;

/// <summary>The list of running servers.</summary>
internal sealed class ServerPage
{
    private const float IconSide = 44;
    private const float ButtonWidth = 132;
    private const float HeadingHeight = 30;

    public ServerPage(Canvas screen)
    {
        Root = screen.AddPage("Servers", "servers", out var body, out var back).Sized(920, 500);
        Back = back;
        Refresh = Root.AddIconButton("Refresh", Icons.Refresh, side: 40).At(Anchor.TopRight, -18, -14);

        var headings = body.AddBox("Headings").At(Anchor.Top, -6).Sized(864, HeadingHeight).AsRow(padding: 14);
        // This empty box and the one named Button take the widths of a row's icon and join button,
        // so the headings share only the width between them, as a row's columns do.
        headings.AddBox("Icon").Sized(IconSide);
        foreach (var heading in AddColumns(headings))
        {
            // The object's name makes the text key, as "Map" gives "server_map", so renaming a
            // column also changes the key.
            var key = "server_" + heading.SceneObject.Name.ToLowerInvariant();
            (heading.Key, heading.FontSize, heading.Colour) = (key, Theme.SmallText, Theme.Mist);
        }

        headings.AddBox("Button").Sized(ButtonWidth, 0);
        body.AddList("List", out var rows).Stretched(0, HeadingHeight, 0, 0);
        Rows = rows;
    }

    public Image Root { get; }

    public Button Back { get; }

    public Button Refresh { get; }

    public Widget Rows { get; }

    public static MapItem NewRow()
    {
        var row = Surfaces.NewTemplate("Server").Sized(0, 72).Wide(2).AsRow(padding: 14);
        row.AddImage("Plate", Shapes.Rimmed(), Theme.Steel.Faded(0.4f)).Stretched().Floating();
        var icon = row.AddIcon("Icon", Icons.Globe, IconSide, Theme.Accent);
        // The indices below follow the order in AddColumns.
        var columns = AddColumns(row);
        columns[0].FontSize = 22;
        return row.SceneObject.Add(new MapItem
        {
            MapIcon = icon,
            MapName = columns[0],
            MapMode = columns[1],
            MapPlayers = columns[2],
            MapStatus = columns[3],
            JBtn = row.AddButton("Join", "join", colour: Theme.Accent).Sized(ButtonWidth, 44),
        });
    }

    private static Label[] AddColumns(Widget row)
    {
        // The shares add up to 9.6, so Map weighs 3 / 9.6, about 31%, and Players about 17%.
        return [Column("Map", 3), Column("Mode", 3), Column("Players", 1.6f), Column("Status", 2)];

        // Whoever runs a server chooses these texts.
        Label Column(string name, float share)
        {
            var label = row.AddLabel(name).Aligned(Anchor.Left).Sharing(share);
            label.HasTags = false;
            return label;
        }
    }
}
