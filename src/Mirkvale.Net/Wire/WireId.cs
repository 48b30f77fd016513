namespace Mirkvale.Net.Wire;

/// <summary>Ids that follow from names alone, so that both ends agree on them whatever each loaded first.</summary>
internal static class WireId
{
    public static uint Of(string name) => (uint)RandomSource.SeedOf(name);
}

internal static class WireId<T>
{
    public static readonly uint Value = WireId.Of(typeof(T).FullName!);
}
