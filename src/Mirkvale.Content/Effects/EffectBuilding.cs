using Mirkvale.Content.Maps;
using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Effects;

/// <summary>What effects are put together from.</summary>
public static class EffectBuilding
{
    private const float DrawDistance = 60;

    public static Spread UnderWater { get; } = new(float.NegativeInfinity, Seascape.WaterLevel);

    public static Curve Billowing { get; } = new((0, 0.3f), (0.25f, 0.75f), (1, 1));

    public static Curve Dwindling { get; } = new((0, 0.5f), (0.1f, 1), (0.6f, 0.8f), (1, 0));

    /// <summary>Bubbles that wobble up to the surface; an effect adds how many, and from where.</summary>
    public static ParticleSettings Bubbles { get; } = new()
    {
        Lifetime = new(1, 2.2f),
        Size = new(0.06f, 0.2f),
        SizeOverLife = new Curve((0, 0.4f), (0.15f, 0.9f), (1, 1.1f)),
        ColourOverLife = Gradient.Fading(Colour.Hex("#f4fdff"), 0.03f, 0.75f),
        Drag = 2.2f,
        Buoyancy = 2.4f,
        Wobble = 0.3f,
        Heights = UnderWater,
    };

    /// <summary>A swelling, slowly turning cloud in the water.</summary>
    public static ParticleSettings Cloud(string colour) => new()
    {
        SizeOverLife = Billowing,
        ColourOverLife = Gradient.Fading(Colour.Hex(colour), 0.05f, 0.25f),
        Drag = 3.5f,
        Spin = 35,
    };

    /// <summary>The same particles, all at once and only once.</summary>
    public static ParticleSettings InBurstOf(this ParticleSettings settings, int count) =>
        settings with { Burst = count, Duration = 0 };

    public static SceneObject WithParticles(
        this SceneObject effect, Texture texture, ParticleSettings settings, Blending blending = Blending.Alpha)
    {
        effect.Add(new ParticleSystem
        {
            Settings = settings,
            SharedMaterial = new Material(texture.Name, Shaders.Unlit) { MainTexture = texture, Blending = blending },
            DrawDistance = DrawDistance,
        });
        return effect;
    }

    /// <summary>Adds further particles, on a child of their own.</summary>
    public static SceneObject WithLayer(
        this SceneObject effect, Texture texture, ParticleSettings settings, Blending blending = Blending.Alpha)
    {
        effect.AddChild(texture.Name).WithParticles(texture, settings, blending);
        return effect;
    }

    /// <summary>Plays a clip from the effect's place whenever it appears.</summary>
    public static SceneObject WithSound(this SceneObject effect, AudioClip clip, float reach, bool loop = false)
    {
        effect.Add(new AudioSource
        {
            Clip = clip,
            Loop = loop,
            PlaysWhenEnabled = true,
            SpatialBlend = 1,
            MinDistance = reach / 5,
            MaxDistance = reach,
            Output = SoundContent.World,
        });
        return effect;
    }
}
