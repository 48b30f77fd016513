/*
 * Answers sweeps, region queries and nearest-point queries against a mesh that stands in the
 * world. Each query builds a small search struct, hands it by reference to the mesh's Walk and
 * reads the outcome from it or from the list it fills. Place must run first, and again after the
 * transform changes, because the matrices are kept from that call; before it the mesh is empty and
 * nothing is found.
 */
namespace Mirkvale.Engine.Physics.Geometry;

/// <summary>
/// A mesh at an object's pose and scale. Its tree is searched in its own space, its triangles in the world's.
/// </summary>
internal sealed class PlacedMesh
{
    private CollisionMesh _mesh = CollisionMesh.Empty;
    private Matrix4x4 _toWorld;
    private Matrix4x4 _toLocal;
    private Vector3 _localPerUnit;
    private bool _isMirrored;

    public void Place(CollisionMesh mesh, Transform transform)
    {
        var scale = transform.WorldScale;
        _toWorld = transform.Matrix;
        // A scale of zero on an axis has no inverse; the empty mesh then has no triangles to
        // visit, so the unusable inverse does no harm.
        _mesh = Matrix4x4.Invert(_toWorld, out _toLocal) ? mesh : CollisionMesh.Empty;
        // Local length per world unit on each axis: a scale of (2, 1, 4) gives (0.5, 1, 0.25).
        _localPerUnit = Vector3.One / Vector3.Abs(scale);
        // An odd number of negative scales turns the winding round, so ToWorld swaps B and C to
        // keep the solid side.
        _isMirrored = scale.X * scale.Y * scale.Z < 0;
    }

    public bool Stops(in Sweep sweep, out Impact impact)
    {
        var search = new FirstImpact(this, sweep);
        _mesh.Walk(ref search);
        impact = search.Found.GetValueOrDefault();
        return search.Found.HasValue;
    }

    /// <summary>Fills the list with the triangles that may reach into a box of the world.</summary>
    public void Gather(Bounds region, List<Triangle> into)
    {
        into.Clear();
        var search = new Gathering(this, region.Transformed(_toLocal), into);
        _mesh.Walk(ref search);
    }

    public bool Overlaps(in Convex shape)
    {
        for (var i = 0; i < shape.BeadCount; i++)
        {
            var bead = shape.Bead(i);
            if (Search(bead.Center, bead.Radius, anyWillDo: true).HasValue)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Null only when no triangle is found, since the reach is unlimited.
    /// </summary>
    public Vector3? ClosestPoint(Vector3 point) => Search(point, float.PositiveInfinity, anyWillDo: false);

    private Vector3? Search(Vector3 point, float reach, bool anyWillDo)
    {
        var search = new NearestPoint(this, point, reach, anyWillDo);
        _mesh.Walk(ref search);
        return search.Found;
    }

    private Triangle ToWorld(in Triangle local) => new(
        Vector3.Transform(local.A, _toWorld),
        Vector3.Transform(_isMirrored ? local.C : local.B, _toWorld),
        Vector3.Transform(_isMirrored ? local.B : local.C, _toWorld));

    private struct FirstImpact(PlacedMesh mesh, Sweep sweep) : ITriangleSearch
    {
        /// <summary>
        /// The local direction is deliberately not normalised: a step along it still counts world
        /// units, so the sweep's length and impact distances hold in both spaces.
        /// </summary>
        private readonly Beam _beam = new(
            Vector3.Transform(sweep.Origin, mesh._toLocal),
            Vector3.TransformNormal(sweep.Direction, mesh._toLocal),
            mesh._localPerUnit * (sweep.Radius + Triangle.SeamWidth));

        private Sweep _sweep = sweep;

        public Impact? Found { get; private set; }

        public readonly bool Enters(in Bounds box) => _beam.Crosses(box, _sweep.Length);

        public bool Visit(in Triangle triangle)
        {
            // Shortening the sweep to each hit leaves the nearest one at the end and lets Walk
            // skip boxes beyond it.
            if (Enters(triangle.Bounds) && mesh.ToWorld(triangle).Stops(_sweep, out var impact))
                (Found, _sweep.Length) = (impact, impact.Distance);
            return true;
        }
    }

    private readonly struct Gathering(PlacedMesh mesh, Bounds region, List<Triangle> into) : ITriangleSearch
    {
        public bool Enters(in Bounds box) => region.Intersects(box);

        public bool Visit(in Triangle triangle)
        {
            if (Enters(triangle.Bounds))
                into.Add(mesh.ToWorld(triangle));
            return true;
        }
    }

    private struct NearestPoint(PlacedMesh mesh, Vector3 point, float reach, bool anyWillDo) : ITriangleSearch
    {
        private readonly Vector3 _local = Vector3.Transform(point, mesh._toLocal);
        private float _reachSquared = reach * reach;

        public Vector3? Found { get; private set; }

        /// <summary>
        /// Dividing turns the local offset back into world units: at scale 2, an offset of 3 is 3 /
        /// 0.5 = 6.
        /// </summary>
        public readonly bool Enters(in Bounds box) =>
            ((box.ClosestPoint(_local) - _local) / mesh._localPerUnit).LengthSquared() <= _reachSquared;

        public bool Visit(in Triangle triangle)
        {
            var nearest = mesh.ToWorld(triangle).ClosestPoint(point);
            var distanceSquared = Vector3.DistanceSquared(nearest, point);
            // The reach shrinks with each find, so later triangles must be at least as near.
            if (distanceSquared > _reachSquared)
                return true;

            (Found, _reachSquared) = (nearest, distanceSquared);
            return !anyWillDo;
        }
    }
}
