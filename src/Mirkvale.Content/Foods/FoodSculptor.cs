using Mirkvale.Content.Bodies;
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Foods;

/// <summary>The few shapes that foods are made of. A colour's alpha below 1 glows.</summary>
internal sealed class FoodSculptor
{
    public MeshBuilder Mesh { get; } = new();

    /// <summary>The unit vector at a share of a full turn about y.</summary>
    public static Vector3 Spoke(float turn) => new(MathF.Sin(turn * MathF.Tau), 0, MathF.Cos(turn * MathF.Tau));

    /// <summary>Two colours in turn, <paramref name="count"/> times over 0..1.</summary>
    public static Func<float, Colour> Bands(Colour first, Colour second, float count) =>
        along => Colour.Blend(first, second, Scalar.SmoothStep(0.3f, 0.7f, Scalar.PingPong(along * count * 2, 1)));

    public void Add(Tube tube, Colour colour) => Add(tube, _ => colour);

    public void Add(Tube tube, Func<float, Colour> tint) =>
        (tube with { Tint = tint }).Sculpt(new Sculpture(Mesh, Fineness.Near, Shape: null));

    /// <summary>A thin curved rod.</summary>
    public void Twig(Colour colour, float radius, params Vector3[] path) =>
        Add(new Tube(path, Tube.Taper(radius, radius / 2))
        {
            Up = (path[1] - path[0]).AnyPerpendicular(),
            Sides = 4,
            Rings = 4
        }, colour);

    /// <summary>
    /// A closed shape round the y axis; <paramref name="at"/> gets the turn and the way from top to bottom.
    /// </summary>
    public void Lathe(int sides, int rings, Func<float, float, (Vector3 Point, Colour Colour)> at) =>
        Mesh.Surface(sides, rings, (u, v) =>
        {
            var (point, colour) = at(1 - u, v);
            return new Vertex(point, colour);
        });

    /// <summary>Beads spread evenly through a ball.</summary>
    public void Cluster(Colour colour, int count, float beadRadius, float radius)
    {
        const float GoldenTurn = 0.381966f;
        for (var i = 0; i < count; i++)
        {
            var y = 1 - (2 * i + 1f) / count;
            var direction = Spoke(i * GoldenTurn) * MathF.Sqrt(1 - y * y) + Vector3.Up * y;
            var bead = Tube.Ball(direction * radius * (0.55f + 0.45f * Noise.Cell(i, 0)), beadRadius);
            Add(bead with { Sides = count > 15 ? 4 : 7, Rings = count > 15 ? 2 : 4 },
                colour.Shaded(0.85f + 0.3f * Noise.Cell(i, 1)));
        }
    }
}
