using Mirkvale.Engine.Physics.Geometry;
using Mirkvale.Engine.Physics.Simulation;

namespace Mirkvale.Engine.Physics;

/// <summary>
/// Questions about the current peer's colliders as they lie at this moment, triggers included. A ray passes out of
/// what it starts in and through the backs of meshes; a sphere reports what it starts in at distance 0. Directions
/// need not be unit vectors. The list forms clear the list first, and give hits nearest first.
/// </summary>
public static class Casts
{
    /// <summary>Stands in for an endless cast.</summary>
    private const float Farthest = 1e6f;

    public static bool Ray(Vector3 origin, Vector3 direction, float distance, LayerMask mask, out Hit hit) =>
        Sphere(origin, 0, direction, distance, mask, out hit);

    public static bool Ray(Ray ray, float distance, LayerMask mask, out Hit hit) =>
        Ray(ray.Origin, ray.Direction, distance, mask, out hit);

    public static bool Line(Vector3 from, Vector3 to, LayerMask mask, out Hit hit) =>
        Ray(from, to - from, Vector3.Distance(from, to), mask, out hit);

    public static bool Sphere(
        Vector3 origin, float radius, Vector3 direction, float distance, LayerMask mask, out Hit hit)
    {
        hit = Cast(SweepOf(origin, radius, direction, distance), mask, all: null);
        return hit.Collider is not null;
    }

    public static void RayAll(Vector3 origin, Vector3 direction, float distance, LayerMask mask, List<Hit> into) =>
        SphereAll(origin, 0, direction, distance, mask, into);

    public static void RayAll(Ray ray, float distance, LayerMask mask, List<Hit> into) =>
        RayAll(ray.Origin, ray.Direction, distance, mask, into);

    public static void SphereAll(
        Vector3 origin, float radius, Vector3 direction, float distance, LayerMask mask, List<Hit> into)
    {
        into.Clear();
        Cast(SweepOf(origin, radius, direction, distance), mask, into);
        into.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    public static void OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> into) =>
        Overlap(Convex.Sphere(center, radius), mask, into);

    public static void OverlapBox(
        Vector3 center, Vector3 halfSize, Quaternion rotation, LayerMask mask, List<Collider> into) =>
        Overlap(Convex.Box(center, Vector3.Abs(halfSize), rotation), mask, into);

    private static Sweep SweepOf(Vector3 origin, float radius, Vector3 direction, float distance) =>
        new(origin, direction.Normalized, MathF.Min(distance, Farthest), MathF.Max(radius, 0));

    /// <summary>Returns the nearest hit, or fills <paramref name="all"/> when there is such a list.</summary>
    private static Hit Cast(Sweep sweep, LayerMask mask, List<Hit>? all)
    {
        Hit nearest = default;
        if (!sweep.PointAt(sweep.Length + sweep.Radius).IsFinite() || sweep.Length < 0)
            return nearest;

        var beam = Beam.Around(sweep);
        foreach (var shape in new ShapeWalk(PhysicsWorld.Current, mask))
        {
            if (!beam.Crosses(shape.Bounds, sweep.Length) || !shape.IsDetectable || !shape.Stops(sweep, out var impact))
                continue;

            var hit = new Hit(shape.Collider, impact.Point, impact.Normal, impact.Distance);
            if (all is null)
                (nearest, sweep.Length) = (hit, hit.Distance);
            else
                all.Add(hit);
        }

        return nearest;
    }

    private static void Overlap(in Convex region, LayerMask mask, List<Collider> into)
    {
        into.Clear();
        var bounds = region.Bounds;
        foreach (var shape in new ShapeWalk(PhysicsWorld.Current, mask))
        {
            if (bounds.Intersects(shape.Bounds) && shape.IsDetectable && shape.Overlaps(region))
                into.Add(shape.Collider);
        }
    }

    /// <summary>The shapes on some layers, each brought up to date.</summary>
    private ref struct ShapeWalk(PhysicsWorld world, LayerMask mask)
    {
        private uint _layersLeft = (uint)mask.Bits;
        private List<Shape>? _layer;
        private int _index;

        public readonly Shape Current => _layer![_index].Fresh();

        public readonly ShapeWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            for (_index++; _layer is null || _index >= _layer.Count; _layersLeft &= _layersLeft - 1)
            {
                if (_layersLeft == 0)
                    return false;
                (_layer, _index) = (world.ShapesOn(BitOperations.TrailingZeroCount(_layersLeft)), 0);
            }

            return true;
        }
    }
}
