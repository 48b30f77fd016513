/*
 * Lets the player pick a map and prepares the loading page for it. The constructor lays out an
 * empty grid, and Bind fills it with a tile for each map and gives the tiles and their locks to
 * HomeUI. A click goes through Choose, which asks HomeUI first and dresses the loading page only
 * if that has opened.
 */
using Mirkvale.Content.Maps;
using Mirkvale.Content.Match;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Content.Screens.Home;

/// <summary>A tile for each map, with its lock and the coins banked there.</summary>
internal sealed class MapPage
{
    private readonly Widget _tiles;
    private readonly Button _back;

    public MapPage(Canvas screen)
    {
        Root = screen.AddPage("Maps", "choose_map", out _tiles, out _back).Sized(1100, 590);
        _tiles.AsGrid(MapPictures.TileSize.X, MapPictures.TileSize.Y, spacing: 16, padding: 4);
        _tiles.Require<GridLayout>().Alignment = Anchor.Center;
    }

    public Image Root { get; }

    /// <summary>The key of the line that describes a map.</summary>
    public static string BlurbOf(string map) => $"{map} text";

    public void Bind(HomeUI home, LoadingPage loading)
    {
        _back.Clicked += () => home.OnGoBack(HomeUI.ModePage);
        foreach (var map in MapNames.All)
        {
            var tile = AddTile(map, out var padlock);
            // The previews share the loading page's one picture, but each has its own heading,
            // hidden until its map is chosen.
            var preview = tile.SceneObject.Add(
                new NewMapSelect { SpriteRenderer = loading.Picture, details = loading.AddHeading(map) });
            tile.Clicked += () => Choose(home, map, preview);
            // The two lists grow together, so one index stands for the same map in both.
            home.mapList.Add(tile.SceneObject);
            home.LockIcons.Add(padlock);
        }
    }

    private static void Choose(HomeUI home, string map, NewMapSelect preview)
    {
        home.OnSelectMap(map);
        // An inactive loading page means that the choice did not go through, so no preview is
        // shown.
        if (!home.LoadingUI.Active)
            return;

        // Null if the tile is still being painted, since this does not wait for it.
        preview.Sprite = MapPictures.BackdropOf(map);
        preview.Select();
    }

    private static void AddBank(Button tile, string map)
    {
        var bank = tile.AddBox("Bank").At(Anchor.BottomRight, -16, 40).Sized(0, 24).AsRow(5, fit: true);
        bank.AddIcon("Coin", Icons.Coin, 18, Theme.Gold);
        bank.AddLabel("Coins", size: 17).Snug().SceneObject.Add(new MapSavedCurrency { MapName = map });
    }

    private Button AddTile(string map, out Image padlock)
    {
        var tile = _tiles.AddCard(map, colour: Seascape.PlanOf(map).Water.Fog, corner: MapPictures.TileCorner);
        var picture = tile.AddImage("Picture", null).Stretched();
        // AddCard has already added the "Light" child, so the picture moves to the front of the
        // child order to be drawn beneath it.
        picture.Transform.SiblingIndex = 0;
        picture.SceneObject.Add(new LateSprite { Load = () => MapPictures.TileOf(map) });

        // Covers the whole tile and carries the badge as its child, so hiding this one image
        // removes both the shade and the padlock.
        padlock = tile.AddImage("Lock", Shapes.Rounded(MapPictures.TileCorner), Theme.Abyss.Faded(0.16f)).Stretched();
        padlock.AddPlate("Badge", corner: 22).Sized(44).At(Anchor.TopRight, -10, -10)
            .AddIcon("Icon", Icons.Lock, 22, Theme.Gold);
        tile.AddTitle("Name", MatchManager.TitleOf(map), 25).Aligned(Anchor.Left).At(Anchor.BottomLeft, 16, 36)
            .Sized(250, 32);
        tile.AddLabel("Text", BlurbOf(map), Theme.SmallText).Aligned(Anchor.Left).At(Anchor.Bottom, 0, 13).Wide(16);
        AddBank(tile, map);
        return tile;
    }
}
