/*
 * Builds the templates for water that is broken by a creature and for water left to itself. Splash
 * and Plunge run for a limited time, and their root systems destroy the object; the others emit
 * without end. Motes, BubbleVent and Plankton are prewarmed so that they look established from the
 * start. Heights holds particles to one side of the water level, which is why droplets and bubbles
 * use opposite ranges. EffectContent calls each method once for each template it builds.
 */
using Mirkvale.Content.Maps;
using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;
using static Mirkvale.Content.Effects.EffectBuilding;
using static Mirkvale.Content.Effects.ParticleTextures;

namespace Mirkvale.Content.Effects;

/// <summary>What the water itself does.</summary>
internal static class WaterEffects
{
    /// <summary>The rules place a splash at this height, facing straight up.</summary>
    private const float SplashHeight = 0.1f;

    /// <summary>
    /// Relies on the object facing straight up: its local forward is the world's up, so the cones
    /// spray upwards and an offset along forward is a change of height. Placing it with another
    /// rotation would tilt the spray and move the ripples off the surface.
    /// </summary>
    public static void Splash(SceneObject effect)
    {
        // The spray keeps Cloud's drag, spin and swelling, but its buoyancy of -3 pulls it back
        // down after the burst.
        effect.WithSound(SoundEffects.Splash, reach: 45).WithParticles(Puff, Cloud("#f4fcffa0").InBurstOf(10) with
        {
            Shape = EmitterShape.Cone(0.5f, 50),
            Lifetime = new(0.7f, 1.4f),
            Speed = new(1, 4),
            Size = new(0.9f, 1.7f),
            Buoyancy = -3,
            DestroysWhenDone = true,
        });

        // Height wanted for the child, slightly clear of the water so that the flat ripples don't
        // lie in its plane. Subtracting SplashHeight turns it into an offset from the parent: 0.1
        // + (WaterLevel + 0.08 - 0.1) gives WaterLevel + 0.08. Change SplashHeight together with
        // the height at which splashes are placed.
        const float justAboveSurface = Seascape.WaterLevel + 0.08f;
        // The calls chain from the new child, so the ripples hang below "Surface" and share its
        // height. Droplets fall under a buoyancy of -9.8: one thrown straight up at 7 is back
        // after about 2 × 7 / 9.8 = 1.43, just within its lifetime of 1.5. The ripples set Burst
        // themselves because InBurstOf would make Duration 0, and they need 0.6 for Rate to add a
        // few more after the first. The last is gone by 0.6 + 1.8 = 2.4.
        effect.AddChild("Surface", Vector3.Forward * (justAboveSurface - SplashHeight))
            .WithParticles(Dot, new ParticleSettings
            {
                Shape = EmitterShape.Cone(0.5f, 32),
                Lifetime = 1.5f,
                Speed = new(2.5f, 7),
                Size = new(0.07f, 0.2f),
                ColourOverLife = Gradient.Fading(Colour.Hex("#f0fbff"), 0, 0.7f),
                Buoyancy = -9.8f,
                Stretch = 0.045f,
                Heights = new(Seascape.WaterLevel, float.PositiveInfinity),
            }.InBurstOf(80))
            .WithLayer(Ring, Cloud("#ffffffb0") with
            {
                Burst = 1,
                Rate = 4,
                Duration = 0.6f,
                Lifetime = 1.8f,
                Size = 7,
                SizeOverLife = new Curve((0, 0.1f), (0.35f, 0.6f), (1, 1)),
                LiesFlat = true,
            });
    }

    /// <summary>The air that a creature drags down with it as it falls back in.</summary>
    public static void Plunge(SceneObject effect) => effect
        .WithSound(SoundEffects.Bubbles, reach: 30)
        .WithParticles(Bubble, Bubbles with
        {
            Shape = EmitterShape.Sphere(0.55f),
            Rate = 110,
            Duration = 1,
            Speed = new(0.4f, 2),
            Size = new(0.05f, 0.22f),
            DestroysWhenDone = true,
        })
        .WithLayer(Puff, Cloud("#dff6ff48") with
        {
            Shape = EmitterShape.Sphere(0.4f),
            Rate = 22,
            Duration = 0.7f,
            Size = new(0.9f, 1.6f),
            Buoyancy = 2,
            Heights = UnderWater,
        });

    /// <summary>Specks that hang in the water around the object; meant to be a child of the camera.</summary>
    public static void Motes(SceneObject effect) => effect.WithParticles(Dot, new ParticleSettings
    {
        Shape = EmitterShape.Box(new Vector3(22)),
        Rate = 90,
        MaxParticles = 700,
        Prewarm = true,
        Lifetime = new(5, 9),
        Speed = new(0.02f, 0.12f),
        Size = new(0.06f, 0.14f),
        ColourOverLife = Gradient.Fading(Colour.Hex("#d8f4f0d0"), 0.2f, 0.75f),
        Wobble = 0.08f,
        WobbleRate = 0.9f,
        WrapsAround = true,
        Heights = UnderWater,
    }, Blending.Additive);

    /// <summary>A column of bubbles from the bottom.</summary>
    public static void BubbleVent(SceneObject effect) => effect.WithParticles(Bubble, Bubbles with
    {
        Shape = EmitterShape.Sphere(0.2f),
        Rate = 9,
        Prewarm = true,
        Lifetime = new(4, 8),
        Speed = new(0.2f, 0.9f),
        Size = new(0.07f, 0.28f),
        Buoyancy = 3.4f,
        Wobble = 0.45f,
    });

    /// <summary>Streaks along a current. Scale it to the current's radius, and set its speed and lifetime.</summary>
    public static void Current(SceneObject effect) => effect.WithParticles(Dot, new ParticleSettings
    {
        Shape = EmitterShape.Cone(1, 0),
        Rate = 12,
        Lifetime = 5,
        Speed = 2,
        Size = new(0.06f, 0.12f),
        ColourOverLife = Gradient.Fading(Colour.Hex("#c8f0ffd0"), 0.15f, 0.8f),
        Wobble = 0.2f,
        WobbleRate = 2,
        Stretch = 0.5f,
        ScalesWithEmitter = false,
    }, Blending.Additive);

    /// <summary>A glowing cloud of tiny life.</summary>
    public static void Plankton(SceneObject effect) => effect.WithParticles(Dot, new ParticleSettings
    {
        Shape = EmitterShape.Sphere(1),
        Rate = 10,
        Prewarm = true,
        Lifetime = 10,
        Size = new(0.06f, 0.14f),
        ColourOverLife = Gradient.Fading(Colour.Hex("#b4ff96"), 0.1f, 0.8f),
        Wobble = 0.15f,
        WobbleRate = 1.6f,
        FollowsEmitter = true,
        ScalesWithEmitter = false,
    }, Blending.Additive);
}
