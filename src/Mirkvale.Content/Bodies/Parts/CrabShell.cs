using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>
/// A crab's shell. A place on it is given by <c>round</c>, 0 in front, 0.5 on the right, −0.5 on the left and 1
/// behind, and by <c>height</c>, from −1 underneath to 1 on top.
/// </summary>
/// <param name="Size">Half its width, height and length.</param>
public sealed record CrabShell(Vector3 Size)
{
    private static readonly Colour Ink = Colour.Hex("#2a0c10");

    /// <summary>How much wider it is in front than behind; below 0 it is shaped like a pear.</summary>
    public float Shoulders { get; init; } = 0.2f;

    /// <summary>Where the thorns on its right half stand: round, height and length.</summary>
    public IReadOnlyList<Vector3> Thorns { get; init; } = [];

    /// <summary>From −1 for a frown to 1 for a grin.</summary>
    public float Smile { get; init; } = 1;

    public Vector3 Point(float round, float height)
    {
        var (x, z) = MathF.SinCos(round * MathF.PI);
        var (y, spread) = MathF.SinCos(height * MathF.PI / 2);
        return Size * new Vector3(x * spread * (1 + Shoulders * z * spread), y * (y < 0 ? 0.75f : 1), z * spread);
    }

    public void AddTo(BodyBuilder body, Bone bone, Coat coat, Colour thorns)
    {
        var swatch = body.Atlas.Add(Atlas.Columns, 4, uv => Paint(uv.X, uv.Y * 2 - 1, coat, body.Seed));
        body.AddPart(
            sculpture => sculpture.Mesh.Surface(sculpture.Steps(24, 8), sculpture.Steps(10, 4), At),
            Size * 1.1f,
            Size * -1.1f);
        var spikes =
            from thorn in Thorns
            from side in (int[])[-1, 1]
            let root = Point(thorn.X * side, thorn.Y)
            select (root * 0.93f, root + (root / Size + Vector3.Up * 0.25f).Normalized * thorn.Z);
        Spike.AddAll(body, bone, radius: 0.075f, thorns, [.. spikes]);

        Vertex At(float u, float v) => new(
            Point(u * 2 - 1, v * 2 - 1), Colour.White, swatch.Uv(MathF.Abs(u * 2 - 1), v), bone.Weights);
    }

    private Colour Paint(float round, float height, Coat coat, int seed)
    {
        var point = Point(round, height);
        var skin = new SkinPoint(point, 0.5f - point.Z / Marking.TrunkLength, height, Size.Z, point.X);
        var lips = 0.02f + Smile * (round * round * 22 - 0.1f);
        var fromLips = float.Hypot(MathF.Max(0, round - 0.09f) * 4, height - lips);
        return Colour.Blend(coat.ColourAt(skin, seed), Ink, Scalar.SmoothStep(0.045f, 0.025f, fromLips));
    }
}
