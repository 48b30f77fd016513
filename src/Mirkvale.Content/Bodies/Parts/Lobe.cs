using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Rigging;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>A rounded mass round a path: a mantle, a head, a coiled shell, a wing.</summary>
/// <param name="Radii">Evenly spaced along the path.</param>
public sealed record Lobe(Vector3[] Path, float[] Radii)
{
    /// <summary>The shares of the length over which its two ends round off.</summary>
    public Vector2 Round { get; init; } = new(0.5f, 0.5f);

    public float Flatness { get; init; } = 1;

    public int Rings { get; init; } = 12;

    /// <summary>For one that does not wear the body's coat.</summary>
    public Coat? Coat { get; init; }

    /// <summary>Mirrored for a <paramref name="side"/> of −1.</summary>
    public Tube ToTube(int side = 1)
    {
        var radii = new Curve([.. Radii.Select((radius, i) => (Scalar.Ratio(i, Radii.Length - 1), radius))]);
        return new Tube(
            [.. Path.Select(point => point with { X = point.X * side })],
            along => radii.Evaluate(along)
                * Profile.Rounding(along / Round.X) * Profile.Rounding((1 - along) / Round.Y))
        {
            Flatness = Flatness,
            Sides = Flatness < 0.3f ? 6 : 14,
            Rings = Rings,
        };
    }

    /// <summary>Paints it with its own coat, or else with the body's.</summary>
    public Swatch Paint(BodyBuilder body, Coat coat, int columns, int rows)
    {
        var tube = ToTube();
        var length = Path.Zip(Path[1..], Vector3.Distance).Sum();
        return body.Atlas.Add(columns, rows, uv =>
        {
            var (radius, height) = (tube.Radius(uv.X), 1 - 2 * uv.Y);
            var (across, up) = MathF.SinCos(uv.Y * MathF.PI);
            var position = tube.PointAt(uv.X) + new Vector3(across, up * Flatness, 0) * radius;

            // Markings take every skin for as long as a trunk, so its girth is stretched alike to keep spots round.
            var girth = radius * (1 + Flatness) * MathF.PI / 4 * Marking.TrunkLength / length + 1e-3f;
            return (Coat ?? coat).ColourAt(new SkinPoint(position, uv.X, height, girth, height * girth), body.Seed);
        });
    }

    /// <summary>Adds it, painted, on one bone.</summary>
    public void AddTo(BodyBuilder body, Coat coat, Bone bone, int columns, int rows) =>
        (ToTube() with { Swatch = Paint(body, coat, columns, rows) }).AddOn(body, bone);

    /// <summary>Adds it and its mirror image, each on a chain of bones, and returns the left and the right.</summary>
    public Bone[][] AddPair(BodyBuilder body, Coat coat, string name, Bone parent, int bones)
    {
        var swatch = Paint(body, coat, columns: 2, rows: 2);
        return [Add(-1), Add(1)];

        Bone[] Add(int side) =>
            (ToTube(side) with { Swatch = swatch }).AddJointed(body, Bone.Sided(side, name), parent, bones);
    }
}
