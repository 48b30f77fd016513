/*
 * Groups the instances once, at construction, into cells centred on multiples of 16. A cell's
 * bounds hold origins alone, so culling has to widen them by the mesh's size times the cell's
 * largest scale. Pack writes the matrix rows that Place later applies to a point.
 */
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// An <see cref="InstanceSet"/> packed for the device and sorted into cells, so that most are culled in bulk.
/// </summary>
internal sealed class InstanceGrid(InstanceSet set)
{
    private const float CellSize = 16;

    public Cell[] Cells { get; } =
    [
        .. set.Items.ToArray()
            .GroupBy(item => Vector3.Round(item.Position / CellSize))
            .Select(items => new Cell(
                Bounds.Of([.. items.Select(item => item.Position)]),
                items.Max(LargestScale),
                [.. items.Select(Pack)])),
    ];

    private static float LargestScale(MeshInstance item) => Vector3.Abs(item.Scale).LargestPart;

    private static Copy Pack(MeshInstance item)
    {
        // Transposed, each row ends in its part of the translation, and the fourth row, 0 0 0 1,
        // can be dropped.
        var rows = Matrix4x4.Transpose(Transform.Compose(item.Position, item.Rotation, item.Scale));
        return new Copy(new PackedInstance(rows.X, rows.Y, rows.Z, item.Tint.ToVector()), LargestScale(item));
    }

    /// <param name="Origins">Holds the origin of each copy.</param>
    public sealed record Cell(Bounds Origins, float LargestScale, Copy[] Copies);

    public readonly record struct Copy(PackedInstance Packed, float Scale)
    {
        public Vector3 Place(Vector3 local)
        {
            // The 1 brings in the translation: the row (2, 0, 0, 5) takes x = 3 to 11.
            var point = new Vector4(local, 1);
            return new(Vector4.Dot(Packed.X, point), Vector4.Dot(Packed.Y, point), Vector4.Dot(Packed.Z, point));
        }
    }
}
