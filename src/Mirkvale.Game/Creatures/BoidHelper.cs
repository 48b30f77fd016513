using System.Collections.Immutable;

namespace Mirkvale.Game.Creatures;

/// <summary>The fan of directions that a creature tries when something is in its way.</summary>
public static class BoidHelper
{
    public const int numViewDirections = 15;

    /// <summary>A full turn times the golden ratio, in radians.</summary>
    private const float GoldenTurn = 10.166408f;

    public static ImmutableArray<Vector3> directions { get; } = Spiral(numViewDirections);

    /// <summary>Unit vectors spread evenly over the sphere, winding from straight ahead to behind.</summary>
    internal static ImmutableArray<Vector3> Spiral(int count) =>
    [
        .. Enumerable.Range(0, count).Select(i =>
        {
            var (outward, ahead) = MathF.SinCos(MathF.Acos(1 - 2f * i / count));
            var (sin, cos) = MathF.SinCos(i * GoldenTurn);
            return new Vector3(outward * cos, outward * sin, ahead);
        }),
    ];
}

/// <summary>A finer fan, for feeling along a surface.</summary>
public static class HQBoidHelper
{
    public const int numViewDirections = 64;

    public static ImmutableArray<Vector3> directions { get; } = BoidHelper.Spiral(numViewDirections);
}
