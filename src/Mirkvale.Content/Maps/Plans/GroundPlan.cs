namespace Mirkvale.Content.Maps.Plans;

/// <summary>The lie of the land. Everything in it has a twin across the origin, which keeps the arena fair.</summary>
public sealed record GroundPlan
{
    /// <summary>The mean height of the open floor.</summary>
    public required float Floor { get; init; }

    /// <summary>How far the floor rolls up and down.</summary>
    public required float Swell { get; init; }

    /// <summary>The height of the outcrops between the lanes.</summary>
    public required float Relief { get; init; }

    /// <summary>Roughly the share of the floor that outcrops take, 0 to 1.</summary>
    public required float Outcrops { get; init; }

    /// <summary>The height of the ledges that slopes break into.</summary>
    public required float Ledges { get; init; }

    /// <summary>The height that the rim reaches at the edge of the basin.</summary>
    public required float RimHeight { get; init; }

    /// <summary>The distance over which it climbs there.</summary>
    public required float RimWidth { get; init; }

    /// <summary>How much higher the hills behind the rim are.</summary>
    public required float Hills { get; init; }

    /// <summary>The beds of a river; without any, the basin fills the arena.</summary>
    public RoutePlan[] Channels { get; init; } = [];

    public MoundPlan[] Mounds { get; init; } = [];
}

/// <summary>A smooth rise of the floor, or with a negative height a hollow.</summary>
public sealed record MoundPlan(Vector2 At, float Radius, float Height);

/// <summary>
/// <paramref name="Crust"/> and <paramref name="Moss"/> grow on rock; <paramref name="Turf"/> on dry land.
/// </summary>
public sealed record GroundPalette(
    Colour Sand, Colour Silt, Colour Rock, Colour Crust, Colour Moss, Colour Beach, Colour Turf, Colour Cliff);
