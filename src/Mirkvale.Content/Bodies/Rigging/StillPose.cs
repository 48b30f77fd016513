/*
 * Sums the offsets that some clips give each bone at chosen phases, turns them into one matrix a
 * bone, and poses a mesh with those.
 */
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Rigging;

/// <summary>A moment of some clips, added together.</summary>
internal sealed class StillPose
{
    private readonly Matrix4x4[] _placements;

    public StillPose(IReadOnlyList<Bone> bones, IEnumerable<(AnimationClip Clip, float Phase)> moments)
    {
        var offsets = moments
            .SelectMany(moment => moment.Clip.Tracks, (moment, track) => (track.Bone, Offset: track.At(moment.Phase)))
            .ToLookup(track => track.Bone, track => track.Offset);
        _placements = new Matrix4x4[bones.Count];
        // Parents must come before their children, as Skeleton.Add numbers them, because a child
        // multiplies by its parent's finished matrix.
        foreach (var bone in bones)
        {
            var offset = offsets[bone.Name].Aggregate(default(BoneOffset), (sum, next) => sum + next);
            // The joint is moved to the origin and back, so that it turns and stretches in place.
            // A bone without offsets gets its parent's matrix unchanged.
            _placements[bone.Index] = Matrix4x4.CreateTranslation(-bone.Position)
                * Transform.Compose(
                    bone.Position + offset.Shift, Quaternion.Euler(offset.Turn), Vector3.One + offset.Stretch)
                * (bone.Parent is null ? Matrix4x4.Identity : _placements[bone.Parent.Index]);
        }
    }

    /// <summary>A rigid copy of a skinned mesh in this pose.</summary>
    public MeshGeometry Freeze(MeshGeometry rest) => rest.Posed(_placements);
}
