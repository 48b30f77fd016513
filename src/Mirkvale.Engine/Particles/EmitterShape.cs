namespace Mirkvale.Engine.Particles;

/// <summary>Where in its object's space a particle is born, and which way it sets out.</summary>
public sealed class EmitterShape
{
    private readonly Func<RandomSource, (Vector3, Vector3)> _draw;

    private EmitterShape(Vector3 size, Func<RandomSource, (Vector3, Vector3)> draw) => (Size, _draw) = (size, draw);

    /// <summary>The box around the places of birth.</summary>
    public Vector3 Size { get; }

    /// <summary>From inside a ball, outwards.</summary>
    public static EmitterShape Sphere(float radius) => new(new Vector3(radius * 2), random =>
    {
        var direction = random.OnUnitSphere();
        return (direction * radius * MathF.Cbrt(random.Value()), direction);
    });

    /// <summary>From a disc, forwards, leaning outwards by up to <paramref name="degrees"/> at its rim.</summary>
    public static EmitterShape Cone(float radius, float degrees) => new(new Vector3(radius * 2, radius * 2, 0), random =>
    {
        var spot = new Vector3(random.InsideUnitCircle(), 0);
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad * spot.Length());
        return (spot * radius, spot.Normalized * sin + Vector3.Forward * cos);
    });

    /// <summary>From inside a box, in any direction.</summary>
    public static EmitterShape Box(Vector3 size) => new(size, random =>
        (size * new Vector3(random.Real(-1, 1), random.Real(-1, 1), random.Real(-1, 1)) / 2, random.OnUnitSphere()));

    internal (Vector3 Position, Vector3 Direction) Draw(RandomSource random) => _draw(random);
}
