using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>
/// An outline turned about the y axis: a bell, a bottle, a crown. Its functions take the share of the way round and
/// that of the way along the outline.
/// </summary>
/// <param name="Outline">Radius and height. The surface faces outwards where it rises.</param>
public sealed record Lathe(IReadOnlyList<Vector2> Outline, Func<float, float, Colour> Tint)
{
    public Lathe(Colour colour, params Vector2[] outline) : this(outline, (_, _) => colour)
    {
    }

    public Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;

    /// <summary>Added to the outline, for scallops and points.</summary>
    public Func<float, float, Vector2> Ripple { get; init; } = (_, _) => Vector2.Zero;

    public Func<float, BoneWeights> Weights { get; init; } = _ => BoneWeights.Rigid(0);

    public Swatch? Swatch { get; init; }

    public int Sides { get; init; } = 12;

    public void AddTo(BodyBuilder body) => body.AddPart(
        Sculpt,
        from row in Enumerable.Range(0, Outline.Count)
        from column in Enumerable.Range(0, Sides)
        select PointAt((float)column / Sides, row / (Outline.Count - 1f)));

    public void Sculpt(Sculpture sculpture) => sculpture.Mesh.Surface(
        sculpture.Steps(Sides, Math.Min(Sides, 6)),
        Outline.Count - 1,
        (u, v) => new Vertex(PointAt(u, v), Tint(u, v), Swatch?.Uv(u, v) ?? Atlas.Blank, Weights(v)));

    private Vector3 PointAt(float round, float along)
    {
        var point = Outline[(int)MathF.Round(along * (Outline.Count - 1))] + Ripple(round, along);
        var (sin, cos) = MathF.SinCos(round * MathF.Tau);
        return Vector3.Transform(new Vector3(sin * point.X, point.Y, cos * point.X), Placement);
    }
}
