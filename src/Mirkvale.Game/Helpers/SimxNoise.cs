/*
 * Computes noise by skewing the point to find its cell, then summing what the four corners of the
 * surrounding simplex contribute. Each corner's gradient is picked by hashing its whole
 * coordinates through a permutation table that is built once from a fixed seed.
 */
namespace Mirkvale.Game.Helpers;

/// <summary>Simplex noise in three dimensions, about -1..1.</summary>
public static class SimxNoise
{
    private const float Skew = 1f / 3;
    private const float Unskew = 1f / 6;

    private static readonly Vector3[] Gradients =
    [
        new(1, 1, 0), new(-1, 1, 0), new(1, -1, 0), new(-1, -1, 0),
        new(1, 0, 1), new(-1, 0, 1), new(1, 0, -1), new(-1, 0, -1),
        new(0, 1, 1), new(0, -1, 1), new(0, 1, -1), new(0, -1, -1),
    ];

    private static readonly int[] Permutation = Shuffled(first: [180, 160, 137, 91, 90, 15], last: [215, 61, 156, 151]);

    public static float Generate(float x, float y, float z)
    {
        var skew = (x + y + z) * Skew;
        var cell = new Vector3(MathF.Floor(x + skew), MathF.Floor(y + skew), MathF.Floor(z + skew));
        var offset = new Vector3(x, y, z) - cell + new Vector3(Vector3.Sum(cell) * Unskew);

        // The simplex's corners are reached by stepping along the axes from the largest offset to the smallest.
        var rank = (offset.X >= offset.Y ? Vector3.UnitX : Vector3.UnitY)
            + (offset.X >= offset.Z ? Vector3.UnitX : Vector3.UnitZ)
            + (offset.Y >= offset.Z ? Vector3.UnitY : Vector3.UnitZ);
        var sum = 0f;
        for (var steps = 0; steps <= 3; steps++)
        {
            // Ranks (2, 1, 0) give the corners (0,0,0), (1,0,0), (1,1,0) and (1,1,1) as steps goes
            // from 0 to 3.
            var corner = Vector3.Clamp(rank + new Vector3(steps - 2), Vector3.Zero, Vector3.One);
            sum += Contribution(cell + corner, offset - corner + new Vector3(steps * Unskew));
        }

        return 32 * sum;
    }

    private static float Contribution(Vector3 corner, Vector3 offset)
    {
        // Clipped at zero first, because the even power below would turn a negative weight
        // positive for distant corners.
        var weight = MathF.Max(0, 0.6f - offset.LengthSquared());
        var hash = Hash(corner.X + Hash(corner.Y + Hash(corner.Z)));
        return weight * weight * weight * weight * Vector3.Dot(Gradients[hash % Gradients.Length], offset);
    }

    /// <summary>
    /// The mask keeps negative cells in range: -1 becomes 255.
    /// </summary>
    private static int Hash(float whole) => Permutation[(int)whole & 255];

    private static int[] Shuffled(int[] first, int[] last)
    {
        var random = new RandomSource(seed: 0);
        // Leaves out the 10 listed values, so the table holds each of 0..255 once and the hash
        // mask always finds an entry.
        var between = Enumerable.Range(0, 256).Except([.. first, .. last]).OrderBy(_ => random.Value());
        return [.. first, .. between, .. last];
    }
}
