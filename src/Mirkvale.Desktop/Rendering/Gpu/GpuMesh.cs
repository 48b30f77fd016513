/*
 * Uploads a mesh once and draws it from the device's memory, singly or as many instances. The
 * constructor has MeshPiece.Split cut the geometry, and gives each piece a vertex array that
 * remembers its vertex buffers, their layout and its index buffer. Drawing therefore only binds
 * each piece's array and issues a call with its index count. PackedInstance is the per-copy data
 * that DrawCopies feeds from a shared stream.
 */
using Mirkvale.Engine.Rendering;
using Raylib_cs;

namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>The device's copy of a mesh, in as many pieces as 16-bit indices need.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Each blend shape takes up a vertex input of its own, so a mesh with six shapes has only its
    /// first four uploaded and counted.
    /// </summary>
    private const int ShapeInputs = 4;

    private readonly List<(uint VertexArray, int Indices)> _pieces = [];
    /// <summary>
    /// Kept apart from the pieces because deleting a vertex array does not delete the buffers it
    /// refers to.
    /// </summary>
    private readonly List<uint> _buffers = [];

    public GpuMesh(MeshGeometry geometry)
    {
        foreach (var piece in MeshPiece.Split(geometry))
            Upload(geometry, piece);

        if (geometry.Skin.Length > 0)
            Features |= ShaderFeatures.Skinned;
        // A single vertex with weight on its third or fourth bone is enough to set this for the
        // whole mesh.
        if (geometry.Skin.Any(skin => skin.Weights.Z + skin.Weights.W > 0))
            Features |= ShaderFeatures.FourBones;
        if (geometry.BlendShapes.Length > 0)
            Features |= ShaderFeatures.Morphed;
        ShapeCount = Math.Min(geometry.BlendShapes.Length, ShapeInputs);
        BindPoses = geometry.BindPoses;
    }

    /// <summary>The deformations that the mesh has the data for.</summary>
    public ShaderFeatures Features { get; }

    public int ShapeCount { get; }

    public Matrix4x4[] BindPoses { get; }

    public void Draw(Device device)
    {
        foreach (var (vertexArray, indices) in _pieces)
        {
            Bind(vertexArray);
            device.DrawIndexed(indices, copies: 1);
        }
    }

    public void DrawCopies(Device device, StreamBuffer<PackedInstance> instances, int first, int count)
    {
        foreach (var (vertexArray, indices) in _pieces)
        {
            // Attribute layouts belong to the bound vertex array, so the instance rows are fed
            // again for each piece.
            Bind(vertexArray);
            for (var row = 0; row < sizeof(PackedInstance) / sizeof(Vector4); row++)
            {
                // The first instance is chosen by shifting the attributes, as the draw call takes
                // no starting instance. An instance is 64 bytes in four rows of 16, so instance
                // 10, row 2, starts at 10 * 64 + 2 * 16 = 672.
                var offset = first * sizeof(PackedInstance) + row * sizeof(Vector4);
                instances.Feed(VertexInput.FirstInstanceRow + (uint)row, 4, offset, perInstance: true);
            }

            device.DrawIndexed(indices, count);
        }
    }

    public void Dispose()
    {
        foreach (var (vertexArray, _) in _pieces)
            Rlgl.UnloadVertexArray(vertexArray);
        foreach (var buffer in _buffers)
            Rlgl.UnloadVertexBuffer(buffer);
    }

    private static void Bind(uint vertexArray)
    {
        using var call = DriverClock.Measure();
        Rlgl.EnableVertexArray(vertexArray);
    }

    private void Upload(MeshGeometry geometry, MeshPiece piece)
    {
        using var call = DriverClock.Measure();
        var vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        Upload(VertexInput.Position, piece.Pick(geometry.Positions));
        Upload(VertexInput.Normal, piece.Pick(geometry.Normals));
        Upload(VertexInput.Uv, piece.Pick(geometry.Uvs));
        // A mesh without colours gets white at each vertex, where the other arrays fall back to
        // zeros.
        Upload(VertexInput.Colour, piece.Pick(geometry.Colours, Colour.White));
        if (geometry.Skin.Length > 0)
        {
            var skin = piece.Pick(geometry.Skin);
            // The bone numbers become floats because the generic Upload declares its attributes as
            // floats.
            Upload(
                VertexInput.BoneIndices, Array.ConvertAll(skin, s => new Vector4(s.Bone0, s.Bone1, s.Bone2, s.Bone3)));
            Upload(VertexInput.BoneWeights, Array.ConvertAll(skin, s => s.Weights));
        }

        for (var shape = 0; shape < Math.Min(geometry.BlendShapes.Length, ShapeInputs); shape++)
            Upload(VertexInput.FirstShape + (uint)shape, piece.Pick(geometry.BlendShapes[shape].Offsets));

        // The index buffer is recorded in the vertex array that is bound, so this has to come
        // before the array is disabled.
        fixed (ushort* first = piece.Indices)
            _buffers.Add(Rlgl.LoadVertexBufferElement(first, piece.Indices.Length * sizeof(ushort), false));
        Rlgl.DisableVertexArray();
        _pieces.Add((vertexArray, piece.Indices.Length));
    }

    /// <summary>
    /// The type must consist of floats alone, since its size gives the number of components: 12
    /// bytes make three. The attribute refers to the buffer just loaded, which is still bound.
    /// </summary>
    private void Upload<T>(VertexInput input, T[] values) where T : unmanaged
    {
        fixed (T* first = values)
            _buffers.Add(Rlgl.LoadVertexBuffer(first, values.Length * sizeof(T), false));
        Rlgl.SetVertexAttribute((uint)input, sizeof(T) / sizeof(float), Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)input);
    }
}

/// <summary>One copy of a mesh as the vertex shader reads it: the rows of its placement, and its tint.</summary>
internal readonly record struct PackedInstance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Tint)
{
    /// <summary>Smaller by a factor, about its own origin.</summary>
    public PackedInstance Shrunk(float factor)
    {
        // The fourth component of each row holds the translation and is kept: by 0.5, a row of (2,
        // 0, 0, 7) becomes (1, 0, 0, 7).
        var scale = new Vector4(factor, factor, factor, 1);
        return new PackedInstance(X * scale, Y * scale, Z * scale, Tint);
    }
}
