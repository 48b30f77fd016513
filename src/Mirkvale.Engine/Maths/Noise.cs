namespace Mirkvale.Engine.Maths;

/// <summary>Smooth gradient noise with features about one unit across.</summary>
public static class Noise
{
    /// <summary>About -1..1, and 0 at whole coordinates.</summary>
    public static float Signed(Vector3 point, int seed = 0)
    {
        var (x, y, z) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y), (int)MathF.Floor(point.Z));
        var inCell = point - new Vector3(x, y, z);
        var fade = inCell * inCell * inCell * (inCell * (inCell * 6 - new Vector3(15)) + new Vector3(10));
        return inCell.Z == 0 ? Face(0) : float.Lerp(Face(0), Face(1), fade.Z);

        float Face(int k) => float.Lerp(
            float.Lerp(Corner(0, 0, k), Corner(1, 0, k), fade.X),
            float.Lerp(Corner(0, 1, k), Corner(1, 1, k), fade.X),
            fade.Y);

        float Corner(int i, int j, int k)
        {
            var hash = Hash(x + i, y + j, z + k, seed);
            var gradient = new Vector3(hash & 1023, (hash >> 10) & 1023, (hash >> 20) & 1023) / 511.5f - Vector3.One;
            return 1.4f * Vector3.Dot(gradient, inCell - new Vector3(i, j, k));
        }
    }

    /// <summary>Noise over a plane, in 0..1.</summary>
    public static float Plane(float x, float y, int seed = 0) => Scalar.Clamp01(0.5f + Signed(new(x, y, 0), seed) / 2);

    /// <summary>Octaves of <see cref="Signed"/>, each twice as fine and half as strong as the last; about -1..1.</summary>
    public static float Fractal(Vector3 point, int octaves, int seed = 0)
    {
        var (sum, strength) = (0f, 0.6f);
        for (var octave = 0; octave < octaves; octave++, point *= 2.03f, strength /= 2)
            sum += strength * Signed(point, seed + octave * 101);
        return sum;
    }

    /// <summary>A fixed random value in 0..1 for each cell of a grid.</summary>
    public static float Cell(int x, int y, int seed = 0) => (Hash(x, y, 0, seed) >> 8) * (1f / (1 << 24));

    private static uint Hash(int x, int y, int z, int seed)
    {
        var hash = (uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)z * 0xCB1AB31F + (uint)seed * 0x9E3779B9;
        hash = (hash ^ (hash >> 16)) * 0x7FEB352D;
        hash = (hash ^ (hash >> 15)) * 0x846CA68B;
        return hash ^ (hash >> 16);
    }
}
