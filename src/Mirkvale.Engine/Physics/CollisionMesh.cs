using Mirkvale.Engine.Physics.Geometry;

namespace Mirkvale.Engine.Physics;

/// <summary>
/// Triangles in a tree of boxes. It never changes, so peers and threads share it. A triangle (a, b, c) is solid from
/// the side that (b - a) × (c - a) points to.
/// </summary>
public sealed class CollisionMesh
{
    private const int LeafSize = 4;

    private readonly Vector3[] _positions;
    private readonly Face[] _faces;
    private readonly Node[] _nodes;

    /// <summary>Triangles without area are left out.</summary>
    public CollisionMesh(Vector3[] positions, int[] indices)
    {
        if (indices.Length % 3 != 0 || indices.Any(index => (uint)index >= positions.Length))
            throw new ArgumentException("The indices must name three of the positions for each triangle.");
        if (!positions.All(position => position.IsFinite()))
            throw new ArgumentException("A position is not finite.");

        _positions = [.. positions];
        _faces =
        [
            .. Enumerable.Range(0, indices.Length / 3)
                .Select(i => new Face(indices[3 * i], indices[3 * i + 1], indices[3 * i + 2]))
                .Where(face => TriangleOf(face).Area > 0),
        ];

        List<Node> nodes = [];
        Bounds = Split(nodes, 0, _faces.Length, new float[_faces.Length]);
        _nodes = [.. nodes];
    }

    public static CollisionMesh Empty { get; } = new([], []);

    public Bounds Bounds { get; }

    internal IEnumerable<Triangle> Triangles => _faces.Select(TriangleOf);

    /// <summary>Shows the search every triangle in the boxes that it enters, until it has had enough.</summary>
    internal void Walk<T>(ref T search) where T : struct, ITriangleSearch
    {
        for (var i = 0; i < _nodes.Length;)
        {
            ref readonly var node = ref _nodes[i];
            if (!search.Enters(node.Bounds))
            {
                i = node.Next;
                continue;
            }

            if (node.Next == ++i && !WalkLeaf(node, ref search))
                return;
        }
    }

    private bool WalkLeaf<T>(in Node leaf, ref T search) where T : struct, ITriangleSearch
    {
        foreach (var face in _faces.AsSpan(leaf.First, leaf.Count))
        {
            if (!search.Visit(TriangleOf(face)))
                return false;
        }

        return true;
    }

    private Triangle TriangleOf(Face face) => new(_positions[face.A], _positions[face.B], _positions[face.C]);

    /// <summary>Appends the subtree over a run of faces, halving it across its longest side.</summary>
    private Bounds Split(List<Node> nodes, int first, int count, float[] keys)
    {
        var faces = _faces.AsSpan(first, count);
        var bounds = count == 0 ? default : TriangleOf(faces[0]).Bounds;
        foreach (var face in faces)
            bounds = bounds.Including(TriangleOf(face).Bounds);

        var place = nodes.Count;
        nodes.Add(default);
        if (count > LeafSize)
        {
            var axis = bounds.Size.LargestAxis;
            for (var i = 0; i < count; i++)
                keys[i] = TriangleOf(faces[i]).Bounds.Center[axis];
            keys.AsSpan(0, count).Sort(faces);
            Split(nodes, first, count / 2, keys);
            Split(nodes, first + count / 2, count - count / 2, keys);
        }

        nodes[place] = new Node(bounds, first, count, nodes.Count);
        return bounds;
    }

    private readonly record struct Face(int A, int B, int C);

    /// <summary>
    /// Nodes lie in depth-first order; <paramref name="Next"/> is the first one after this one's subtree.
    /// </summary>
    private readonly record struct Node(Bounds Bounds, int First, int Count, int Next);
}
