/*
 * Prepares the meshes and instance sets for the ground, the props and the plants, and hangs them
 * on a scene object. The constructor settles names and bounds, and gives each ground mesh a
 * delegate that fetches its geometry from one shared bake. The first of these to run thus models
 * every tile and plant. AddTo then pairs plants with beds by position, so both must keep the
 * plan's order.
 */
using Mirkvale.Content.Maps.Land;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>All of a seascape that is only seen. It is baked on every core when it is first drawn.</summary>
internal sealed class Dressing
{
    private const float MediumGroundFrom = 15;
    private const float CoarseGroundFrom = 70;

    private readonly Seascape _seascape;
    private readonly GroundTile[] _tiles;
    private readonly Mesh[][] _tileMeshes;
    private readonly Mesh[] _luminous;
    private readonly PlantModel[] _plants;
    private readonly InstanceSet[] _beds;
    private readonly Lazy<MeshGeometry[][]> _bakedTiles;

    public Dressing(Seascape seascape)
    {
        _seascape = seascape;
        // Bake reads the tiles and plants that are assigned below, so nothing may ask for the
        // value before the constructor ends. Lazy runs it once, even when several threads ask
        // together.
        _bakedTiles = new Lazy<MeshGeometry[][]>(Bake);
        // Luminous props get meshes of their own further down; left in the tiles, they would be
        // drawn twice, and the tiles' baked light would replace their alpha.
        _tiles = GroundTile.Cover(seascape.Ground, seascape.Props.Where(prop => !prop.IsLuminous));
        _tileMeshes = [.. _tiles.Select(MeshesOf)];
        _luminous = [.. seascape.Props.Where(prop => prop.IsLuminous).Select(MeshOf)];
        // Plantings with 3 and 2 colourings become models 0 to 2 and 3 to 4. Garden.Beds follows
        // the same order, and the index used for the instances depends on it.
        _plants = [.. seascape.Plan.Flora.SelectMany(plan => plan.Colours.Select((_, i) => new PlantModel(plan, i)))];
        var everywhere = Bounds.Around(Vector3.Zero, seascape.Ground.Size.AtHeight(100));
        _beds = [.. _plants.Select((_, i) => new InstanceSet(everywhere, () => seascape.Garden.Beds[i].Plants))];
    }

    public void AddTo(SceneObject root)
    {
        var (ground, luminous) = (new Material("Ground", Shaders.Terrain), new Material("Luminous", Shaders.Flora));
        foreach (var meshes in _tileMeshes)
        {
            // The three meshes are in the order of GroundTile.Model: the finest up close, then the
            // coarser ones from 15 and 70.
            root.AddChild(meshes[0].Name).Add(new MeshRenderer
            {
                Mesh = meshes[0],
                DetailLevels = [new(MediumGroundFrom, meshes[1]), new(CoarseGroundFrom, meshes[2])],
                SharedMaterial = ground,
                CastsShadows = false,
            });
        }

        foreach (var mesh in _luminous)
        {
            root.AddChild(mesh.Name)
                .Add(new MeshRenderer { Mesh = mesh, SharedMaterial = luminous, CastsShadows = false });
        }

        foreach (var (plant, bed) in _plants.Zip(_beds))
            root.AddChild(plant.Name).Add(plant.CreateRenderer(bed));
    }

    private static Mesh MeshOf(Prop prop) => new($"{prop.Landmark?.Kind}", prop.Bounds.Grown(1), () => prop.Fine);

    private Mesh[] MeshesOf(GroundTile tile, int index) =>
    [
        .. Enumerable.Range(0, GroundTile.Levels)
            .Select(level => new Mesh(tile.Name, tile.Bounds, () => _bakedTiles.Value[index][level])),
    ];

    /// <summary>The plants are modelled along with the ground, so that none stalls a later frame.</summary>
    private MeshGeometry[][] Bake()
    {
        var painter = new GroundPainter(_seascape.Ground, _seascape.Plan.Palette, _seascape.Garden);
        Parallel.ForEach(_plants.SelectMany(plant => plant.Meshes), mesh => _ = mesh.Geometry);
        // AsOrdered is needed because each mesh finds its geometry by the index of its tile.
        return [.. _tiles.AsParallel().AsOrdered().Select(tile => tile.Model(painter))];
    }
}
