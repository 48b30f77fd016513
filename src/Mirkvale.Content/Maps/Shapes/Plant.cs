namespace Mirkvale.Content.Maps.Shapes;

public enum PlantKind
{
    Staghorn,
    Fingers,
    Fan,
    Table,
    Brain,
    Lettuce,
    Tubes,
    Barrel,
    Whips,
    Anemone,
    Urchin,
    Starfish,
    Pebbles,
    Crinoid,
    SeaPen,
    Lanterns,
    Grass,
    Ribbons,
    Reeds,
    Kelp,
    Rosette,
    Fern,
    LilyPads,
    Raft,
    Broadleaf,
    Cypress,
    Pine,
    Palm,
}

/// <summary>How a kind of plant is modelled and how it stands.</summary>
/// <param name="Sway">How far its tip moves, as a share of its size.</param>
/// <param name="Lean">From upright on any slope at 0 to square with the ground at 1.</param>
/// <param name="Footprint">The radius that it keeps to itself, as a share of its size.</param>
/// <param name="Bulk">How large it looks beside other plants of its height; decides how far its detail carries.</param>
internal sealed record Plant(
    Action<Sculptor> Shape, float Sway = 0, float Lean = 0, float Footprint = 0, float Bulk = 1, bool IsClosed = false)
{
    /// <summary>The radius that it covers when seen from above, as a share of its size.</summary>
    public float Breadth => Footprint > 0 ? Footprint * 1.4f : 0.35f * Bulk * Bulk;

    public static Plant Of(PlantKind kind) => kind switch
    {
        PlantKind.Staghorn => new(Corals.Staghorn, Lean: 0.4f, Footprint: 0.3f, IsClosed: true),
        PlantKind.Fingers => new(Corals.Fingers, Lean: 0.6f, Footprint: 0.35f, IsClosed: true),
        PlantKind.Fan => new(Corals.Fan, Sway: 0.04f, Lean: 0.2f, Footprint: 0.15f),
        PlantKind.Table => new(Corals.Table, Lean: 0.15f, Footprint: 0.4f, IsClosed: true),
        PlantKind.Brain => new(Corals.Brain, Lean: 0.8f, Footprint: 0.4f, IsClosed: true),
        PlantKind.Lettuce => new(Corals.Lettuce, Lean: 0.7f, Footprint: 0.4f),
        PlantKind.Tubes => new(Corals.Tubes, Sway: 0.01f, Lean: 0.2f, Footprint: 0.22f, Bulk: 0.8f, IsClosed: true),
        PlantKind.Barrel => new(Corals.Barrel, Lean: 0.3f, Footprint: 0.35f, IsClosed: true),
        PlantKind.Whips => new(Corals.Whips, Sway: 0.08f, Bulk: 0.6f, IsClosed: true),
        PlantKind.Anemone => new(Polyps.Anemone, Sway: 0.09f, Lean: 0.7f, Footprint: 0.35f, IsClosed: true),
        PlantKind.Urchin => new(Polyps.Urchin, Lean: 1, Footprint: 0.4f, IsClosed: true),
        PlantKind.Starfish => new(Polyps.Starfish, Lean: 1, Footprint: 0.5f),
        PlantKind.Pebbles => new(Polyps.Pebbles, Lean: 1, Bulk: 0.7f, IsClosed: true),
        PlantKind.Crinoid => new(Polyps.Crinoid, Sway: 0.06f, Footprint: 0.1f, Bulk: 0.6f),
        PlantKind.SeaPen => new(Polyps.SeaPen, Sway: 0.07f, Bulk: 0.8f),
        PlantKind.Lanterns => new(Polyps.Lanterns, Sway: 0.06f, Bulk: 0.8f, IsClosed: true),
        PlantKind.Grass => new(Weeds.Grass, Sway: 0.16f, Lean: 0.3f),
        PlantKind.Ribbons => new(Weeds.Ribbons, Sway: 0.13f, Bulk: 0.5f),
        PlantKind.Reeds => new(Weeds.Reeds, Sway: 0.03f, Bulk: 0.5f),
        PlantKind.Kelp => new(Weeds.Kelp, Sway: 0.08f, Bulk: 0.35f),
        PlantKind.Rosette => new(Weeds.Rosette, Sway: 0.07f, Lean: 0.4f, Footprint: 0.2f),
        PlantKind.Fern => new(Weeds.Fern, Sway: 0.07f, Lean: 0.4f, Footprint: 0.2f),
        PlantKind.LilyPads => new(Weeds.LilyPads, Sway: 0.03f, Footprint: 0.8f, Bulk: 1.5f),
        PlantKind.Raft => new(Weeds.Raft, Sway: 0.04f, Footprint: 0.25f),
        PlantKind.Broadleaf => new(Trees.Broadleaf, Sway: 0.01f, Footprint: 0.2f, IsClosed: true),
        PlantKind.Cypress => new(Trees.Cypress, Sway: 0.01f, Footprint: 0.17f),
        PlantKind.Pine => new(Trees.Pine, Sway: 0.01f, Footprint: 0.14f),
        PlantKind.Palm => new(Trees.Palm, Sway: 0.025f, Footprint: 0.12f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
