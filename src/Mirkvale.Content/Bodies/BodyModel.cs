using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies;

/// <summary>A <see cref="Bodies.Body"/> as it hangs under one object.</summary>
public sealed record BodyModel(Body Body, AnimationPlayer Animation, SkinnedMeshRenderer Renderer)
{
    public SceneObject Root => Animation.SceneObject;

    public Transform? Head => Find(Bone.Head);

    public Transform? Jaw => Find(Bone.Jaw);

    /// <summary>
    /// From the body to the tip. Each points along its own −z, so half a turn about y makes it look down the chain.
    /// </summary>
    public Transform[] Tail => [.. Body.Landmarks.Tail.Select(TransformOf)];

    public Transform[] SideFins => [.. Body.Landmarks.SideFins.Select(TransformOf)];

    public Transform? Find(string bone) => Array.Find(Renderer.Bones, transform => transform.SceneObject.Name == bone);

    public Transform TransformOf(Bone bone) => Renderer.Bones[bone.Index];
}
