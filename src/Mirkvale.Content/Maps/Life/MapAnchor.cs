/*
 * Sets up the object that the rest of a map hangs on: the water surface, the tree of cells, the
 * light and water colours, and the spawn points. The cells are built before the Map that refers to
 * them, and the spawn points come last. MapLife then needs the finished Map, as it strews shells
 * over its cells.
 */
using Mirkvale.Content.Maps.Land;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.World;

namespace Mirkvale.Content.Maps.Life;

/// <summary>Makes the <see cref="Map"/> of a seascape, with its cells and its spawn points.</summary>
internal static class MapAnchor
{
    private const int Divisions = 2;
    private const int CellsInSight = 2;

    /// <summary>An arena this many times as long as it is wide is a corridor.</summary>
    private const float CorridorShape = 2;

    public static Map Add(Seascape seascape, Light? sun)
    {
        var (anchor, size) = (new SceneObject("Map"), seascape.Size);
        anchor.Add<Gameplay>();
        anchor.Add<FrameDispatcher>();
        anchor.AddChild("Surface", Vector3.Up * Seascape.WaterLevel).Add<WaterLevel>();
        // IsKoridor holds from exactly twice as long as wide, so 200 by 100 counts and 190 by 100
        // does not.
        var map = anchor.Add(new Map
        {
            Root = AddCells(anchor, size),
            Sun = sun,
            FogColor = seascape.Plan.Water.Fog,
            WaterColor = seascape.Plan.Water.Bright,
            IsKoridor = MathF.Max(size.X, size.Y) >= CorridorShape * MathF.Min(size.X, size.Y),
        });
        map.NpcSpawns = SpawnPoints.Add(seascape, anchor.AddChild("Spawn points"));
        return map;
    }

    private static MapQuadTree AddCells(SceneObject anchor, Vector2 size)
    {
        // Maps are centred on the origin, so the cells start half a size back from it.
        var corner = -size / 2;
        var root = anchor.AddChild("Cells", corner.AtHeight(0)).Add(
            new MapQuadTree { _size = size, _position = corner, _divisions = Divisions, farSeeing = CellsInSight });
        // Comes after the initialiser, since the size, the corner and the divisions have to be set
        // before the tree is divided.
        root.Build();
        return root;
    }
}
