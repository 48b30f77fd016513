/*
 * Registers builders for a scoreboard, a message wheel and a star, and defines the lobby scene.
 * Each template builder makes a detached object tree, hands its parts to the component that drives
 * them and returns the root object. The first two start out of sight on a dialog layer.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Content.Screens.Spares;

/// <summary>The templates of widgets that no rule feeds, and that no screen shows for that reason.</summary>
public static class SpareWidgets
{
    public const string Scoreboard = "Screens/Scoreboard";
    public const string MessageWheel = "Screens/MessageWheel";
    public const string Star = "Screens/SurvivalStar";

    internal static void Install(ResourceLibrary resources)
    {
        resources.Add(Scoreboard, BuildScoreboard);
        resources.Add(MessageWheel, BuildMessageWheel);
        resources.Add(Star, BuildStar);
        Scene.Define(LobbyUI.SceneName, RoomLobbyScreen.Build);
    }

    private static Canvas NewLayer(string name) =>
        Surfaces.NewTemplate(name).SceneObject.Add(new Canvas { SortOrder = Theme.DialogLayer });

    private static SceneObject BuildScoreboard()
    {
        var layer = NewLayer("Scoreboard");
        var panel = layer.AddPanel("Panel").Sized(620, 420).Hidden();
        // The outer box clips and the inner one holds the rows, so rows that run past the edge are
        // cut off at the view.
        var rows = panel.AddBox("View").Stretched(24).Clipping().AddBox("Rows").Stretched();
        var row = rows.AddBox("Row").At(Anchor.Top).Sized(0, 22).Wide().AsRow();
        // The cells must be made inside the row before the component can refer to them. Their
        // shares of 3, 3, 1 and 1 split the room left over, so a name gets three times as much as
        // a ping.
        var example = row.SceneObject.Add(new MultiplayerTableUnit
        {
            Name = Cell("Name", 3),
            Fish = Cell("Fish", 3),
            Level = Cell("Level", 1),
            Ping = Cell("Ping", 1),
        });
        example.Name.HasTags = false;
        return layer.SceneObject.Add(new MultiplayerTable { Example = example, container = rows.Transform })
            .SceneObject;

        Label Cell(string name, float share) =>
            row.AddLabel(name, size: Theme.SmallText).Aligned(Anchor.Left).Sharing(share);
    }

    private static SceneObject BuildMessageWheel()
    {
        // Sectors are 76 across, so a reach of 84 leaves 8 units between the centre and each
        // neighbour.
        const float reach = 84;
        var layer = NewLayer("MessageWheel");
        var wheel = layer.AddBox("Wheel");
        // The wheel is active but has no size on screen until its scale is raised; the component
        // gets this transform as its anchor.
        wheel.Transform.LocalScale = Vector3.Zero;
        return layer.SceneObject.Add(new ComunicationInterface
        {
            anchor = wheel.Transform,
            PlainLook = Shapes.Ring(),
            HighlightedLook = Shapes.Disc,
            Center = Sector("Center", Icons.Close, 0, 0),
            Left = Sector("Left", Icons.Shield, -reach, 0),
            Up = Sector("Up", Icons.Bite, 0, reach),
            Right = Sector("Right", Icons.Flag, reach, 0),
            Down = Sector("Down", Icons.Heart, 0, -reach),
        }).SceneObject;

        Image Sector(string name, Sprite icon, float x, float y)
        {
            var sector = wheel.AddImage(name, Shapes.Ring(), Theme.Steel).Sized(76).At(Anchor.Center, x, y);
            sector.AddIcon("Icon", icon, 36);
            return sector;
        }
    }

    private static SceneObject BuildStar()
    {
        var star = Surfaces.NewTemplate("Star").Sized(32).SceneObject;
        star.Add<Image>();
        star.Add(new SurvivalStar { Bronze = StarOf("#cd8246"), Silver = StarOf("#d5e2ea"), Gold = StarOf("#ffcf5c") });
        return star;
    }

    /// <summary>
    /// Tints the white star by multiplying each channel with the metal's matching one; index % 4
    /// picks it, as a pixel is four channels in a row. White with "#cd8246" becomes about 205, 130,
    /// 70, and the clear parts stay clear. The cast relies on icons being painted textures. The
    /// metal is part of the name, which keeps the three textures' names distinct.
    /// </summary>
    private static Sprite StarOf(string metal)
    {
        var (shape, colour) = ((PaintedTexture)Icons.Star.Texture, Colour.Hex(metal).ToVector());
        return new Sprite(new PaintedTexture($"Star {metal}", shape.Width, shape.Height, () =>
            [.. shape.Pixels.Select((channel, index) => (byte)(channel * colour[index % 4]))]));
    }
}
