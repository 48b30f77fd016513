namespace Mirkvale.Engine.Rendering;

/// <summary>
/// The vertices and triangles of a <see cref="Mesh"/>; never changed once built. A triangle (a, b, c) faces along
/// (b − a) × (c − a). Optional arrays are either empty or as long as <see cref="Positions"/>.
/// </summary>
public sealed record MeshGeometry
{
    public required Vector3[] Positions { get; init; }

    public required int[] Indices { get; init; }

    public required Vector3[] Normals { get; init; }

    /// <summary>(0, 0) is the top left of a texture.</summary>
    public Vector2[] Uvs { get; init; } = [];

    public Colour[] Colours { get; init; } = [];

    public BoneWeights[] Skin { get; init; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's own in the rest pose.</summary>
    public Matrix4x4[] BindPoses { get; init; } = [];

    public BlendShape[] BlendShapes { get; init; } = [];

    public int TriangleCount => Indices.Length / 3;
}

/// <summary>Up to four bones that carry a vertex; the weights add up to 1.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    public static BoneWeights Rigid(int bone) => Between(bone, bone, 0);

    /// <summary><paramref name="share"/> is the weight of <paramref name="second"/>.</summary>
    public static BoneWeights Between(int first, int second, float share) =>
        new((byte)first, (byte)second, 0, 0, new Vector4(1 - share, share, 0, 0));
}

/// <summary>How far each vertex moves at the full weight of 100.</summary>
public sealed record BlendShape(string Name, Vector3[] Offsets);
