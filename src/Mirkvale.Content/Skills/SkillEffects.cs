/*
 * Turns the look of one skill into object templates, through two entry points. BuildCast makes the
 * effect on the caster, and BuildProjectile makes the flying object together with the impact that
 * it brings. The aura goes on the impact if the skill has a flight and on the cast if it has none,
 * so it is never on both. A headless peer still gets the projectile, because that carries the
 * skill, but none of the visuals.
 */
using Mirkvale.Content.Effects;
using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Skills;
using static Mirkvale.Content.Effects.EffectBuilding;
using static Mirkvale.Content.Effects.ParticleTextures;

namespace Mirkvale.Content.Skills;

/// <summary>Builds the templates of one skill. What sits on a creature is sized for a body two units long.</summary>
internal sealed partial class SkillEffects(SkillData skill)
{
    private const float SoundReach = 40;

    private static readonly Curve Swelling = new((0, 0.1f), (0.3f, 0.7f), (1, 1));
    private static readonly Curve Shrinking = new((0, 1), (1, 0.1f));

    /// <summary>
    /// Opacity varies only across the ribbon, as sin²(πy): 0 at both edges, 0.5 a quarter of the
    /// way in and 1 along the middle, which gives trails soft sides.
    /// </summary>
    private static readonly Texture Ribbon =
        PaintedTexture.From("Ribbon", 2, 32, uv => Colour.White with { A = MathF.Pow(MathF.Sin(MathF.PI * uv.Y), 2) });

    private SkillLook Look => skill.Look;

    private Texture Mote => SkillPictures.Mote(Look.Mote);

    /// <summary>Whether the peer shows effects at all. A headless one gets none, since no rule reads them.</summary>
    private static bool IsShown => !Peer.Current.IsHeadless;

    /// <summary>With no projectile to bring an impact, a skill on oneself keeps its aura here.</summary>
    public SceneObject? BuildCast()
    {
        if (!IsShown)
            return null;

        var cast = NewAttached("cast").WithSound(SkillSounds.Of(Look.Sound), SoundReach);
        // With a flight, BuildImpact adds the aura instead; adding it here as well would show it
        // twice.
        var holdsAura = Look.Flight is null && Look.Aura is not null;
        cast.Add(new SkillCastEffect { ignoreTime = !holdsAura });
        AddCast(cast);
        if (holdsAura)
            AddAura(cast);
        return cast;
    }

    /// <summary>
    /// Null for a skill without a flight, which SkillData.FindFault accepts only for skills on
    /// oneself.
    /// </summary>
    public SceneObject? BuildProjectile()
    {
        if (Look.Flight is not { } flight)
            return null;

        var projectile = SceneObject.Template($"{skill.Key} flight");
        // Must be added on a headless peer too, where just the impact is left null.
        projectile.Add(new SkillProjectile { impact = IsShown ? BuildImpact() : null });
        if (IsShown)
            AddFlight(projectile, flight);
        return projectile;
    }

    /// <summary>
    /// Opacity replaces the colour's own alpha and does not multiply it. Times are fractions of a
    /// particle's life: by default, one of 0.3 seconds is at full strength from 0.015 seconds and
    /// starts to fade at 0.12.
    /// </summary>
    private static Gradient Fade(Colour colour, float opacity = 1, float inBy = 0.05f, float outFrom = 0.4f) =>
        Gradient.Fading(colour with { A = opacity }, inBy, outFrom);

    private SceneObject NewAttached(string role)
    {
        var effect = SceneObject.Template($"{skill.Key} {role}");
        effect.Add<AutoRT>();
        return effect;
    }

    private SceneObject BuildImpact()
    {
        var impact = NewAttached("impact")
            .WithLayer(Dot, Flash(3.2f), Blending.Additive)
            .WithLayer(Ring, Ripple(4, 0.45f), Blending.Additive)
            .WithLayer(Mote, Scatter(12));
        // The builder calls change the impact itself, so their result can be dropped. Skills with
        // any other target land without the sound, sparks and bubbles.
        if (skill.Target == SkillTargetType.Enemy)
        {
            impact.WithSound(SoundEffects.SkillImpact, SoundReach)
                .WithLayer(Dot, Sparks(26), Blending.Additive)
                .WithLayer(Bubble, Bubbles.InBurstOf(16) with { Speed = new(1.5f, 5) });
        }

        AddAura(impact);
        return impact;
    }

    /// <summary>
    /// In Gather the negative speed draws the sparks inwards: 4 units a second for 0.4 seconds is
    /// 1.6, the radius they start from, though the drag kept from Scatter shortens the way. The
    /// last arm serves every cast other than Gather and Nova. An area skill gets a wider ring or
    /// faster clouds, which changes the picture and not its range.
    /// </summary>
    private void AddCast(SceneObject cast) => _ = Look.Cast switch
    {
        Cast.Gather => cast
            .WithLayer(Ring, Ripple(3.4f, 0.35f) with { SizeOverLife = Shrinking }, Blending.Additive)
            .WithLayer(Spark, Scatter(14) with { Shape = EmitterShape.Sphere(1.6f), Speed = -4, Lifetime = 0.4f }),
        Cast.Nova => cast
            .WithLayer(Dot, Flash(3), Blending.Additive)
            .WithLayer(Ring, Ripple(skill.Area ? 11 : 5, 0.7f) with { LiesFlat = true }, Blending.Additive)
            .WithLayer(Ring, Ripple(3.6f, 0.5f), Blending.Additive)
            .WithLayer(Mote, Scatter(16)),
        _ => cast
            .WithLayer(Puff, Murk(0.7f).InBurstOf(14) with { Speed = skill.Area ? new(4, 11) : new(2, 4) })
            .WithLayer(Mote, Scatter(10)),
    };

    private void AddFlight(SceneObject projectile, Flight flight)
    {
        projectile.WithLayer(Dot, Core(Look.Colour, 1.7f), Blending.Additive).WithLayer(Mote, Motes(36));
        // The last arm turns the single ripple into an endless stream. At 16 a second, living 0.4
        // seconds each, about six rings show at once, and since they do not follow the emitter
        // they stay behind as a wake.
        _ = flight switch
        {
            Flight.Bolt => Trailing(projectile, width: 0.7f, seconds: 0.3f)
                .WithLayer(Spark, Core(Colour.White, 1.5f) with { Spin = 500 }, Blending.Additive),
            Flight.Orb => Trailing(projectile, width: 0.4f, seconds: 0.2f)
                .WithLayer(Bubble, Core(Look.Pale, 0.9f))
                .WithLayer(Dot, Core(Look.Pale, 0.8f)),
            Flight.Cloud => projectile
                .WithLayer(Puff, Murk(0.9f) with { Rate = 60, Lifetime = new(0.3f, 0.6f), Size = new(0.9f, 1.4f) }),
            _ => projectile.WithLayer(
                Ring, Ripple(2.2f, 0.4f) with { Rate = 16, Duration = float.PositiveInfinity, FollowsEmitter = false },
                Blending.Additive),
        };
    }

    /// <summary>
    /// Puts the trail on the object itself and returns that object for more layers. The colour ends
    /// at alpha 0, so the tail thins out instead of stopping at a hard edge.
    /// </summary>
    private SceneObject Trailing(SceneObject effect, float width, float seconds)
    {
        effect.Add(new TrailRenderer
        {
            Width = width,
            Lifetime = seconds,
            ColourOverLife = new Gradient((0, Look.Pale), (0.3f, Look.Colour), (1, Look.Colour with { A = 0 })),
            SharedMaterial =
                new Material("Trail", Shaders.Unlit) { MainTexture = Ribbon, Blending = Blending.Additive },
        });
        return effect;
    }
}
