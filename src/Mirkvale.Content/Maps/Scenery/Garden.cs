using Mirkvale.Content.Maps.Land;
using Mirkvale.Content.Maps.Plans;
using Mirkvale.Content.Maps.Shapes;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>A seascape's plants in their places, and the light that reaches the ground among them.</summary>
internal sealed class Garden
{
    private readonly Dictionary<(int, int), float> _shelter = [];

    public Garden(Seascape seascape)
    {
        Shade = new Shade(seascape.Ground, seascape.Props, seascape.Plan.Water.SunDirection);
        Tops = new PropTops(seascape.Props);
        Beds = [.. seascape.Plan.Flora.SelectMany(new Gardener(seascape, Tops, Shade).Sow)];
        foreach (var (planting, _, plants) in Beds)
        {
            var kind = Plant.Of(planting.Kind);
            foreach (var plant in plants.Where(plant => plant.Position.Y < seascape.HeightAt(plant.Position.Place) + 1))
                AddShelter(plant.Position.Place, kind.Breadth * plant.Scale.X);
        }
    }

    public Shade Shade { get; }

    public PropTops Tops { get; }

    /// <summary>One for each colouring of each planting, in the plan's order.</summary>
    public Bed[] Beds { get; }

    /// <summary>How thickly plants stand over a corner of the ground, from 0 towards 1.</summary>
    public float ShelterAt(int x, int z) => 1 - MathF.Exp(-_shelter.GetValueOrDefault((x, z)));

    private void AddShelter(Vector2 place, float radius)
    {
        var reach = radius + 0.8f;
        for (var x = (int)MathF.Ceiling(place.X - reach); x <= place.X + reach; x++)
        {
            for (var z = (int)MathF.Ceiling(place.Y - reach); z <= place.Y + reach; z++)
            {
                var nearness = 1 - Scalar.SmoothStep(0, reach, Vector2.Distance(place, new Vector2(x, z)));
                _shelter[(x, z)] = _shelter.GetValueOrDefault((x, z)) + nearness * MathF.Min(1, radius);
            }
        }
    }
}

internal sealed record Bed(PlantingPlan Planting, Colouring Colours, MeshInstance[] Plants);
