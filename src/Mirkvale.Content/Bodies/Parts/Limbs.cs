using Mirkvale.Content.Bodies.Rigging;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>A pair of jointed legs, arms or feelers on a trunk.</summary>
/// <param name="At">Along and height of the right one's root.</param>
/// <param name="Path">The right one's further joints and its tip, as offsets from that root.</param>
public sealed record Limbs(Vector2 At, Vector3[] Path, float Radius)
{
    /// <summary>The radius at the tip as a share of that at the root.</summary>
    public float Taper { get; init; } = 0.4f;

    public float Flatness { get; init; } = 1;

    public Colour? Colour { get; init; }

    /// <summary>
    /// Returns the left and the right chain: "LeftName1" and onwards, one bone for each point of the path.
    /// </summary>
    public Bone[][] AddTo(Trunk trunk, string name)
    {
        var root = Vector3.MoveTowards(trunk.Profile.Point(At.X, At.Y), trunk.Profile.Center(At.X), Radius);
        var skin = trunk.ColourAt(At.X, MathF.Max(At.Y, 0));
        var own = Colour ?? trunk.Coat.Fins ?? skin;
        return [Add(-1), Add(1)];

        Bone[] Add(int side)
        {
            Vector3[] path = [.. Path.Prepend(Vector3.Zero).Select(joint => (root + joint) * new Vector3(side, 1, 1))];
            var tube = new Tube(path, Tube.Taper(Radius, Radius * Taper))
            {
                Tint = along => Engine.Maths.Colour.Blend(skin, own, along * 3),
                Flatness = Flatness,
                Sides = Radius < 0.03f ? 4 : 8,
                Rings = Path.Length * 3,
            };
            return tube.AddJointed(trunk.Body, Bone.Sided(side, name), trunk.BoneAt(At.X), Path.Length);
        }
    }
}
