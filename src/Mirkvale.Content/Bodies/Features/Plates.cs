using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Features;

/// <summary>Bands of armour over the back, each overlapping the next.</summary>
/// <param name="Rim">The colour of their rear edges.</param>
/// <param name="Flare">How far those edges stand off the trunk.</param>
public sealed record Plates(Vector2 Along, int Count, Colour Rim, float Flare = 0.03f) : Feature
{
    private const float LowestHeight = -0.35f;

    public override void AddTo(Trunk trunk)
    {
        var swatch = trunk.Body.Atlas.Add(4, 2, uv => Paint(trunk, uv));
        trunk.Body.AddPart(sculpture =>
        {
            for (var plate = 0; sculpture.IsDetailed && plate < Count; plate++)
                sculpture.Mesh.Surface(10, 2, (u, v) => At(plate, u, v));
        });

        // The rows are the front edge, the raised rear edge, and the skin under that.
        Vertex At(int plate, float u, float v)
        {
            var share = (plate + (v > 0 ? 0.99f : 0)) / Count;
            var (along, fromSpine) = (float.Lerp(Along.X, Along.Y, share), MathF.Abs(2 * u - 1));
            var height = Profile.OnSide(u < 0.5f ? -1 : 1, float.Lerp(1, LowestHeight, fromSpine));
            var normal = trunk.Profile.Normal(along, height);
            var point = trunk.Profile.Point(along, height) + normal * (v == 0.5f ? Flare : 0.004f);
            var tint = Colour.White.Shaded(v == 1 ? 0.5f : 1);
            return new Vertex(point, tint, swatch.Uv(share, fromSpine), trunk.WeightsAt(point), normal);
        }
    }

    private Colour Paint(Trunk trunk, Vector2 uv)
    {
        var onPlate = Scalar.Repeat(uv.X * Count + 0.04f, 1);
        var skin = trunk.ColourAt(float.Lerp(Along.X, Along.Y, uv.X), float.Lerp(1, LowestHeight, uv.Y));
        var isRim = MathF.Max(Scalar.SmoothStep(0.74f, 0.86f, onPlate), Scalar.SmoothStep(0.1f, 0.04f, onPlate));
        return Colour.Blend(skin.Shaded(0.7f + 0.5f * onPlate), Rim, isRim);
    }
}
