namespace Mirkvale.Net.Wire;

/// <summary>The ranges and first bytes of the variable-length unsigned integer.</summary>
internal static class VarForm
{
    public const ulong OneByteMax = 240;
    public const ulong TwoByteMax = 2287;
    public const ulong ThreeByteMax = 67823;

    public const byte TwoByteLead = 241;
    public const byte ThreeByteLead = 249;

    /// <summary>A larger number is led by this plus the count of its little-endian bytes, three to eight.</summary>
    public const byte PlainLeadBase = 247;
}
