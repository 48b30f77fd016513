using System.Text.Json;
using Mirkvale.Content.Bodies.Painting;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>
/// The shape of a trunk. A place on it is given by <c>along</c>, 0 at the nose and 1 at the root of the tail, and by
/// <c>height</c>: 1 on the spine, 0 on the right flank and −1 under the belly, going on to 3 over the left side.
/// </summary>
public sealed class Profile
{
    /// <summary>The share of the length over which the rear end closes.</summary>
    private const float Rump = 0.1f;

    private readonly Curve _top = new();
    private readonly Curve _bottom = new();
    private readonly Curve _halfWidth = new();

    /// <summary>Cross-sections from nose to tail: along, y of the back, y of the belly, half the width.</summary>
    public required Vector4[] Sections
    {
        get;
        init
        {
            if (value is not [{ X: 0 }, .., { X: 1 }] || value.Zip(value[1..], (a, b) => a.X < b.X).Contains(false))
                throw new JsonException("expected sections in rising order from 0 to 1");

            field = value;
            (_top, _bottom, _halfWidth) = (Column(1), Column(2), Column(3));

            Curve Column(int index) => new([.. value.Select(section => (section.X, section[index]))]);
        }
    }

    /// <summary>The z of the nose.</summary>
    public float Nose { get; init; } = 1;

    public float Length { get; init; } = 1.6f;

    /// <summary>The share of the length over which the nose rounds off from the first sections' size.</summary>
    public float Blunt { get; init; } = 0.04f;

    /// <summary>0 for oval sections, towards 1 for square ones.</summary>
    public float Boxiness { get; init; }

    /// <summary>Above 0 the back is narrower than the belly, below 0 it is wider.</summary>
    public float Ridge { get; init; }

    /// <summary>The height on the left (−1) or right (1) side that matches one on the right.</summary>
    public static float OnSide(int side, float height) => side < 0 ? 2 - height : height;

    public float Z(float along) => Nose - along * Length;

    public float Along(float z) => (Nose - z) / Length;

    public Vector3 Center(float along) => new(0, (_top.Evaluate(along) + _bottom.Evaluate(along)) / 2, Z(along));

    /// <summary>Half the width and half the depth of a section.</summary>
    public Vector2 Radii(float along) => Rounding(along / Blunt) * new Vector2(
        _halfWidth.Evaluate(along) * Rounding((1 - along) / Rump),
        (_top.Evaluate(along) - _bottom.Evaluate(along)) / 2);

    /// <summary>Whether a point lies under the skin, taking the sections as oval.</summary>
    public bool Holds(Vector3 point) =>
        ((point - Center(Along(point.Z))).AsVector2() / Radii(Along(point.Z))).Length() < 0.92f;

    public Vector3 Point(float along, float height)
    {
        var (x, y) = MathF.SinCos((1 - height) * MathF.PI / 2);
        var ring = new Vector2(x * (1 - Ridge * y), y) * (1 + Boxiness * 1.4f * x * x * y * y);
        return Center(along) + new Vector3(ring * Radii(along), 0);
    }

    public Vector3 Normal(float along, float height)
    {
        const float Step = 0.004f;
        if (along <= 0)
            return Vector3.Forward;

        along = MathF.Min(along, 1 - Rump);
        var round = Point(along, height - 0.05f) - Point(along, height + 0.05f);
        var back = Point(along + Step, height) - Point(MathF.Max(along - Step, 0), height);
        return Vector3.Normalize(Vector3.Cross(round, back));
    }

    /// <summary>For heights on the right side; the left is painted as its mirror image.</summary>
    public SkinPoint SkinAt(float along, float height)
    {
        var radii = Radii(Scalar.Clamp(along, Blunt, 1 - Rump));
        var girth = (radii.X + radii.Y) * MathF.PI / 4;
        var arc = height * girth + (radii.Y - radii.X) / 4 * MathF.Sin(height * MathF.PI);
        return new SkinPoint(Point(along, height), along, height, girth, arc);
    }

    /// <summary>A quarter of a circle, from 0 at 0 to 1 from 1 on.</summary>
    internal static float Rounding(float share) => share >= 1 ? 1 : MathF.Sqrt(MathF.Max(0, share * (2 - share)));
}
