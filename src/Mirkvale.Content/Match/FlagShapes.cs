using Mirkvale.Content.Maps;
using Mirkvale.Content.Maps.Land;
using Mirkvale.Content.Maps.Shapes;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Match;

/// <summary>The meshes of a flag, each around the foot of its pole.</summary>
internal static class FlagShapes
{
    private const float PoleHeight = 8;
    private const float RingHeight = 1.5f;

    private static readonly Vector2 ClothSize = new(3.8f, 2.3f);
    private static readonly Colour Stone = Colour.Hex("#c9c0ae");
    private static readonly Colour Brass = Colour.Hex("#f0bd55");
    private static readonly Colour Wood = Colour.Hex("#8a6240");

    public static Mesh Pole => field ??= Model("Flag pole", ModelPole);

    /// <summary>
    /// At the top of the pole. Its u runs from the pole to the swallow tail, and so says how far it sways.
    /// </summary>
    public static Mesh Cloth => field ??= Model("Flag cloth", mesh => mesh.Surface(24, 8, ClothAt));

    /// <summary>In greys, for the owner's colour to tint: a pale fish and pale hems.</summary>
    public static PaintedTexture Emblem { get; } = PaintedTexture.From("Flag emblem", 256, 128, PaintEmblem);

    /// <summary>A soft shaft of light that widens towards the surface: one sheet, just behind the pole.</summary>
    public static Mesh Beacon(float height) => Model("Flag beacon", mesh => mesh.Surface(12, 12, (u, v) => new Vertex(
        new Vector3((2 * u - 1) * (0.8f + 1.5f * v), v * height, 0.4f),
        Colour.White with
        {
            A = 0.85f * MathF.Pow(4 * u * (1 - u), 3) * Scalar.SmoothStep(0.2f, 0.6f, v) * MathF.Min(1, 4 * (1 - v)),
        })));

    /// <summary>A low curtain of light that follows the ground.</summary>
    public static Mesh Ring(Seascape seascape, Site site, float radius) => Model("Flag ring", mesh =>
        mesh.Surface(96, 4, (u, v) => new Vertex(
            seascape.GroundAt((site.Centre + Sculptor.Around(u) * radius).Place) - site.Centre
                + Vector3.Up * v * RingHeight,
            Colour.White with { A = MathF.Pow(1 - v, 2) })));

    private static Mesh Model(string name, Action<MeshBuilder> model)
    {
        var mesh = new MeshBuilder();
        model(mesh);
        return new Mesh(name, mesh.Build());
    }

    private static void ModelPole(MeshBuilder mesh)
    {
        Turn(Stone, new(1.7f, -0.5f), new(1.6f, 0.22f), new(1.15f, 0.28f), new(1.05f, 0.6f), new(0.3f, 0.68f));
        Turn(Brass, new(0.42f, 0.6f), new(0.36f, 0.9f), new(0.18f, 1.05f), new(0.12f, 1.4f));
        Turn(Wood, new(0.12f, 1), new(0.09f, PoleHeight));
        Vector2[] knob =
            [new(0.09f, -0.15f), new(0.26f, 0.05f), new(0.26f, 0.25f), new(0.1f, 0.42f), new(0, 0.95f)];
        Turn(Brass, [.. knob.Select(point => point + new Vector2(0, PoleHeight))]);

        // An outline of (radius, height) pairs, with a crease at each.
        void Turn(Colour colour, params Vector2[] outline)
        {
            foreach (var (lower, upper) in outline.Zip(outline.Skip(1)))
            {
                mesh.Surface(16, 1, (u, v) => new Vertex(
                    Sculptor.Around(u) * float.Lerp(lower.X, upper.X, v) + Vector3.Up * float.Lerp(lower.Y, upper.Y, v),
                    colour));
            }
        }
    }

    private static Vertex ClothAt(float u, float v)
    {
        var notch = 0.2f * (1 - MathF.Abs(2 * v - 1)) * Scalar.SmoothStep(0.5f, 1, u);
        var along = u * (1 - notch);
        var ripple = 0.3f * MathF.Sqrt(along) * MathF.Sin(along * 10 + v * 1.6f);
        var height = PoleHeight - 0.25f - ClothSize.Y * (0.5f + (v - 0.5f) * (1 - 0.2f * along))
            - 0.25f * along * along;

        // It glows a little, since the water would otherwise drain the red out of it within a few lengths.
        return new Vertex(
            new Vector3(0.08f + along * ClothSize.X, height, ripple),
            Colour.White with { A = 0.7f },
            new Vector2(along, v));
    }

    private static Colour PaintEmblem(Vector2 spot)
    {
        var at = (spot - new Vector2(0.36f, 0.5f)) * ClothSize;
        var body = 1 - (at / new Vector2(0.75f, 0.42f)).Length();
        var tail = MathF.Min(0.9f * (at.X - 0.55f) - MathF.Abs(at.Y), 1.1f - at.X);
        var eye = Vector2.Distance(at, new Vector2(-0.42f, -0.08f)) - 0.08f;
        var hem = 0.08f - MathF.Abs(MathF.Abs(at.Y) - 0.92f);
        var paleness = Scalar.SmoothStep(-0.015f, 0.015f, MathF.Max(MathF.Min(MathF.Max(body, tail), eye), hem));
        return Colour.White.Shaded(0.58f + 0.42f * paleness);
    }
}
