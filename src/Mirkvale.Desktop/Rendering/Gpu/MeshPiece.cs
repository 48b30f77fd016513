using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>A run of a mesh's triangles that 16-bit indices can address, wound the way the device expects.</summary>
/// <param name="Vertices">For each of the piece's vertices, its index in the whole mesh.</param>
internal sealed record MeshPiece(int[] Vertices, ushort[] Indices)
{
    public static IEnumerable<MeshPiece> Split(MeshGeometry geometry)
    {
        var renumbered = new int[geometry.Positions.Length];
        for (var next = 0; next < geometry.Indices.Length;)
        {
            var (vertices, indices) = (new List<int>(), new List<ushort>());
            Array.Fill(renumbered, -1);
            for (; next < geometry.Indices.Length && vertices.Count + 3 <= ushort.MaxValue; next += 3)
            {
                for (var corner = 2; corner >= 0; corner--)
                {
                    var vertex = geometry.Indices[next + corner];
                    if (renumbered[vertex] < 0)
                    {
                        renumbered[vertex] = vertices.Count;
                        vertices.Add(vertex);
                    }

                    indices.Add((ushort)renumbered[vertex]);
                }
            }

            yield return new MeshPiece([.. vertices], [.. indices]);
        }
    }

    /// <summary>The piece's share of one of the mesh's arrays, which may be empty.</summary>
    public T[] Pick<T>(T[] values, T absent = default) where T : struct =>
        Array.ConvertAll(Vertices, vertex => values.Length == 0 ? absent : values[vertex]);
}
