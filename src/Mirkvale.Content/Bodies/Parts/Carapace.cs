using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>A turtle's shell: a dome of plates with a flared rim, over a flatter breastplate.</summary>
/// <param name="Center">The middle of the rim.</param>
/// <param name="Size">Half its width, its height above the rim, and half its length.</param>
/// <param name="Depth">Below the rim.</param>
public sealed record Carapace(Vector3 Center, Vector3 Size, float Depth)
{
    private const float RimStart = 0.84f;
    private const int RimPlates = 11;

    /// <summary>The middles of the plates on the right half of the unit disc, with the head towards +y.</summary>
    private static readonly Vector2[] Plates =
    [
        new(0, 0.72f), new(0, 0.36f), new(0, 0), new(0, -0.36f), new(0, -0.72f),
        new(0.44f, 0.52f), new(0.5f, 0.18f), new(0.5f, -0.18f), new(0.44f, -0.52f),
    ];

    /// <summary>How much narrower it is behind than in front.</summary>
    public float Taper { get; init; }

    public required Colour Plate { get; init; }

    /// <summary>The middle of each plate, and the rays from there.</summary>
    public required Colour Blaze { get; init; }

    public required Colour Seam { get; init; }

    public required Colour Underside { get; init; }

    public void AddTo(BodyBuilder body, Bone bone)
    {
        var top = body.Atlas.Add(3, 4, uv => Paint(uv, Plate, Blaze, Seam));
        var bottom = body.Atlas.Add(1, 2, uv => Paint(uv, Underside.Shaded(0.92f), Underside, Underside.Shaded(0.65f)));
        body.AddPart(
            sculpture =>
            {
                var sides = sculpture.Steps(28, 10);
                sculpture.Mesh.Surface(sides, sculpture.Steps(8, 3), (u, v) => At(-u, v, Size.Y, top));
                sculpture.Mesh.Surface(sides, sculpture.Steps(4, 2), (u, v) => At(u, v, -Depth, bottom));
            },
            Center + Size * new Vector3(1 + Taper, 1, 1),
            Center - Size with { X = Size.X * (1 + Taper), Y = Depth });

        Vertex At(float round, float outward, float height, Swatch swatch)
        {
            var (x, z) = MathF.SinCos(round * MathF.Tau);
            var reach = MathF.Sin(outward * 1.2f) / MathF.Sin(1.2f);
            var dome = MathF.Pow(MathF.Max(0, 1 - MathF.Pow(reach, 2.6f)), 0.85f);
            var collar = 0.3f * Size.Y * Scalar.SmoothStep(0.6f, 1, z * reach);
            var halfWidth = Size.X * (1 + Taper * z * reach);
            var point = new Vector3(x * reach * halfWidth, height * dome + collar, z * reach * Size.Z);
            var uv = swatch.Uv(MathF.Abs(x) * outward, (1 - z * outward) / 2);
            return new Vertex(Center + point, Colour.White, uv, bone.Weights);
        }
    }

    private static Colour Paint(Vector2 uv, Colour plate, Colour blaze, Colour seam)
    {
        var (fromSeam, fromMiddle) = PlaceOnPlate(new Vector2(uv.X, 1 - 2 * uv.Y));
        var rays = Noise.Signed(new Vector3(fromMiddle / (fromMiddle.Length() + 0.01f) * 3, uv.Y * 2), seed: 0);
        var colour = Colour.Blend(plate, blaze, Scalar.SmoothStep(0.02f, 0.17f, fromSeam * (1 + rays)));
        var rings = 1 + 0.05f * MathF.Sin(fromSeam * 150);
        return Colour.Blend(colour.Shaded(rings), seam, Scalar.SmoothStep(0.017f, 0.007f, fromSeam));
    }

    private static (float FromSeam, Vector2 FromMiddle) PlaceOnPlate(Vector2 point)
    {
        var intoRim = point.Length() - RimStart;
        if (intoRim > 0)
        {
            var across = (Scalar.Repeat(MathF.Atan2(point.X, point.Y) / MathF.PI * RimPlates, 1) - 0.5f) * 0.28f;
            return (MathF.Min(intoRim, 0.14f - MathF.Abs(across)), new Vector2(across, intoRim));
        }

        var middle = Plates.MinBy(plate => Vector2.DistanceSquared(plate, point));
        var fromSeam = Plates.Where(other => other != middle)
            .Min(other => Vector2.Dot((other + middle) / 2 - point, Vector2.Normalize(other - middle)));
        return (MathF.Min(fromSeam, -intoRim), point - middle);
    }
}
