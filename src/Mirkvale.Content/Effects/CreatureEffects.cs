/*
 * Dresses bare templates with the sounds and particles of wounds, meals, courtship, fast swimming,
 * electric shocks and stirred silt. EffectContent pairs its methods with resource paths and calls
 * them on a new template when that resource is built. The first particle system sits on the
 * template itself and further layers on children, so a caller that moves or turns the object
 * carries the lot. Wound, MeatBurst and Love are bursts whose root system destroys the object; the
 * others emit at a Rate and leave stopping to their user. Shared presets are altered through
 * "with", which copies them, so no effect changes another's settings.
 */
using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;
using static Mirkvale.Content.Effects.EffectBuilding;
using static Mirkvale.Content.Effects.ParticleTextures;

namespace Mirkvale.Content.Effects;

/// <summary>What creatures give off as they swim, fight, feed and court.</summary>
internal static class CreatureEffects
{
    /// <summary>
    /// Blood stays as a slow red cloud while additive sparks and bubbles fly out of it. The "with"
    /// blocks come after InBurstOf and leave Burst and Duration alone, so each layer still goes off
    /// once. Adding a Duration there would undo that.
    /// </summary>
    public static void Wound(SceneObject effect) => effect
        .WithSound(SoundEffects.Hit, reach: 30)
        .WithParticles(Puff, Cloud("#a80f1cb8").InBurstOf(6) with
        {
            Shape = EmitterShape.Sphere(0.25f),
            Lifetime = new(0.8f, 1.5f),
            Speed = new(0.8f, 2.8f),
            Size = new(0.9f, 1.7f),
            Buoyancy = 0.3f,
            DestroysWhenDone = true,
        })
        .WithLayer(Dot, Sparks("#ffe2c0", count: 12) with { Speed = new(5, 10), Stretch = 0.07f }, Blending.Additive)
        .WithLayer(Bubble, Bubbles.InBurstOf(14) with { Speed = new(1, 3.5f) });

    /// <summary>
    /// The crumbs have negative buoyancy and sink while the bubbles rise. Their gradient only
    /// changes colour, and it is Dwindling that removes them, by bringing their size to 0 at the
    /// end of life.
    /// </summary>
    public static void MeatBurst(SceneObject effect) => effect
        .WithSound(SoundEffects.Eat, reach: 20)
        .WithParticles(Crumb, new ParticleSettings
        {
            Lifetime = new(0.9f, 1.8f),
            Speed = new(0.8f, 2.8f),
            Size = new(0.1f, 0.28f),
            SizeOverLife = Dwindling,
            ColourOverLife = new Gradient((0, Colour.Hex("#ffb09a")), (1, Colour.Hex("#c8483e"))),
            Drag = 3,
            Buoyancy = -0.7f,
            Spin = 240,
            DestroysWhenDone = true,
        }.InBurstOf(16))
        .WithLayer(Puff, Cloud("#e87868a0").InBurstOf(5) with { Speed = new(0.4f, 1.4f), Size = new(0.6f, 1.1f) })
        .WithLayer(Bubble, Bubbles.InBurstOf(6) with { Speed = new(0.5f, 2) });

    /// <summary>The hearts are on the first child, which the rules scale to the creature.</summary>
    public static void Love(SceneObject effect) => effect
        .WithParticles(
            Spark, Sparks("#ffc0dc", count: 5) with { Speed = new(1, 2.5f), DestroysWhenDone = true }, Blending.Additive)
        .WithLayer(Heart, new ParticleSettings
        {
            Shape = EmitterShape.Sphere(0.8f),
            Lifetime = new(1.2f, 1.8f),
            Speed = new(1, 2),
            Size = new(0.7f, 1.3f),
            SizeOverLife = new Curve((0, 0), (0.12f, 1.15f), (0.25f, 1)),
            ColourOverLife = Gradient.Fading(Colour.Hex("#ff5c94"), 0.02f, 0.65f),
            Drag = 2,
            Buoyancy = 4.5f,
            Wobble = 0.8f,
        }.InBurstOf(3));

    /// <summary>Stopped until the creature swims fast.</summary>
    public static void TailBubbles(SceneObject effect) => effect
        .WithParticles(Bubble, Bubbles with
        {
            Shape = EmitterShape.Sphere(0.14f),
            Rate = 34,
            Lifetime = new(0.6f, 1.4f),
            Speed = new(0.1f, 0.6f),
            Size = new(0.05f, 0.16f),
        })
        .Require<ParticleSystem>().PlaysWhenEnabled = false;

    /// <summary>Streaks of water that stream along the object's forward direction.</summary>
    public static void Slipstream(SceneObject effect) => effect.WithParticles(Dot, new ParticleSettings
    {
        Shape = EmitterShape.Cone(0.55f, 10),
        Rate = 45,
        Lifetime = new(0.25f, 0.45f),
        Speed = new(5, 8),
        Size = new(0.04f, 0.08f),
        ColourOverLife = Gradient.Fading(Colour.Hex("#c8f0ff"), 0.25f, 0.5f),
        Stretch = 0.1f,
        FollowsEmitter = true,
    }, Blending.Additive);

    /// <summary>
    /// Nothing here ends the effect: the sound loops and all three layers have a Rate without a
    /// Duration, so whoever instantiates it must remove it. Particles live 0.18 at most, so a rate
    /// of 90 keeps no more than about 16 dots alive (90 × 0.18), which gives the flicker.
    /// </summary>
    public static void Electricity(SceneObject effect) => effect
        .WithSound(SoundEffects.Electricity, reach: 20, loop: true)
        .WithParticles(
            Dot, Crackle("#b4e6ff") with { Rate = 90, Speed = 5, Size = 0.05f, Stretch = 0.1f }, Blending.Additive)
        .WithLayer(Spark, Crackle("#e6f8ff") with { Rate = 30, Size = new(0.2f, 0.55f), Spin = 200 }, Blending.Additive)
        .WithLayer(Dot, Crackle("#3c8cff40") with { Rate = 16, Size = new(1.2f, 2) }, Blending.Additive);

    /// <summary>Silt stirred up from the bottom.</summary>
    public static void Silt(SceneObject effect) => effect.WithParticles(Puff, Cloud("#b8a078a8") with
    {
        Shape = EmitterShape.Sphere(0.2f),
        Rate = 14,
        Lifetime = new(1.5f, 2.5f),
        Speed = new(0.5f, 1.5f),
        Size = new(0.6f, 1.2f),
        Buoyancy = 0.6f,
    });

    /// <summary>
    /// Already a burst when returned, so callers need no InBurstOf of their own. Speed is left out,
    /// and both Wound and Love add it.
    /// </summary>
    private static ParticleSettings Sparks(string colour, int count) => new ParticleSettings
    {
        Lifetime = new(0.2f, 0.45f),
        Size = new(0.07f, 0.14f),
        SizeOverLife = Dwindling,
        ColourOverLife = Gradient.Fading(Colour.Hex(colour), 0, 0.4f),
        Drag = 6,
    }.InBurstOf(count);

    /// <summary>
    /// Sets neither Rate nor Size, which each layer of Electricity supplies. The box is longest
    /// along z, and the particles follow the emitter, so the crackle stays on a moving body.
    /// </summary>
    private static ParticleSettings Crackle(string colour) => new()
    {
        Shape = EmitterShape.Box(new Vector3(0.5f, 0.5f, 2)),
        Lifetime = new(0.06f, 0.18f),
        ColourOverLife = Gradient.Fading(Colour.Hex(colour), 0.1f, 0.5f),
        FollowsEmitter = true,
    };
}
