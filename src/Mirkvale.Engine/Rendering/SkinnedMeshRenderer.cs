namespace Mirkvale.Engine.Rendering;

/// <summary>A mesh that follows bones and blend shapes. Its levels of detail share both.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MaxBones = 64;
    public const float FullShapeWeight = 100;

    private const int MaxBlendShapes = 4;

    private readonly float[] _blendShapeWeights = new float[MaxBlendShapes];

    /// <summary>In the order of the mesh's <see cref="MeshGeometry.BindPoses"/>.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>
    /// A renderer on the same bones whose blend shapes this one's mesh also has, in the same order, and follows: such as
    /// the body that an eye sits in.
    /// </summary>
    public SkinnedMeshRenderer? ShapeSource { get; set; }

    /// <summary>By the index of the mesh's <see cref="MeshGeometry.BlendShapes"/>; 100 is the full shape.</summary>
    public Span<float> BlendShapeWeights => ShapeSource is { } source ? source.BlendShapeWeights : _blendShapeWeights;

    /// <summary>Leaves room for a body that bends.</summary>
    public override Bounds LocalBounds => base.LocalBounds.Grown(base.LocalBounds.Size.Length() * 0.15f);

    /// <summary>Writes, for each bone, the matrix from the rest pose to the present one in this renderer's space.</summary>
    public void GetSkinMatrices(Span<Matrix4x4> matrices) => GetSkinMatrices(matrices, []);

    /// <summary>
    /// As <see cref="GetSkinMatrices(Span{Matrix4x4})"/>, from the bind poses of the level of detail being drawn. The
    /// levels share their bones, so a far body needs no near mesh made; one with too few falls back on the mesh's own.
    /// </summary>
    public void GetSkinMatrices(Span<Matrix4x4> matrices, ReadOnlySpan<Matrix4x4> bindPoses)
    {
        if (Mesh is null || !Matrix4x4.Invert(Transform.Matrix, out var toLocal))
        {
            matrices.Fill(Matrix4x4.Identity);
            return;
        }

        if (bindPoses.Length < Bones.Length)
            bindPoses = Mesh.Geometry.BindPoses;
        for (var i = 0; i < Bones.Length; i++)
            matrices[i] = bindPoses[i] * Bones[i].Matrix * toLocal;
    }
}
