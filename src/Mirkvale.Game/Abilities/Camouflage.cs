/*
 * Fills PassiveValue while the creature rests against the ground and drains it while it swims.
 * Each fixed step then writes the meter to the surfaces as a fade and, past HiddenFrom, marks the
 * creature invisible and switches off its eyes.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Abilities;

/// <summary>Hides a creature that lies still against the ground.</summary>
public sealed class Camouflage : Passive
{
    private const float HiddenFrom = 0.5f;

    public override void Apply(LivingEntity creature)
    {
        EmptyOnAnyHit(creature);
        creature.OnFixedUpdate += step =>
        {
            // A full meter of 1 drains in two seconds of swimming, and an empty one passes 0.5
            // after half a second on the ground. At rest away from the ground it keeps its value.
            if (creature.IsSwimming)
                creature.PassiveValue -= 0.5f * step;
            else if (LiesAgainstGround(creature.Transform))
                creature.PassiveValue += step;

            creature.ForEachSurface(
                (creature.PassiveValue - 0.1f) * 1.1f,
                static (renderer, _, fade) => renderer.Overrides.Set(Shaders.Fade, fade));
            SetHidden(creature, creature.PassiveValue > HiddenFrom);
        };
    }

    private static bool LiesAgainstGround(Transform body)
    {
        bool Touches(Vector3 direction) => Casts.Ray(body.Position, direction, 1, Layers.GroundMask, out _);

        return ((Touches(body.Up) || Touches(-body.Up)) && Touches(body.Right)) || Touches(-body.Right);
    }

    private static void SetHidden(LivingEntity creature, bool isHidden)
    {
        // This runs every step, so the eyes are touched only when the state changes.
        if (creature.Invisible == isHidden)
            return;

        creature.Invisible = isHidden;
        foreach (var eye in creature.GetEyes)
            eye.SceneObject.Active = !isHidden;
    }
}
