namespace Mirkvale.Engine.Maths;

/// <summary>A seeded stream of draws (SplitMix64) that is the same on every machine and runtime.</summary>
public sealed class RandomSource(int seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>A seed that depends only on a text, unlike <see cref="string.GetHashCode()"/>.</summary>
    public static int SeedOf(string text) => (int)text.Aggregate(2166136261, (hash, c) => (hash ^ c) * 16777619);

    /// <summary>A real number from 0 up to 1.</summary>
    public float Value() => (Next() >> 40) * (1f / (1 << 24));

    /// <summary>A real number between the bounds, which may come in either order.</summary>
    public float Real(float min, float max) => min + (max - min) * Value();

    /// <summary>A whole number from <paramref name="min"/> on; that bound itself when the range is empty.</summary>
    public int Integer(int min, int maxExcluded) =>
        maxExcluded <= min ? min : (int)(min + (long)(Next() % (ulong)((long)maxExcluded - min)));

    public T Pick<T>(IReadOnlyList<T> items) => items[Integer(0, items.Count)];

    public Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Real(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }

    public Vector3 OnUnitSphere()
    {
        var y = Real(-1, 1);
        var (sin, cos) = MathF.SinCos(Real(0, MathF.Tau));
        var ring = MathF.Sqrt(1 - y * y);
        return new Vector3(ring * cos, y, ring * sin);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());

    public Quaternion Rotation() =>
        Quaternion.Look(OnUnitSphere()) * Quaternion.AngleAxis(Real(0, 360), Vector3.Forward);

    private ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
