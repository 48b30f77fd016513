/*
 * Computes a fin's colour at a point of its outline, where u runs along the root and v from the
 * root to the free edge. Paint lays the coat's markings over the colour from Ground, placing them
 * by SkinAt, then adds tip, edge and either plain shading or ribs.
 */
using Mirkvale.Content.Bodies.Painting;

namespace Mirkvale.Content.Bodies.Parts;

internal sealed partial class FinBlade
{
    private Colour Paint(Vector2 uv)
    {
        var (u, v) = (uv.X, uv.Y);
        var colour = _trunk.Coat.Mark(Ground(u, v), SkinAt(u, v), _trunk.Body.Seed, onFin: true);
        // Measured against the longest ray, so short rays may never reach the tip's colour, while
        // the edge band follows v on each ray.
        var reach = v * _outline.RayAt(u).Length() / _outline.Longest;
        if (_fin.Tip is { } tip)
            colour = Colour.Blend(colour, tip, Scalar.SmoothStep(0.62f, 0.7f, reach));
        if (_fin.Edge is { } edge)
            colour = Colour.Blend(colour, edge, Scalar.SmoothStep(0.74f, 0.86f, v));
        if (_isFleshy)
            return colour.Shaded(1 - 0.12f * v * v);

        // Zero on a ray, one midway: with 4 rays, u = 0.25 gives 0 and u = 0.125 gives 1.
        var web = Scalar.SmoothStep(0.1f, 0.7f, Scalar.PingPong(u * _rays * 2, 1));
        var ribbed = Colour.Blend(colour.Shaded(0.8f), Colour.Blend(colour, Colour.White, 0.16f * v), web);
        return Colour.Blend(colour, ribbed, v * 2.5f);
    }

    /// <summary>The skin's colour runs out into a fin, except at the tail, where it is the other way round.</summary>
    private Colour Ground(float u, float v)
    {
        var own = _fin.ColourOn(_trunk.Coat);
        var fade = Scalar.SmoothStep(0, _isFleshy ? 0.6f : 0.35f, v);
        return _fin.IsTail || fade == 1
            ? own
            : Colour.Blend(
                _trunk.ColourAt(RootAlong(u), MathF.Max(RootHeight(u), _isFleshy ? 0.2f : -0.4f)), own, fade);
    }

    /// <summary>Carries the skin's coordinates on over the fin, for the markings that cover both.</summary>
    private SkinPoint SkinAt(float u, float v)
    {
        const float Girth = 0.3f;
        var point = PointAt(u, v);
        // Height grows away from zero on the root's own side, so a belly fin's goes further
        // negative.
        var height = _fin.IsTail
            ? -Vector3.Dot(point, _along) / Girth
            : RootHeight(u) + Vector3.Dot(point - RootAt(u), _away) / Girth * MathF.Sign(RootHeight(u));
        return new SkinPoint(point, _trunk.Profile.Along(point.Z), height, Girth, height * Girth);
    }
}
