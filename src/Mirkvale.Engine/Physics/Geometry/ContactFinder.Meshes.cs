using System.Runtime.InteropServices;

namespace Mirkvale.Engine.Physics.Geometry;

// Only the surfaces that a bead really rests on or slides into yield contacts, so it feels no inner edges.
internal sealed partial class ContactFinder
{
    /// <summary>A bead whose centre is no deeper than this behind a surface is pushed back out.</summary>
    private const float RescueDepth = 0.5f;

    /// <summary>Three planes pin a sphere.</summary>
    private const int MostPlanes = 3;

    /// <summary>What rises less than this over a plane that already holds the bead is the same surface.</summary>
    private const float Flush = 0.004f;

    private readonly List<Triangle> _triangles = [];
    private readonly List<Vector3> _touched = [];

    /// <summary>The part of the world whose triangles matter to a shape and its motion.</summary>
    public static Bounds RegionOf(Bounds shape, Vector3 motion, float radius) =>
        shape.Including(new Bounds(shape.Min + motion, shape.Max + motion))
            .Grown(Contact.Skin + MathF.Max(RescueDepth - radius, 0));

    public void Find(in Convex shape, Vector3 motion, PlacedMesh mesh)
    {
        Contacts.Clear();
        mesh.Gather(RegionOf(shape.Bounds, motion, shape.Radius), _triangles);
        var beads = _triangles.Count == 0 ? 0 : shape.BeadCount;
        for (var i = 0; i < beads; i++)
        {
            var bead = shape.Bead(i);
            FindForBead(bead.Center, bead.Radius, motion);
        }
    }

    private static Contact Touch(Vector3 center, float radius, Vector3 point, Vector3 normal) =>
        new(center - normal * radius, point, normal);

    private static Vector3 Slide(Vector3 motion, Vector3 normal) =>
        motion - normal * MathF.Min(Vector3.Dot(motion, normal), 0);

    private void FindForBead(Vector3 center, float radius, Vector3 motion)
    {
        var (point, normal, distance) = Survey(center, radius);
        if (distance <= MathF.Max(radius, RescueDepth) && Vector3.Dot(center - point, normal) <= -distance / 2)
        {
            Contacts.Add(Touch(center, radius, point, normal));
            return;
        }

        var first = Contacts.Count;
        while (_touched.Count > 0 && Contacts.Count - first < MostPlanes)
            motion = Slide(motion, TakeNearestTouch(center, radius));
        FollowPath(center, radius, motion, MathF.Min(radius, distance) - Flush);
    }

    /// <summary>
    /// Notes the points that the bead touches, and returns the nearest point of all with its face's normal.
    /// </summary>
    private Impact Survey(Vector3 center, float radius)
    {
        const float tie = 1e-4f;
        _touched.Clear();
        var nearest = new Impact(default, default, float.PositiveInfinity);
        var (reach, squarest) = (MathF.Max(radius + Contact.Skin, RescueDepth), 0f);
        var region = new Bounds(center, center).Grown(reach);
        foreach (ref readonly var triangle in CollectionsMarshal.AsSpan(_triangles))
        {
            if (!region.Intersects(triangle.Bounds))
                continue;

            var point = triangle.ClosestPoint(center);
            var distance = Vector3.Distance(center, point);
            if (distance > reach)
                continue;

            var normal = triangle.Normal;
            var height = Vector3.Dot(center - point, normal);
            if (height > Vectors.Negligible && distance < radius + Contact.Skin)
                _touched.Add(point);

            // Of the faces around an edge or a corner, the one that faces the bead most squarely knows its side.
            var lead = nearest.Distance - distance;
            if (lead > tie || (lead > -tie && MathF.Abs(height) > squarest))
                (nearest, squarest) = (new Impact(point, normal, distance), MathF.Abs(height));
        }

        return nearest;
    }

    private Vector3 TakeNearestTouch(Vector3 center, float radius)
    {
        var nearest = _touched[0];
        foreach (var point in _touched)
        {
            if (Vector3.DistanceSquared(point, center) < Vector3.DistanceSquared(nearest, center))
                nearest = point;
        }

        var normal = Vector3.Normalize(center - nearest);
        Contacts.Add(Touch(center, radius, nearest, normal));
        for (var i = _touched.Count - 1; i >= 0; i--)
        {
            if (Vector3.Dot(_touched[i] - nearest, normal) < Flush)
                _touched.RemoveAt(i);
        }

        return normal;
    }

    /// <summary>
    /// Slides a sphere of radius <paramref name="clearance"/>, which starts free, along whatever it meets.
    /// </summary>
    private void FollowPath(Vector3 center, float radius, Vector3 motion, float clearance)
    {
        var from = center;
        for (var leg = 0; leg < MostPlanes && motion.Length() > Flush; leg++)
        {
            var sweep = Sweep.Along(from, motion, MathF.Max(clearance - leg * Flush, 0));
            if (FirstImpact(sweep) is not { } impact)
                return;

            Contacts.Add(Touch(center, radius, impact.Point, impact.Normal));
            from = sweep.PointAt(impact.Distance);
            motion = Slide(sweep.Direction * (sweep.Length - impact.Distance), impact.Normal);
        }
    }

    private Impact? FirstImpact(Sweep sweep)
    {
        Impact? first = null;
        var beam = Beam.Around(sweep);
        foreach (ref readonly var triangle in CollectionsMarshal.AsSpan(_triangles))
        {
            if (beam.Crosses(triangle.Bounds, sweep.Length) && triangle.Stops(sweep, out var impact))
                (first, sweep.Length) = (impact, impact.Distance);
        }

        return first;
    }
}
