/*
 * Gathers, for each bone, the states and tracks that move it, and combines them into one local
 * pose whenever Pose is called. The constructor matches tracks to bones and takes each bone's
 * local pose at that moment as its rest pose, so it must run before anything has moved the bones.
 * Each pose then works down the layers from the highest, sharing out a total weight of 1.
 */
namespace Mirkvale.Engine.Animation;

/// <summary>
/// Blends a player's states onto its bones. Every bone that any clip has a track for is written on every pose, from its
/// rest pose, so whatever a component adds after the animation does not pile up.
/// </summary>
internal sealed class Poser
{
    private readonly PosedBone[] _bones;

    public Poser(Transform root, ReadOnlySpan<AnimationState> states)
    {
        _bones =
        [
            .. from state in states.ToArray()
               from track in state.Clip.Tracks
               let bone = track.Bone.Length == 0 ? root : root.FindDescendant(track.Bone)
               where bone is not null
               group new Source(state, track) by bone into sources
               select new PosedBone(sources.Key, [.. sources]),
        ];
    }

    public void Pose()
    {
        foreach (var bone in _bones)
            bone.Pose();
    }

    private readonly record struct Source(AnimationState State, BoneTrack Track);

    private sealed class PosedBone(Transform bone, Source[] sources)
    {
        private readonly Vector3 _restPosition = bone.LocalPosition;
        private readonly Quaternion _restRotation = bone.LocalRotation;
        private readonly Vector3 _restScale = bone.LocalScale;

        public void Pose()
        {
            // Higher layers take their share first: with a weight of 0.25 on the top layer and 2
            // in sum on the next, the top claims 0.25 and the next sum is scaled by 0.75 / 2. Any
            // part left unclaimed keeps the bone nearer its rest pose.
            var (offset, unclaimed) = (default(BoneOffset), 1f);
            for (var limit = int.MaxValue; unclaimed > 0 && LayerBelow(limit) is { } layer; limit = layer)
            {
                var (sum, weight) = SumOf(layer);
                var claimed = MathF.Min(weight, unclaimed);
                // The weight is above 0 here, because LayerBelow gives only layers with a state
                // that shows.
                offset += sum * (claimed / weight);
                unclaimed -= claimed;
            }

            bone.SetLocalPose(
                _restPosition + offset.Shift,
                _restRotation * Quaternion.Euler(offset.Turn),
                _restScale * (Vector3.One + offset.Stretch));
        }

        private bool Shows(AnimationState state) => state is { Enabled: true, Weight: > 0 } && state.Moves(bone);

        private int? LayerBelow(int limit)
        {
            int? highest = null;
            foreach (var (state, _) in sources)
            {
                // Comparing with null gives false, so the negation lets the first state through.
                if (state.Layer < limit && !(state.Layer <= highest) && Shows(state))
                    highest = state.Layer;
            }

            return highest;
        }

        private (BoneOffset Sum, float Weight) SumOf(int layer)
        {
            var (sum, weight) = (default(BoneOffset), 0f);
            foreach (var (state, track) in sources)
            {
                if (state.Layer != layer || !Shows(state))
                    continue;

                sum += track.At(state.Phase) * state.Weight;
                weight += state.Weight;
            }

            return (sum, weight);
        }
    }
}
