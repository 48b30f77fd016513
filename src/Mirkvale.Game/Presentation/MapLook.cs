namespace Mirkvale.Game.Presentation;

/// <summary>How a map's water is shown.</summary>
/// <param name="Index">Into the HUD controller's lists of fog colours and visibilities.</param>
public readonly record struct MapLook(int Index, float HeightDensity)
{
    /// <summary>That of the loaded scene; null when it is not a map.</summary>
    public static MapLook? Current => Of(Scene.Name);

    public static MapLook? Of(string sceneName) => sceneName switch
    {
        "River map" => new(0, 0.1f),
        "Beta map" => new(1, 0.1f),
        "Alpha map" => new(2, 0.01f),
        "Great map" => new(3, 0.01f),
        "River2Map" => new(4, 0.01f),
        "SeaMap" => new(5, 0.01f),
        _ => null,
    };
}
