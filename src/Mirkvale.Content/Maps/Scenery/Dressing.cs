using Mirkvale.Content.Maps.Land;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>All of a seascape that is only seen. It is baked in one go, on every core, when any of it is first drawn.</summary>
internal sealed class Dressing
{
    private const float MediumGroundFrom = 30;
    private const float CoarseGroundFrom = 70;

    private readonly Seascape _seascape;
    private readonly GroundTile[] _tiles;
    private readonly Mesh[][] _tileMeshes;
    private readonly PlantModel[] _plants;
    private readonly InstanceSet[] _beds;
    private readonly Lazy<Baked> _baked;

    public Dressing(Seascape seascape)
    {
        _seascape = seascape;
        _baked = new Lazy<Baked>(Bake);
        _tiles = GroundTile.Cover(seascape.Ground, seascape.Props);
        _tileMeshes = [.. _tiles.Select(MeshesOf)];
        _plants = [.. seascape.Plan.Flora.SelectMany(planting => planting.Colours.Select((_, i) => new PlantModel(planting, i)))];
        var everywhere = Bounds.Around(Vector3.Zero, seascape.Ground.Size.AtHeight(100));
        _beds = [.. _plants.Select((_, i) => new InstanceSet(everywhere, () => _baked.Value.Beds[i]))];
    }

    public void AddTo(SceneObject root)
    {
        var material = new Material("Ground", Shaders.Terrain);
        foreach (var meshes in _tileMeshes)
        {
            root.AddChild(meshes[0].Name).Add(new MeshRenderer
            {
                Mesh = meshes[0],
                DetailLevels = [new DetailLevel(MediumGroundFrom, meshes[1]), new DetailLevel(CoarseGroundFrom, meshes[2])],
                SharedMaterial = material,
                CastsShadows = false,
            });
        }

        foreach (var (plant, bed) in _plants.Zip(_beds))
            root.AddChild(plant.Name).Add(plant.CreateRenderer(bed));
    }

    private Mesh[] MeshesOf(GroundTile tile, int index) =>
        [.. Enumerable.Range(0, 3).Select(level => new Mesh(tile.Name, tile.Bounds, () => _baked.Value.Tiles[index][level]))];

    private Baked Bake()
    {
        var (plan, ground, props) = (_seascape.Plan, _seascape.Ground, _seascape.Props);
        var shade = new Shade(ground, props, plan.Water.SunDirection);
        var painter = new GroundPainter(ground, plan.Palette, shade);
        var (tiles, beds) = (new MeshGeometry[_tiles.Length][], Array.Empty<MeshInstance[]>());
        Parallel.Invoke(
            () => beds = [.. plan.Flora.SelectMany(new Gardener(_seascape, new PropTops(props), shade).Plant)],
            () => Parallel.For(0, tiles.Length, i => tiles[i] = _tiles[i].Model(painter)),
            () => Parallel.ForEach(_plants.SelectMany(plant => plant.Meshes), mesh => _ = mesh.Geometry));
        return new Baked(tiles, beds);
    }

    private sealed record Baked(MeshGeometry[][] Tiles, MeshInstance[][] Beds);
}
