/*
 * Turns an instanced renderer into at most two draws for each level of detail. AddCopies rejects
 * whole grid cells, SortCopies tests the copies in the remaining cells and files them into
 * buckets, and AddLevel makes each filled bucket a draw whose copies go to the list's instances.
 * The buckets are reused from one renderer to the next, so each must be emptied before the next
 * one is sorted. The volume and detail factor must be set beforehand, as Collect does.
 */
using System.Runtime.InteropServices;
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

internal sealed partial class Collector
{
    /// <summary>Over this last share of its reach a copy shrinks away instead of vanishing at once.</summary>
    private const float ShrinkShare = 0.15f;

    /// <summary>For each level of detail, the copies that reach the clearing around the eye, and then the others.</summary>
    private readonly List<Copies> _copiesByLevel = [];

    private void AddCopies(InstancedRenderer renderer, in DrawItem item, DrawStage stage, float reach)
    {
        if (renderer is not { Mesh: { } mesh, Instances: { } set })
            return;

        // Two buckets for each level, counting the renderer's own mesh as level 0: two further
        // levels need six. Buckets beyond a renderer's need stay empty.
        while (_copiesByLevel.Count < 2 * (renderer.DetailLevels.Length + 1))
            _copiesByLevel.Add(new Copies());

        var clearing = ClearingOf(item.Material);
        // No point of the mesh is farther than this from its origin. A cell's bounds cover only
        // its copies' origins, so they are grown by it.
        var meshReach = mesh.Bounds.Center.Length() + mesh.Bounds.Extents.Length();
        foreach (var cell in assets.Instances[set].Cells)
        {
            var bounds = cell.Origins.Grown(meshReach * cell.LargestScale).Transformed(item.Placement);
            if (_volume.DistanceTo(bounds) <= reach && _volume.Touches(bounds))
                SortCopies(cell, renderer, mesh.Bounds, item.Placement, reach, clearing);
        }

        for (var level = 0; level <= renderer.DetailLevels.Length; level++)
        {
            var (from, levelMesh) = level == 0 ? new DetailLevel(0, mesh) : renderer.DetailLevels[level - 1];
            AddLevel(_copiesByLevel[2 * level], levelMesh, item with { ReachesClearing = true }, stage, from);
            AddLevel(_copiesByLevel[2 * level + 1], levelMesh, item, stage, from);
        }
    }

    private void SortCopies(
        InstanceGrid.Cell cell, MeshRenderer renderer, Bounds shape, in Matrix4x4 placement, float reach,
        ClearingBand clearing)
    {
        var center = shape.Center;
        // The largest axis of the scale keeps the sphere around the whole copy, however it is
        // turned.
        var unitRadius = shape.Extents.Length() * Vector3.Abs(renderer.Transform.WorldScale).LargestPart;
        foreach (ref readonly var copy in cell.Copies.AsSpan())
        {
            var (middle, radius) = (Vector3.Transform(copy.Place(center), placement), unitRadius * copy.Scale);
            var distance = Vector3.Distance(middle, _volume.Eye);
            // The share of its range that a copy has left: 1 at the eye, 0 where it ends. With
            // radius 0.3, detail 1 and a long reach, the range is 0.3 / 0.003 = 100; at distance
            // 90 the room is 0.1, so the copy is drawn at 0.1 / 0.15, two thirds of its size.
            var room = 1 - distance / MathF.Min(reach, radius * _detail / SmallestSize);
            // Written as a negation so that NaN, from a radius and distance of zero, is left out
            // too.
            if (!(room > 0) || distance + radius < clearing.Hides || !_volume.Touches(middle, radius))
                continue;

            // Even buckets reach the clearing and odd ones do not: level 1 outside it is bucket 3.
            var level = 2 * renderer.LevelAt(DetailDistance(distance)) + (distance - radius < clearing.Reaches ? 0 : 1);
            _copiesByLevel[level].Add(distance, room < ShrinkShare ? copy.Packed.Shrunk(room / ShrinkShare) : copy.Packed);
        }
    }

    private void AddLevel(Copies copies, Mesh mesh, in DrawItem item, DrawStage stage, float distance)
    {
        if (copies.Count == 0)
            return;

        // First and Count are read before the move below, which appends the copies and empties the
        // bucket.
        var batch = item with { Mesh = assets.Meshes[mesh], First = list.Instances.Count, Count = copies.Count };
        list.Add(batch, stage, distance);
        copies.MoveNearestFirst(list.Instances);
    }

    /// <summary>
    /// The copies of one draw. Sent nearest first, they hide those behind them before these are shaded: a field of
    /// plants in any other order is shaded over and over.
    /// </summary>
    private sealed class Copies
    {
        /// <summary>Copies are ordered by the band of distance that they are in, which is near enough, in one pass.</summary>
        private const int Bands = 64;

        private readonly List<float> _distances = [];
        private readonly List<PackedInstance> _packed = [];
        /// <summary>
        /// One entry more than there are bands, so that each count can be stored one place up and
        /// the running sum leaves every band's start in its own place.
        /// </summary>
        private readonly int[] _bandStarts = new int[Bands + 1];
        private int[] _order = [];
        private float _nearest = float.PositiveInfinity;
        private float _farthest;

        public int Count => _packed.Count;

        public void Add(float distance, in PackedInstance copy)
        {
            _distances.Add(distance);
            _packed.Add(copy);
            (_nearest, _farthest) = (MathF.Min(_nearest, distance), MathF.Max(_farthest, distance));
        }

        /// <summary>Adds the copies to the instances, nearest first, and forgets them.</summary>
        public void MoveNearestFirst(StreamBuffer<PackedInstance> instances)
        {
            var distances = CollectionsMarshal.AsSpan(_distances);
            var packed = CollectionsMarshal.AsSpan(_packed);
            // The lower limit avoids dividing by zero when all copies are equally far. From 10 to
            // 73 the factor is 63 / 63 = 1, and a distance of 12.5 falls in band 2.
            var perBand = (Bands - 1) / MathF.Max(_farthest - _nearest, 1e-3f);
            Array.Clear(_bandStarts);
            foreach (var distance in distances)
                _bandStarts[BandOf(distance) + 1]++;
            for (var band = 1; band <= Bands; band++)
                _bandStarts[band] += _bandStarts[band - 1];

            if (_order.Length < packed.Length)
                _order = new int[Math.Max(packed.Length, _order.Length * 2)];
            // Each start moves on as its band fills, so copies within a band keep the order in
            // which they were added.
            for (var i = 0; i < distances.Length; i++)
                _order[_bandStarts[BandOf(distances[i])]++] = i;
            // The order array only grows and can hold stale indices past the current count, hence
            // the slice.
            foreach (var i in _order.AsSpan(0, packed.Length))
                instances.Add(packed[i]);

            _distances.Clear();
            _packed.Clear();
            (_nearest, _farthest) = (float.PositiveInfinity, 0);

            int BandOf(float distance) => Math.Clamp((int)((distance - _nearest) * perBand), 0, Bands - 1);
        }
    }
}
