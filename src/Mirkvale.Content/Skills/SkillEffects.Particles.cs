/*
 * Holds the particle recipes that the other builders layer onto their templates, coloured by the
 * skill's look. They form chains in which each copies another and overrides some values: Ripple
 * starts from Core and Flash from Ripple, Scatter starts from Motes and Sparks from Scatter. A
 * change to a base therefore reaches the whole chain.
 */
using Mirkvale.Content.Effects;
using Mirkvale.Engine.Particles;
using static Mirkvale.Content.Effects.EffectBuilding;

namespace Mirkvale.Content.Skills;

// The kinds of particles that casts, flights, impacts and auras share.
internal sealed partial class SkillEffects
{
    /// <summary>One particle that stays on its object for as long as that lives.</summary>
    private static ParticleSettings Core(Colour colour, float size) => new ParticleSettings
    {
        Lifetime = 60,
        Size = size,
        ColourOverLife = new Gradient((0, colour)),
        FollowsEmitter = true,
    }.InBurstOf(1);

    private ParticleSettings Flash(float size) =>
        Ripple(size, 0.3f) with { SizeOverLife = Dwindling, ColourOverLife = Fade(Look.Colour) };

    /// <summary>
    /// Keeps Core's burst of one but replaces its long lifetime. With size 4 and 0.45 seconds, the
    /// figure starts 0.4 wide, is 2.8 wide after 0.135 seconds and reaches 4 just as it turns
    /// transparent, so it does not pop out of sight.
    /// </summary>
    private ParticleSettings Ripple(float size, float seconds) => Core(Look.Colour, size) with
    {
        Lifetime = seconds,
        SizeOverLife = Swelling,
        ColourOverLife = new Gradient((0, Look.Pale), (0.4f, Look.Colour), (1, Look.Colour with { A = 0 })),
        Spin = 60,
    };

    /// <summary>A steady stream of the skill's own figures.</summary>
    private ParticleSettings Motes(float rate) => new()
    {
        Shape = EmitterShape.Sphere(0.3f),
        Rate = rate,
        Lifetime = new(0.5f, 0.9f),
        Speed = new(0.3f, 1),
        Size = new(0.2f, 0.42f),
        SizeOverLife = Dwindling,
        ColourOverLife = new Gradient((0, Look.Pale), (0.4f, Look.Colour)),
    };

    /// <summary>
    /// Rate 0 leaves the burst as the only source of particles.
    /// </summary>
    private ParticleSettings Scatter(int count) =>
        Motes(0).InBurstOf(count) with { Speed = new(3, 7), Drag = 3.5f, Spin = 120, FollowsEmitter = true };

    private ParticleSettings Sparks(int count) => Scatter(count) with
    {
        Lifetime = new(0.25f, 0.5f),
        Speed = new(6, 13),
        Size = new(0.08f, 0.16f),
        Spin = 0,
        Stretch = 0.08f,
    };

    /// <summary>
    /// Opacity replaces the alpha of the darkened colour, since Fade sets it outright.
    /// </summary>
    private ParticleSettings Murk(float opacity) => Cloud("#ffffff") with
    {
        Shape = EmitterShape.Sphere(0.3f),
        Lifetime = new(0.9f, 1.6f),
        Size = new(1.2f, 2.2f),
        ColourOverLife = Fade(Look.Colour.Shaded(0.6f), opacity, outFrom: 0.25f),
    };
}
