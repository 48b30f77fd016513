namespace Mirkvale.Engine;

/// <summary>Draws from the current peer's <see cref="RandomSource"/>.</summary>
public static class Rng
{
    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value() => Source.Value();

    /// <inheritdoc cref="RandomSource.Real"/>
    public static float Real(float min, float max) => Source.Real(min, max);

    /// <inheritdoc cref="RandomSource.Integer"/>
    public static int Integer(int min, int maxExcluded) => Source.Integer(min, maxExcluded);

    public static T Pick<T>(IReadOnlyList<T> items) => Source.Pick(items);

    public static Vector2 InsideUnitCircle() => Source.InsideUnitCircle();

    public static Vector3 InsideUnitSphere() => Source.InsideUnitSphere();

    /// <summary>A point whose x, y and z are each drawn, in that order, from within <paramref name="reach"/> of 0.</summary>
    public static Vector3 InsideCube(float reach) => new(Real(-reach, reach), Real(-reach, reach), Real(-reach, reach));

    public static Vector3 OnUnitSphere() => Source.OnUnitSphere();

    public static Quaternion Rotation() => Source.Rotation();

    private static RandomSource Source => Peer.Current.Random;
}
