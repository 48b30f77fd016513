using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Rigging;

public sealed class Skeleton
{
    private readonly List<Bone> _bones = [];

    public IReadOnlyList<Bone> Bones => _bones;

    public Bone this[string name] =>
        _bones.Find(bone => bone.Name == name) ?? throw new InvalidOperationException($"There is no bone \"{name}\".");

    public Bone Add(string name, Bone? parent, Vector3 position)
    {
        if (_bones.Count == SkinnedMeshRenderer.MaxBones || _bones.Exists(bone => bone.Name == name))
            throw new InvalidOperationException($"The bone \"{name}\" is one too many, or its name is taken.");

        _bones.Add(new Bone(name, _bones.Count, parent, position));
        return _bones[^1];
    }

    /// <summary>Adds "Name1", "Name2" and so on, each a child of the one before.</summary>
    public Bone[] AddChain(string name, Bone parent, IEnumerable<Vector3> joints) =>
        [.. joints.Select((joint, i) => parent = Add($"{name}{i + 1}", parent, joint))];
}

/// <summary>A joint, at a position in the model's space. At rest its axes are the model's.</summary>
public sealed record Bone(string Name, int Index, Bone? Parent, Vector3 Position)
{
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string Jaw = "Jaw";

    public Vector3 LocalPosition => Position - (Parent?.Position ?? Vector3.Zero);

    /// <summary>−1 on the left of the body, 1 on its right and 0 on its midline.</summary>
    public int Side => MathF.Sign(Position.X);

    /// <summary>For a vertex that follows this bone alone.</summary>
    public BoneWeights Weights => BoneWeights.Rigid(Index);

    /// <summary>Gives this bone a share of a vertex that up to two others carry.</summary>
    public BoneWeights Sharing(BoneWeights others, float share) =>
        others with { Bone2 = (byte)Index, Weights = others.Weights * (1 - share) + Vector4.UnitZ * share };

    /// <summary>"LeftFin" for a side of −1 and "Fin".</summary>
    public static string Sided(int side, string name) => (side < 0 ? "Left" : "Right") + name;
}
