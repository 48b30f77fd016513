/*
 * Adds the lasting look of a skill to a cast or impact template that the caller has already made.
 * AddAura picks the look, and Glowing, Orbit and Streaming change the given object and hand it
 * back, so that further layers can be chained onto it. Drifting is the base for particles spread
 * over the whole body.
 */
using Mirkvale.Content.Effects;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;
using static Mirkvale.Content.Effects.ParticleTextures;

namespace Mirkvale.Content.Skills;

// What stays on a creature for as long as an effect lasts.
internal sealed partial class SkillEffects
{
    private static readonly EmitterShape AlongBody = EmitterShape.Box(new Vector3(1.2f, 0.9f, 2));

    /// <summary>
    /// The switch runs for its side effects, and its result is dropped. A null aura falls to the
    /// last arm and adds nothing, which BuildImpact relies on, as it calls this without a check.
    /// </summary>
    private void AddAura(SceneObject effect) => _ = Look.Aura switch
    {
        Aura.Halo => Orbit(effect, count: 5, radius: 0.6f, height: 0.75f, rate: 280),
        Aura.Rising => Glowing(effect).WithLayer(Mote, Drifting(buoyancy: 3.5f)),
        Aura.Sinking => Glowing(effect).WithLayer(Mote, Drifting(buoyancy: -2.5f)),
        Aura.Shell => Orbit(effect, count: 3, radius: 1.15f, height: 0, rate: 110)
            .WithLayer(Bubble, Core(Look.Colour with { A = 0.65f }, 2.7f)),
        Aura.Crackle => Glowing(effect)
            .WithLayer(
                Mote, Drifting(0) with { Rate = 45, Lifetime = new(0.08f, 0.2f), Size = new(0.4f, 0.8f), Spin = 90 }),
        Aura.Streaks => Streaming(effect),
        Aura.Haze => effect
            .WithLayer(Puff, Murk(0.6f) with { Shape = AlongBody, Rate = 12, Size = new(0.8f, 1.4f) })
            .WithLayer(Mote, Drifting(buoyancy: -2) with { Rate = 9 }),
        _ => effect,
    };

    /// <summary>
    /// Callers override Rate, Size and the like through a further with expression, so a change here
    /// reaches each aura that keeps the value.
    /// </summary>
    private ParticleSettings Drifting(float buoyancy) => Motes(24) with
    {
        Shape = AlongBody,
        Size = new(0.2f, 0.4f),
        Speed = 0.2f,
        Buoyancy = buoyancy,
        FollowsEmitter = true,
    };

    /// <summary>
    /// Opacity is only 0.25 because the large dots overlap and add up: 9 a second, living 0.5 to
    /// 0.9 seconds, makes about six at once.
    /// </summary>
    private SceneObject Glowing(SceneObject effect) => effect.WithLayer(
        Dot,
        Drifting(0) with { Rate = 9, Size = new(1.4f, 2), ColourOverLife = Fade(Look.Colour, 0.25f, inBy: 0.3f) },
        Blending.Additive);

    private SceneObject Orbit(SceneObject effect, int count, float radius, float height, float rate)
    {
        // Only this child spins, carrying the moons around. The method returns the effect and not
        // the hub, so the bubble that Shell adds stays still.
        var hub = effect.AddChild("Orbit", new Vector3(0, height, 0));
        hub.Add(new Spinner { Rate = new Vector3(0, rate, 0) });
        for (var i = 0; i < count; i++)
        {
            // Spaces the moons evenly on a circle: five of them stand at 0, 72, 144, 216 and 288
            // degrees.
            var place = Quaternion.Euler(new Vector3(0, 360f * i / count, 0)) * Vector3.Forward * radius;
            hub.AddChild("Moon", place).WithParticles(Mote, Core(Look.Colour, 0.38f));
        }

        return effect;
    }

    private SceneObject Streaming(SceneObject effect)
    {
        // Sits ahead of a body that reaches from z = -1 to 1. The half turn points its forward
        // axis back along the body, so the streaks run past the creature.
        var bow = effect.AddChild("Bow", new Vector3(0, 0, 1.3f));
        bow.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var streaks = Drifting(0) with
        {
            Shape = EmitterShape.Cone(0.7f, 6),
            Rate = 60,
            Lifetime = new(0.3f, 0.5f),
            Speed = new(6, 9),
            Size = new(0.06f, 0.12f),
            Stretch = 0.12f,
        };
        bow.WithParticles(Dot, streaks, Blending.Additive);
        return effect.WithLayer(Mote, Motes(12) with { Shape = AlongBody });
    }
}
