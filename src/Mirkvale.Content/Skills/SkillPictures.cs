/*
 * Paints round skill icons and white particle figures from distances to an emblem's outline, which
 * count as negative inside it. Both painters take the same path: Centred turns a texture
 * coordinate into a point around the middle, the figure measures its distance there, and Cover and
 * Halo turn that distance into a sharp edge or a soft glow. Finished pictures stay in two shared
 * dictionaries.
 */
using System.Collections.Concurrent;
using Mirkvale.Content.Effects;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Skills;

/// <summary>Paints the skills' icons and particles, each once for all peers.</summary>
internal static class SkillPictures
{
    private const int IconPixels = 160;
    private const int MotePixels = 64;

    private static readonly Colour Deep = Colour.Hex("#071426");
    /// <summary>
    /// A record compares by value, so skills with equal looks share one icon.
    /// </summary>
    private static readonly ConcurrentDictionary<SkillLook, Sprite> Icons = [];
    private static readonly ConcurrentDictionary<Emblem, Texture> Motes = [];

    /// <summary>A pale emblem that glows in a glassy disc of the skill's colour.</summary>
    public static Sprite Icon(SkillLook look) => Icons.GetOrAdd(look, _ =>
    {
        var emblem = Emblems.Of(look.Emblem).Scaled(0.66f);
        return new Sprite(PaintedTexture.From($"{look.Emblem} icon", IconPixels, IconPixels, Paint, inParallel: true));

        Colour Paint(Vector2 uv) => PaintIcon(look, emblem, Centred(uv));
    });

    /// <summary>White with a faint glow, for particles to tint.</summary>
    public static Texture Mote(Emblem emblem) =>
        emblem == Emblem.Bubble ? ParticleTextures.Bubble : Motes.GetOrAdd(emblem, PaintMote);

    private static PaintedTexture PaintMote(Emblem emblem)
    {
        var figure = Emblems.Of(emblem).Scaled(0.72f);
        return PaintedTexture.From($"{emblem} mote", MotePixels, MotePixels, uv =>
        {
            var distance = figure.DistanceTo(Centred(uv));
            // Outside the edge only the glow is left, from 0.3 down to nothing at a distance of
            // 0.28.
            return Colour.White with { A = Cover(distance, MotePixels) + 0.3f * Halo(distance, 0.28f) };
        });
    }

    private static Colour PaintIcon(SkillLook look, Figure emblem, Vector2 point)
    {
        var (radius, distance) = (point.Length(), emblem.DistanceTo(point));
        // Dividing by the radius leaves little but the direction, so the noise forms rays; the
        // 0.05 keeps the centre from dividing by zero.
        var rays = Noise.Fractal(new Vector3(point / (radius + 0.05f) * 2.2f, (int)look.Emblem), octaves: 2);
        var light = 0.72f - 0.5f * radius * radius + 0.12f * point.Y + 0.22f * rays * radius;
        var colour = Colour.Blend(Deep, look.Colour, light + 0.3f * Halo(distance, 0.3f));
        // A shadow, down and slightly right of the emblem; it must be painted before the emblem
        // that covers it.
        colour = Colour.Blend(colour, Deep, 0.6f * Halo(emblem.DistanceTo(point + new Vector2(-0.01f, 0.04f)), 0.1f));
        colour =
            Colour.Blend(colour, Colour.Blend(look.Pale, Colour.White, 0.7f + point.Y), Cover(distance, IconPixels));
        var rim = Colour.Blend(look.Colour.Shaded(0.7f), look.Pale, 0.5f + 0.6f * point.Y);
        colour = Colour.Blend(colour, rim, Cover(0.92f - radius, IconPixels));
        return colour with { A = Cover(radius - 0.985f, IconPixels) };
    }

    private static Vector2 Centred(Vector2 uv) => new(2 * uv.X - 1, 1 - 2 * uv.Y);

    /// <summary>
    /// Half a unit of distance per pixels turns into a one-pixel ramp: with 160 pixels it runs from
    /// -0.00625 to 0.00625, and is 0.5 on the edge.
    /// </summary>
    private static float Cover(float distance, int pixels) => Scalar.Clamp01(0.5f - distance * pixels / 2);

    private static float Halo(float distance, float reach) => MathF.Pow(Scalar.Clamp01(1 - distance / reach), 2);
}
