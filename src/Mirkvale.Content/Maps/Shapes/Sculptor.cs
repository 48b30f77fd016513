using Mirkvale.Content.Maps.Plans;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Shapes;

internal enum Detail
{
    Fine,
    Medium,
    Coarse,
}

/// <summary>
/// Models a plant or a prop at one level of detail. Counts of sides and steps are given for the finest level. A shape
/// must draw the same random numbers at every level, so that its levels match.
/// </summary>
internal sealed partial class Sculptor(int seed, Detail detail, Colouring colours)
{
    private const float LeastDoubledArea = 1e-6f;

    /// <summary>The share of its sides and steps that a shape keeps from one level to the next.</summary>
    private const float Coarsening = 0.58f;

    private readonly MeshBuilder _mesh = new();
    private Matrix4x4 _frame = Matrix4x4.Identity;

    public RandomSource Random { get; } = new(seed);

    public Detail Detail => detail;

    public Colouring Colours => colours;

    /// <summary>Of many like parts, only one in so many is made; those are wider to make up for it.</summary>
    public int Thinning => 1 + (int)detail;

    /// <summary>The level direction so many turns round from +x.</summary>
    public static Vector3 Around(float turns) => new(float.CosPi(2 * turns), 0, -float.SinPi(2 * turns));

    /// <summary>Directions that fill the circle evenly however many are taken.</summary>
    public static Vector3 Spiral(int index) => Around(index * 0.382f);

    /// <summary>A path whose middle is pushed aside by <paramref name="bow"/>.</summary>
    public static Func<float, Vector3> Bowed(Vector3 from, Vector3 to, Vector3 bow = default) =>
        t => Vector3.Lerp(from, to, t) + bow * (4 * t * (1 - t));

    /// <summary>From the shaded foot at 0, through the body's colour at a half, to that of the tips at 1.</summary>
    public Colour Tone(float t) => t < 0.5f
        ? colours.Body.Shaded(0.6f + 0.8f * t)
        : Colour.Blend(colours.Body, colours.Tips, Scalar.SmoothStep(0.5f, 1, t));

    public Func<float, Colour> Tones(float from, float to) => t => Tone(float.Lerp(from, to, t));

    public int Steps(
        int finest, int least = 1) => Math.Max(least, (int)MathF.Round(finest * MathF.Pow(Coarsening, (int)detail)));

    public float Bumps(Vector3 point) => Noise.Fractal(point, 2, seed);

    public void Within(Vector3 origin, Quaternion rotation, Action model) =>
        Within(Transform.Compose(origin, rotation, Vector3.One), model);

    public void Within(Matrix4x4 frame, Action model)
    {
        var outer = _frame;
        _frame = frame * outer;
        model();
        _frame = outer;
    }

    /// <summary>Exactly so many cells at every level of detail, facing along ∂u × ∂v.</summary>
    public void Sheet(int columns, int rows, Func<float, float, (Vector3 Point, Colour Colour)> at) =>
        _mesh.Surface(columns, rows, (u, v) =>
        {
            var (point, colour) = at(u, v);
            return new Vertex(Vector3.Transform(point, _frame), colour);
        });

    /// <summary>Leaves out the triangles without area that close poles and tips.</summary>
    public MeshGeometry Finish()
    {
        var geometry = _mesh.Build();
        return geometry with { Indices = [.. geometry.Indices.Chunk(3).Where(HasArea).SelectMany(corners => corners)] };

        bool HasArea(int[] corners)
        {
            var a = geometry.Positions[corners[0]];
            var b = geometry.Positions[corners[1]];
            var c = geometry.Positions[corners[2]];
            var shortest = MathF.Min((b - a).Length(), MathF.Min((c - a).Length(), (c - b).Length()));
            return shortest > 1e-4f && Vector3.Cross(b - a, c - a).Length() > LeastDoubledArea;
        }
    }
}
