namespace Mirkvale.Engine.Rendering;

/// <summary>Poses skinned geometry without a graphics device.</summary>
public static class Skinning
{
    /// <summary>A rigid copy of a skinned mesh, with each bone's vertices moved by its matrix.</summary>
    public static MeshGeometry Posed(this MeshGeometry rest, ReadOnlySpan<Matrix4x4> bones)
    {
        var (positions, normals) = (rest.Positions.ToArray(), rest.Normals.ToArray());
        for (var i = 0; i < rest.Skin.Length; i++)
        {
            var skin = rest.Skin[i];
            var placement = bones[skin.Bone0] * skin.Weights.X + bones[skin.Bone1] * skin.Weights.Y
                + bones[skin.Bone2] * skin.Weights.Z + bones[skin.Bone3] * skin.Weights.W;
            positions[i] = Vector3.Transform(positions[i], placement);
            normals[i] = Vector3.TransformNormal(normals[i], placement).Normalized;
        }

        return rest with { Positions = positions, Normals = normals, Skin = [], BindPoses = [], BlendShapes = [] };
    }

    /// <summary>What a renderer shows now, in its own space, as a rigid mesh.</summary>
    public static MeshGeometry Bake(this SkinnedMeshRenderer renderer)
    {
        var rest = renderer.Mesh?.Geometry ?? throw new InvalidOperationException($"{renderer} has no mesh to bake.");
        var shaped = rest.Positions.ToArray();
        for (var shape = 0; shape < Math.Min(rest.BlendShapes.Length, renderer.BlendShapeWeights.Length); shape++)
        {
            var share = renderer.BlendShapeWeights[shape] / SkinnedMeshRenderer.FullShapeWeight;
            for (var i = 0; i < shaped.Length; i++)
                shaped[i] += rest.BlendShapes[shape].Offsets[i] * share;
        }

        Span<Matrix4x4> bones = stackalloc Matrix4x4[SkinnedMeshRenderer.MaxBones];
        renderer.GetSkinMatrices(bones);
        return (rest with { Positions = shaped }).Posed(bones);
    }
}
