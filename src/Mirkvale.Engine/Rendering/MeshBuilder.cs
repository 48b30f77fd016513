namespace Mirkvale.Engine.Rendering;

/// <summary>Collects a mesh's vertices and triangles. Normals are smooth across the vertices that triangles share.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public IReadOnlyList<Vertex> Vertices => _vertices;

    public int Add(Vertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    /// <summary>Faces along (b − a) × (c − a): clockwise for someone who looks at its front.</summary>
    public void Triangle(int a, int b, int c) => _indices.AddRange(a, b, c);

    public void Quad(int a, int b, int c, int d) => _indices.AddRange(a, b, c, a, c, d);

    /// <summary>
    /// Adds a sheet of cells; <paramref name="at"/> gets u and v in 0..1, and the sheet faces along ∂u × ∂v. Vertices
    /// of the sheet that coincide (the seam of a tube, the pole of a ball) are shaded as one.
    /// </summary>
    public void Surface(int columns, int rows, Func<float, float, Vertex> at)
    {
        var (firstVertex, firstIndex) = (_vertices.Count, _indices.Count);
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var corner = Add(at((float)column / columns, (float)row / rows));
                if (row > 0 && column > 0)
                    Quad(corner - columns - 2, corner - columns - 1, corner, corner - 1);
            }
        }

        WeldNormals(firstVertex, firstIndex);
    }

    /// <summary>Adds a copy of everything in <paramref name="part"/>, moved, turned and scaled but not mirrored.</summary>
    public void Append(MeshBuilder part, Matrix4x4 placement)
    {
        var offset = _vertices.Count;
        _vertices.AddRange(part._vertices.Select(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, placement),
            Normal = Vector3.TransformNormal(vertex.Normal, placement).Normalized,
        }));
        _indices.AddRange(part._indices.Select(index => index + offset));
    }

    public MeshGeometry Build()
    {
        var faces = SumFaceNormals(0, 0);
        return new MeshGeometry
        {
            Positions = [.. _vertices.Select(vertex => vertex.Position)],
            Indices = [.. _indices],
            Normals = [.. _vertices.Select((vertex, i) => vertex.Normal == default ? Unit(faces[i]) : vertex.Normal)],
            Uvs = [.. _vertices.Select(vertex => vertex.Uv)],
            Colours = [.. _vertices.Select(vertex => vertex.Colour)],
            Skin = _vertices.Exists(vertex => vertex.Skin != default) ? [.. _vertices.Select(vertex => vertex.Skin)] : [],
        };
    }

    private static Vector3 Unit(Vector3 sum) => sum.LengthSquared() > 1e-30f ? Vector3.Normalize(sum) : Vector3.Up;

    private static Vector3 Spot(Vertex vertex) => Vector3.Round(vertex.Position * 8192);

    private void WeldNormals(int firstVertex, int firstIndex)
    {
        var faces = SumFaceNormals(firstVertex, firstIndex);
        var bySpot = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i < faces.Length; i++)
        {
            var spot = Spot(_vertices[firstVertex + i]);
            bySpot[spot] = bySpot.GetValueOrDefault(spot) + faces[i];
        }

        for (var i = firstVertex; i < _vertices.Count; i++)
        {
            if (_vertices[i].Normal == default)
                _vertices[i] = _vertices[i] with { Normal = Unit(bySpot[Spot(_vertices[i])]) };
        }
    }

    private Vector3[] SumFaceNormals(int firstVertex, int firstIndex)
    {
        var sums = new Vector3[_vertices.Count - firstVertex];
        for (var i = firstIndex; i < _indices.Count; i += 3)
        {
            var origin = _vertices[_indices[i]].Position;
            var face = Vector3.Cross(_vertices[_indices[i + 1]].Position - origin, _vertices[_indices[i + 2]].Position - origin);
            for (var corner = i; corner < i + 3; corner++)
                sums[_indices[corner] - firstVertex] += face;
        }

        return sums;
    }
}

/// <summary>A zero <see cref="Normal"/> is worked out from the triangles around the vertex.</summary>
public readonly record struct Vertex(
    Vector3 Position, Colour Colour, Vector2 Uv = default, BoneWeights Skin = default, Vector3 Normal = default);
