using Mirkvale.Content.Maps.Shapes;

namespace Mirkvale.Content.Maps.Plans;

/// <summary>
/// Where one kind of plant grows. Each of its colourings is a model of its own, and a clump is of one.
/// </summary>
public sealed record PlantingPlan(PlantKind Kind, Habitat On, int Clumps, Vector2 Size, Colouring[] Colours)
{
    public int PerClump { get; init; } = 1;

    /// <summary>The radius of a clump.</summary>
    public float Spread { get; init; } = 1.5f;

    /// <summary>The lowest and highest ground that it takes; by default all that its habitat has.</summary>
    public Vector2? Heights { get; init; }

    /// <summary>0 spreads the clumps evenly; towards 1 they gather in a few beds.</summary>
    public float Patchiness { get; init; }
}

public enum Habitat
{
    /// <summary>Any soft floor, even that of lanes and clearings.</summary>
    Sand,

    /// <summary>The edges of lanes and clearings.</summary>
    Verge,

    /// <summary>Soft floor away from the lanes.</summary>
    Meadow,

    /// <summary>Outcrops and boulders, most thickly near the lanes.</summary>
    Rock,

    /// <summary>The tops of the landmarks and the ground at their feet.</summary>
    Landmark,

    /// <summary>The shallows along a shore, from which it grows into the air.</summary>
    Shore,

    /// <summary>Afloat.</summary>
    Surface,

    /// <summary>Dry land.</summary>
    Land,
}
