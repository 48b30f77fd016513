using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

public sealed partial record Eyes
{
    /// <summary>
    /// How far a ball stands above the painted dome, as a share of the radius: clear of it at the far end of its reach,
    /// and too little to see as a step.
    /// </summary>
    private const float Lift = 0.05f;

    /// <summary>How far inside the rim a ball ends, in the disc's units, so that a dark ring stays around it.</summary>
    private const float Inset = 0.03f;

    /// <summary>
    /// Adds balls over the domes that <see cref="AddTo(BodyBuilder, Vector3, Vector3, BoneWeights, Colour)"/> made, on
    /// the same bones, and as far as the rim and the lid.
    /// </summary>
    private void AddBalls(BodyBuilder body, Vector3 center, Quaternion turn, BoneWeights weights)
    {
        body.SetEyeballs(uv => PaintBall(uv * 2 - Vector2.One), Ball(-1), Ball(1));

        Action<Sculpture> Ball(int side) => sculpture => sculpture.Mesh.Surface(16, 5, (u, v) => Point(u * side, v, side));

        Vertex Point(float round, float outward, int side)
        {
            var (x, y) = MathF.SinCos(round * MathF.Tau);
            var disc = new Vector2(x, -y) * Edge(new Vector2(x, -y)) * outward;
            var rise = MathF.Sqrt(MathF.Max(1 - disc.LengthSquared(), 0));
            var point = center + turn * new Vector3(disc.X, -disc.Y, rise * Bulge - 0.08f + Lift) * Radius;
            var tint = Colour.White with { A = 1 - Glow * rise };
            return new Vertex(point with { X = point.X * side }, tint, disc / 2 + new Vector2(0.5f), weights);
        }
    }

    /// <summary>How far from the middle of the disc, along a unit direction, the ball ends.</summary>
    private float Edge(Vector2 direction)
    {
        // Where the lid's line crosses, the part of its slope along the direction; the rim is a circle.
        var rim = 0.87f - Inset;
        var towardsLid = -0.55f * Scowl * direction.X - direction.Y;
        var belowLid = 1 - Inset - 0.75f * Scowl;
        return towardsLid > 0 ? MathF.Min(rim, belowLid / towardsLid) : rim;
    }
}
