using System.Collections.Concurrent;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Screens.Home;

/// <summary>
/// The pictures of the maps on the home screen, cut from their charts. Each needs its whole map built.
/// </summary>
internal static class MapPictures
{
    public const float TileCorner = 14;

    /// <summary>The share of a chart's width that a tile shows.</summary>
    private const float Crop = 0.86f;

    private const int TileWidthPixels = 512;

    private static readonly ConcurrentDictionary<string, Sprite> Tiles = new();

    public static Vector2 TileSize => new(340, 234);

    /// <summary>Rounded, and darker at the foot, where the caption goes. It is painted before this returns.</summary>
    public static Sprite TileOf(string map) => Tiles.GetOrAdd(map, PaintTile);

    /// <summary>The same picture, to fill the window; null while it is still being painted.</summary>
    public static Sprite? BackdropOf(string map) => Tiles.GetValueOrDefault(map);

    /// <summary>Starts on all the tiles, on other threads, so that they are ready when their page opens.</summary>
    public static void PaintAhead()
    {
        foreach (var map in Seascape.Names)
            Task.Run(() => TileOf(map));
    }

    private static Sprite PaintTile(string map)
    {
        var chart = Seascape.Of(map).Chart;
        var outline = Figure.Box(TileSize.X / 2, TileSize.Y / 2, TileSize.X, TileSize.Y, TileCorner);
        var proportions = TileSize / TileSize.X;
        var tile = PaintedTexture.From($"{map} tile", TileWidthPixels, (int)(TileWidthPixels * proportions.Y), spot =>
        {
            var land = Sample(chart, new Vector2(0.5f) + (spot - new Vector2(0.5f)) * proportions * Crop);
            var shaded = Colour.Blend(land, Theme.Abyss, 0.85f * Scalar.SmoothStep(0.5f, 0.95f, spot.Y));
            return shaded with { A = 0.5f - outline.DistanceTo(spot * TileSize) };
        });
        _ = tile.Pixels;
        return new Sprite(tile);
    }

    private static Colour Sample(PaintedTexture texture, Vector2 spot)
    {
        var at = spot * new Vector2(texture.Width, texture.Height);
        var (x, y) = ((int)at.X, (int)at.Y);
        return Colour.Blend(Across(y), Across(y + 1), at.Y - y);

        Colour Across(int row) => Colour.Blend(Pixel(x, row), Pixel(x + 1, row), at.X - x);

        Colour Pixel(int column, int row)
        {
            var bytes = texture.Pixels.AsSpan((row * texture.Width + column) * 4);
            return Colour.FromBytes(bytes[0], bytes[1], bytes[2]);
        }
    }
}
