/*
 * Models one colouring of a plant at each level of detail and sets up the renderer for its
 * instances. The constructor measures the coarse model at once, while the meshes build their
 * geometry when it is asked for. Models are made at unit scale and each instance brings its own
 * size, so distances and sway here go by the planting's mean size.
 */
using Mirkvale.Content.Maps.Plans;
using Mirkvale.Content.Maps.Shapes;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>One colouring of a planting: its meshes, and how they are drawn.</summary>
internal sealed class PlantModel
{
    private static readonly PaintedTexture Meanders = PaintedTexture.From("Meanders", 256, 256, uv =>
    {
        // Running smooth noise through a sine folds it into winding bands, dark where the sine is
        // lowest.
        var fold = MathF.Sin(15 * Noise.Signed(new Vector3(uv * 10, 0.5f)));
        return Colour.White.Shaded(0.66f + 0.34f * Scalar.SmoothStep(-0.9f, 0.3f, fold));
    });

    private readonly PlantingPlan _planting;
    private readonly Plant _plant;
    private readonly Mesh[] _meshes;

    public PlantModel(PlantingPlan planting, int colouring)
    {
        (_planting, _plant) = (planting, Plant.Of(planting.Kind));
        // All levels share these bounds, so the finer shapes must not reach more than 0.06 beyond
        // the coarse one.
        var bounds = Bounds.Of(Model(Detail.Coarse).Positions).Grown(0.06f);
        // GetValues sorts by value, and CreateRenderer counts on finding the finest level first
        // and the coarsest third.
        _meshes =
            [.. Enum.GetValues<Detail>().Select(detail => new Mesh($"{Name} {detail}", bounds, () => Model(detail)))];

        MeshGeometry Model(Detail detail)
        {
            var sculptor = new Sculptor(colouring + 1, detail, planting.Colours[colouring]);
            _plant.Shape(sculptor);
            var geometry = sculptor.Finish();
            // Replaces the sculptor's coordinates. On untextured plants, u grows from 0 at the
            // root to 1 at a height of 1, slowly at first: a height of 0.25 gives 0.125.
            return geometry with { Uvs = [.. geometry.Positions.Select(UvAt)] };
        }
    }

    public string Name => _planting.Kind.ToString();

    public IEnumerable<Mesh> Meshes => _meshes;

    private bool IsTextured => _planting.Kind == PlantKind.Brain;

    public InstancedRenderer CreateRenderer(InstanceSet instances)
    {
        var size = (_planting.Size.X + _planting.Size.Y) / 2;
        var material = new Material(Name, Shaders.Flora)
        {
            TwoSided = !_plant.IsClosed,
            MainTexture = IsTextured ? Meanders : null,
        };
        material.Set(Shaders.Sway, _plant.Sway * size);
        // Larger and bulkier plants keep their detail for longer. A size of 4 with a bulk of 0.25
        // gives 1: coarser from 7.5 and 15, and drawn up to 34 in water or 48 in air.
        var presence = MathF.Sqrt(size * _plant.Bulk);
        var isInAir = _planting.On is Habitat.Land or Habitat.Shore or Habitat.Surface;
        return new InstancedRenderer
        {
            Mesh = _meshes[0],
            DetailLevels = [new DetailLevel(7.5f * presence, _meshes[1]), new DetailLevel(15 * presence, _meshes[2])],
            DrawDistance = (isInAir ? 48 : 34) * presence,
            Instances = instances,
            SharedMaterial = material,
            CastsShadows = false,
        };
    }

    /// <summary>A rigid plant is free to use its coordinates for a texture, which is draped from above.</summary>
    private Vector2 UvAt(Vector3 point) => IsTextured
        ? new Vector2(0.5f) + new Vector2(point.X, point.Z) * (0.88f - 0.7f * MathF.Max(0, point.Y))
        : new Vector2(MathF.Pow(MathF.Min(1, MathF.Abs(point.Y)), 1.5f), 0);
}
