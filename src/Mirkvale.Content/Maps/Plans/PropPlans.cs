using Mirkvale.Content.Maps.Shapes;

namespace Mirkvale.Content.Maps.Plans;

/// <summary>
/// Pairs of boulders, strewn beside the lanes; their radii lie between the two of <paramref name="Size"/>.
/// </summary>
public sealed record BoulderPlan(int Pairs, Vector2 Size);

/// <summary>Something solid that is put in its place by hand.</summary>
public sealed record LandmarkPlan(LandmarkKind Kind, Vector2 At, float Yaw = 0, float Scale = 1)
{
    /// <summary>The height of its origin; by default it stands on the ground.</summary>
    public float? Height { get; init; }

    /// <summary>By default it is of the map's rock.</summary>
    public Colouring? Colours { get; init; }

    /// <summary>Whether nothing grows on it.</summary>
    public bool Bare { get; init; }

    /// <summary>Whether another of its kind stands across the origin.</summary>
    public bool Twin { get; init; }
}

/// <summary>The colour of a thing's body and that of its tips. Alpha below 1 glows.</summary>
public sealed record Colouring(Colour Body, Colour Tips);
