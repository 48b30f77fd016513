/*
 * Names the kinds of landmark and maps each to the method that models it. Shape only returns that
 * method; nothing is modelled until the caller runs it with a Sculptor.
 */
namespace Mirkvale.Content.Maps.Shapes;

/// <summary>
/// A kind added here also needs an arm in Shape. Without one the code still compiles, but looking
/// the kind up throws ArgumentOutOfRangeException.
/// </summary>
public enum LandmarkKind
{
    Arch,
    Spires,
    Cave,
    Basalt,
    Vents,
    Iceberg,
    Wreck,
    Ruin,
    Bridge,
    Jetty,
    Skeleton,
    Ammonite,
    Log,
    Mangrove,
}

/// <summary>Landmarks are modelled in world units. One that can be swum through or along is open along z.</summary>
internal static class Landmarks
{
    public static Action<Sculptor> Shape(LandmarkKind kind) => kind switch
    {
        LandmarkKind.Arch => Formations.Arch,
        LandmarkKind.Spires => Formations.Spires,
        LandmarkKind.Cave => Formations.Cave,
        LandmarkKind.Basalt => Formations.Basalt,
        LandmarkKind.Vents => Formations.Vents,
        LandmarkKind.Iceberg => Formations.Iceberg,
        LandmarkKind.Wreck => Works.Wreck,
        LandmarkKind.Ruin => Works.Ruin,
        LandmarkKind.Bridge => Works.Bridge,
        LandmarkKind.Jetty => Works.Jetty,
        LandmarkKind.Skeleton => Remains.Skeleton,
        LandmarkKind.Ammonite => Remains.Ammonite,
        LandmarkKind.Log => Remains.Log,
        LandmarkKind.Mangrove => Remains.Mangrove,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
