/*
 * Compares int and ulong keys by value, with one shared Default instance of each comparer.
 */
namespace Mirkvale.Game.Helpers;

public sealed class Int32EqualityComparer : IEqualityComparer<int>
{
    public static Int32EqualityComparer Default { get; } = new();

    public bool Equals(int x, int y) => x == y;

    public int GetHashCode(int obj) => obj;
}

public sealed class UInt64EqualityComparer : IEqualityComparer<ulong>
{
    public static UInt64EqualityComparer Default { get; } = new();

    public bool Equals(ulong x, ulong y) => x == y;

    /// <summary>
    /// XORs the halves so that the upper bits count too: 0x100000002 gives 3.
    /// </summary>
    public int GetHashCode(ulong obj) => (int)(obj >> 32) ^ (int)obj;
}
