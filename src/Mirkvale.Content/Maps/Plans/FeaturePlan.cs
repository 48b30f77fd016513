using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Content.Maps.Plans;

/// <summary>Something on a map that moves or acts.</summary>
public sealed record FeaturePlan
{
    public required FeatureKind Kind { get; init; }

    public Vector2 At { get; init; }

    /// <summary>Above the ground.</summary>
    public float Height { get; init; }

    /// <summary>Where it leads, or what it faces.</summary>
    public Vector2 To { get; init; }

    /// <summary>Its radius, or for a prop its scale.</summary>
    public float Size { get; init; } = 1;

    public Colour Colour { get; init; } = Colour.White;

    /// <summary>Inside a zone, as a share of the map's light.</summary>
    public float Lightness { get; init; } = 1;

    /// <summary>Whether there is another across the origin, so that both teams have one.</summary>
    public bool Twin { get; init; }

    public Gameplay.Mode Mode { get; init; }

    public IEnumerable<FeaturePlan> Copies => Twin ? [this, this with { At = -At, To = -To }] : [this];
}

public enum FeatureKind
{
    Current,
    Zone,
    Rift,
    SalmonRun,
    Urchin,
    Nest,
    Bauble,
    Hand,
    House,
    Shoal,
    Sardines,
    Drift,
    Lanterns,
    Crawlers,
    Spiders,
    Worms,
    Eel,
    Bubbles,
    FruitPlant,
    Bladderweed,
    Burrow,
    Gift,
    Pumpkins,
}
