using Mirkvale.Content.Bodies.Parts;

namespace Mirkvale.Content.Bodies.Features;

/// <summary>Rows of thorns, bony knobs or finlets on both sides. They bristle when the body is inflated.</summary>
/// <param name="Heights">One for each row.</param>
/// <param name="Count">In each row.</param>
/// <param name="Width">As a share of the length.</param>
/// <param name="Rake">How far they lean back for each unit that they stand out.</param>
public sealed record Spikes(
    Vector2 Along, float[] Heights, int Count, float Length, Colour Colour, float Width = 0.3f, float Rake = 0.6f)
    : Feature
{
    private const float Bristling = 2.2f;

    public override void AddTo(Trunk trunk) => trunk.Body.AddPart(
        sculpture =>
        {
            var isBristling = sculpture.Shape == nameof(TrunkShape.Inflated);
            foreach (var (root, outward) in Roots(trunk.Profile).Where((_, i) => sculpture.IsDetailed || i % 3 == 0))
            {
                var reach = isBristling ? outward * Bristling : outward + Vector3.Back * Rake;
                Spike.Sculpt(
                    sculpture.Mesh, root, root + reach * Length, Length * Width, Colour, trunk.WeightsAt(root));
            }
        },
        Roots(trunk.Profile).Select(spike => spike.Root + spike.Outward * Length));

    private IEnumerable<(Vector3 Root, Vector3 Outward)> Roots(Profile profile) =>
        from row in Heights.Index()
        from side in MathF.Abs(row.Item) < 1 ? (int[])[-1, 1] : [1]
        from i in Enumerable.Range(0, Count)
        let along = float.Lerp(Along.X, Along.Y, (i + row.Index % 2 * 0.5f) / Count)
        let height = Profile.OnSide(side, row.Item)
        let outward = profile.Normal(along, height)
        select (profile.Point(along, height) - outward * 0.006f, outward);
}
