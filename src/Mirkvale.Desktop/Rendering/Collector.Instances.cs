using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

internal sealed partial class Collector
{
    /// <summary>Over this last share of its reach a copy shrinks away instead of vanishing at once.</summary>
    private const float ShrinkShare = 0.15f;

    private readonly List<List<PackedInstance>> _copiesByLevel = [];

    private void AddCopies(InstancedRenderer renderer, in DrawItem item, DrawStage stage, float reach)
    {
        if (renderer is not { Mesh: { } mesh, Instances: { } set })
            return;

        while (_copiesByLevel.Count <= renderer.DetailLevels.Length)
            _copiesByLevel.Add([]);

        var meshReach = mesh.Bounds.Center.Length() + mesh.Bounds.Extents.Length();
        foreach (var cell in assets.Instances[set].Cells)
        {
            var bounds = cell.Origins.Grown(meshReach * cell.LargestScale).Transformed(item.Placement);
            if (_volume.DistanceTo(bounds) <= reach && _volume.Touches(bounds))
                SortCopies(cell, renderer, mesh.Bounds, item.Placement, reach, ClearedReach(item.Material));
        }

        for (var level = 0; level <= renderer.DetailLevels.Length; level++)
        {
            var (from, levelMesh) = level == 0 ? new DetailLevel(0, mesh) : renderer.DetailLevels[level - 1];
            AddLevel(_copiesByLevel[level], levelMesh, item, stage, from);
        }
    }

    private void SortCopies(
        InstanceGrid.Cell cell, MeshRenderer renderer, Bounds shape, in Matrix4x4 placement, float reach, float cleared)
    {
        var center = shape.Center;
        var unitRadius = shape.Extents.Length() * Vector3.Abs(renderer.Transform.WorldScale).LargestPart;
        foreach (ref readonly var copy in cell.Copies.AsSpan())
        {
            var (middle, radius) = (Vector3.Transform(copy.Place(center), placement), unitRadius * copy.Scale);
            var distance = Vector3.Distance(middle, _volume.Eye);
            var room = 1 - distance / MathF.Min(reach, radius * _detail / SmallestSize);
            if (!(room > 0) || distance + radius < cleared || !_volume.Touches(middle, radius))
                continue;

            _copiesByLevel[renderer.LevelAt(DetailDistance(distance))]
                .Add(room < ShrinkShare ? copy.Packed.Shrunk(room / ShrinkShare) : copy.Packed);
        }
    }

    private void AddLevel(List<PackedInstance> copies, Mesh mesh, in DrawItem item, DrawStage stage, float distance)
    {
        if (copies.Count == 0)
            return;

        var batch = item with { Mesh = assets.Meshes[mesh], First = list.Instances.Count, Count = copies.Count };
        list.Add(batch, stage, distance);
        foreach (var copy in copies)
            list.Instances.Add(copy);
        copies.Clear();
    }
}
