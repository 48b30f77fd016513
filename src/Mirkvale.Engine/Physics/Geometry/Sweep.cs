namespace Mirkvale.Engine.Physics.Geometry;

/// <summary>A sphere that travels along a unit direction; with no radius, a ray.</summary>
internal struct Sweep(Vector3 origin, Vector3 direction, float length, float radius = 0)
{
    public readonly Vector3 Origin = origin;
    public readonly Vector3 Direction = direction;
    public readonly float Radius = radius;

    /// <summary>A search for the first hit shortens it as it goes.</summary>
    public float Length = length;

    public static Sweep Along(Vector3 origin, Vector3 motion, float radius = 0) =>
        new(origin, motion.Normalized, motion.Length(), radius);

    public readonly Vector3 PointAt(float distance) => Origin + Direction * distance;
}

/// <summary>Where a <see cref="Sweep"/> met a surface, and how far it had come.</summary>
internal readonly record struct Impact(Vector3 Point, Vector3 Normal, float Distance);

/// <summary>A line with a margin around it, made ready to be tested against many boxes.</summary>
internal readonly struct Beam(Vector3 origin, Vector3 direction, Vector3 margin)
{
    private readonly Vector3 _low = origin - margin;
    private readonly Vector3 _high = origin + margin;

    // The floor keeps a line that runs along a box's side from making zero times infinity.
    private readonly Vector3 _pace =
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(1e-20f)), direction);

    public static Beam Around(in Sweep sweep) =>
        new(sweep.Origin, sweep.Direction, new Vector3(sweep.Radius + Triangle.SeamWidth));

    public bool Crosses(in Bounds box, float length)
    {
        var (toMin, toMax) = ((box.Min - _high) * _pace, (box.Max - _low) * _pace);
        var (entry, exit) = (Vector3.MinNative(toMin, toMax).Largest, Vector3.MaxNative(toMin, toMax).Smallest);
        return entry <= exit && exit >= 0 && entry <= length;
    }
}
