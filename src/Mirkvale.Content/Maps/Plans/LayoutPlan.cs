namespace Mirkvale.Content.Maps.Plans;

/// <summary>The clearings of an arena and the lanes between them. Every lane has a twin across the origin.</summary>
public sealed record LayoutPlan(SitePlan RedBase, SitePlan BlueBase, SitePlan[] Flags, RoutePlan[] Lanes)
{
    public IEnumerable<SitePlan> Sites => [RedBase, .. Flags, BlueBase];
}

public sealed record SitePlan(string Name, Vector2 At, float Radius);

/// <summary>A band that winds from its first point to its last, cutting the corners between.</summary>
public sealed record RoutePlan(float Width, Vector2[] Points);
