namespace Mirkvale.Game.FrontEnd;

/// <summary>The names of the map scenes, which are also the keys under which their unlocks are stored.</summary>
public static class MapNames
{
    public const string River = "River map";
    public const string Swamp = "Beta map";
    public const string Reef = "Alpha map";
    public const string Prehistoric = "Great map";
    public const string River2 = "River2Map";
    public const string Sea = "SeaMap";

    /// <summary>In the order of the map page.</summary>
    public static IReadOnlyList<string> All { get; } = [River, Swamp, Reef, Prehistoric, River2, Sea];

    /// <summary>The map that a name means in any letter case, or null.</summary>
    public static string? Matching(string name) =>
        All.FirstOrDefault(map => map.Equals(name, StringComparison.OrdinalIgnoreCase));
}
