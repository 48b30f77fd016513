namespace Mirkvale.Content.Maps.Plans;

/// <summary>A map's data file. Places are (x, z) pairs, with the middle of the arena at the origin.</summary>
public sealed record SeascapePlan
{
    /// <summary>The distance between the walls, along x and z.</summary>
    public required Vector2 Size { get; init; }

    public required WaterPlan Water { get; init; }

    public required LayoutPlan Layout { get; init; }

    public required GroundPlan Ground { get; init; }

    public required GroundPalette Palette { get; init; }

    public required BoulderPlan Boulders { get; init; }

    public required LandmarkPlan[] Landmarks { get; init; }

    public required PlantingPlan[] Flora { get; init; }

    public required FeaturePlan[] Features { get; init; }

    public required RosterPlan[] Rosters { get; init; }
}
