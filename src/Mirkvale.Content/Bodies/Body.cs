using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies;

/// <summary>
/// A species' model, immutable and shared by every peer. Positions are in the model's space, at rest.
/// </summary>
public sealed class Body
{
    private const float MiddleDetailDistance = 8;
    private const float FarDetailDistance = 24;
    private const int PortraitSize = 192;

    /// <summary>Hue, saturation and value: enough to tell two of a kind apart, and no more.</summary>
    private static readonly Vector4 Individuality = new(0.03f, 0.15f, 0.12f, 0);

    public required string Name { get; init; }

    /// <summary>Parents come before their children.</summary>
    public required IReadOnlyList<Bone> Bones { get; init; }

    public required Landmarks Landmarks { get; init; }

    /// <summary>The first is the default.</summary>
    public required IReadOnlyList<AnimationClip> Clips { get; init; }

    /// <summary>The names of the mesh's blend shapes, by index.</summary>
    public required IReadOnlyList<string> Shapes { get; init; }

    public required Mesh Mesh { get; init; }

    public required Mesh MiddleMesh { get; init; }

    public required Mesh FarMesh { get; init; }

    public required PaintedTexture Texture { get; init; }

    /// <summary>For a body with eyes that can look about.</summary>
    public Eyeballs? Eyeballs { get; init; }

    public required float Gloss { get; init; }

    public RaceTints? Races { get; init; }

    public required Vector3 PortraitView { get; init; }

    public required string PortraitClip { get; init; }

    /// <summary>The icon: in mid-stroke, with the mouth ajar.</summary>
    public PortraitTexture Portrait =>
        field ??= new($"{Name} portrait", PortraitSize, () => [new(PortraitMesh, NewMaterial(), Matrix4x4.Identity)])
        {
            ViewDirection = PortraitView,
        };

    private Mesh PortraitMesh => field ??= new Mesh(
        $"{Name} posed",
        new StillPose(Bones, [.. Moment(PortraitClip, 0.3f), .. Moment("OpenMouth", 0.2f)]).Freeze(Mesh.Geometry));

    public Material NewMaterial()
    {
        var material = new Material(Name, Shaders.Creature) { MainTexture = Texture };
        material.Set(Shaders.Gloss, Gloss);
        material.Set(Shaders.HueShiftRange, Individuality);
        Races?.ApplyTo(material);
        return material;
    }

    /// <summary>
    /// Adds a child "Model" that holds the animation player, the bones and a child "Skin" with the renderer.
    /// </summary>
    public BodyModel AttachTo(SceneObject owner)
    {
        var model = owner.AddChild("Model");
        var bones = new Transform[Bones.Count];
        foreach (var bone in Bones)
        {
            var parent = bone.Parent is null ? model : bones[bone.Parent.Index].SceneObject;
            bones[bone.Index] = parent.AddChild(bone.Name, bone.LocalPosition).Transform;
        }

        var renderer = model.AddChild("Skin").Add(new SkinnedMeshRenderer
        {
            Mesh = Mesh,
            DetailLevels =
                [new DetailLevel(MiddleDetailDistance, MiddleMesh), new DetailLevel(FarDetailDistance, FarMesh)],
            Bones = bones,
            SharedMaterial = NewMaterial(),
        });
        Eyeballs?.AttachTo(renderer, FarDetailDistance);
        return new BodyModel(this, model.Add(new AnimationPlayer { Clips = Clips }), renderer);
    }

    public override string ToString() => Name;

    private IEnumerable<(AnimationClip, float)> Moment(string clipName, float phase) =>
        Clips.Where(clip => clip.Name == clipName).Select(clip => (clip, phase));
}
