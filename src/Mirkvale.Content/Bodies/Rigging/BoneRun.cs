using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Rigging;

/// <summary>
/// Bones that carry a long shape in turn. Each has all the weight at its station, and they blend in between.
/// </summary>
public sealed class BoneRun(params (Bone Bone, float Station)[] stations)
{
    /// <summary>
    /// For bones whose joints divide 0..1 evenly, the first at 0; the very root stays with their parent.
    /// </summary>
    public static BoneRun Along(IReadOnlyList<Bone> chain) =>
        new([(chain[0].Parent ?? chain[0], 0), .. chain.Select((bone, i) => (bone, (i + 0.5f) / chain.Count))]);

    public BoneWeights WeightsAt(float station)
    {
        for (var i = 1; i < stations.Length; i++)
        {
            var (from, to) = (stations[i - 1], stations[i]);
            if (station < to.Station)
                return BoneWeights.Between(
                    from.Bone.Index, to.Bone.Index, Scalar.Progress(from.Station, to.Station, station));
        }

        return stations[^1].Bone.Weights;
    }
}
