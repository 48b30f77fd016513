/*
 * Toggles a creature between buried and visible, with Invisible as the record of which it is. Hide
 * swaps in camouflage materials and subscribes FadeAway, which raises their fade each frame; Show
 * restores the surfaces and unsubscribes it. Activate chooses between the two, while damage and
 * sprinting lead only to Show. Both play the same dig clip, forwards or backwards.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Game.Abilities;

/// <summary>Buries a bottom dweller, which fades away until it is used again, is hurt or sprints.</summary>
public sealed class SandHide : Active
{
    private const string Clip = "Hide";
    private const float ClipSeconds = 1.15f;

    public override float Cooldown => 3;

    public override void Apply(LivingEntity creature)
    {
        base.Apply(creature);
        creature.OnTakeDamage += (_, _, _) =>
        {
            if (creature.Invisible)
                Show(creature);
        };
    }

    public override void Activate(LivingEntity creature)
    {
        if (creature.ActiveCooldown >= 0.1f)
            return;

        base.Activate(creature);
        // Coming out needs no ground, but hiding needs some within a third of the creature's size:
        // a scale of 3 reaches one unit down.
        if (creature.Invisible)
            Show(creature);
        else if (Casts.Ray(creature.Position, -creature.Upward, creature.Scale / 3, Layers.GroundMask, out _))
            Hide(creature);
    }

    private static void Hide(LivingEntity creature)
    {
        // The fade starts below zero, which delays the vanishing: gaining 0.1 a second from -0.2,
        // it passes 0.5 after about seven seconds.
        creature.ForEachSurface(-0.2f, static (renderer, material, fade) =>
        {
            (renderer.SharedMaterial, renderer.CastsShadows) = (MaterialManager.GetCamoMat(material), false);
            renderer.SharedMaterial?.Set(Shaders.Fade, fade);
        });
        creature.Invisible = true;
        // A static method rather than a lambda, so that Show can remove this same handler.
        creature.OnUpdate += FadeAway;
        Dig(creature, from: 0, speed: 1);
    }

    private static void Show(LivingEntity creature)
    {
        creature.ForEachSurface(true, static (renderer, material, isShown) =>
            (renderer.Enabled, renderer.SharedMaterial, renderer.CastsShadows) = (isShown, material, isShown));
        creature.Invisible = false;
        creature.OnUpdate -= FadeAway;
        // Starts at the clip's end and runs backwards, so the creature digs itself out.
        Dig(creature, from: ClipSeconds, speed: -1);
        FrameDispatcher.Instance?.RunDelayed(1, () =>
        {
            var animation = creature.OrNull()?.Animation;
            animation?.Blend(Clip, 0);
            animation?[Clip]?.Time = 0;
        });
    }

    private static void Dig(LivingEntity creature, float from, float speed)
    {
        if (creature.Animation?[Clip] is { } clip)
            (clip.Time, clip.Speed) = (from, speed);
        creature.Animation?.Blend(Clip);
    }

    private static void FadeAway(float seconds, LivingEntity creature)
    {
        creature.ForEachSurface(seconds / 10, static (renderer, _, gain) =>
        {
            var fade = gain + (renderer.SharedMaterial?.GetFloat(Shaders.Fade) ?? 0);
            renderer.SharedMaterial?.Set(Shaders.Fade, fade);
            // Can only switch a renderer off; Show is what switches it on again.
            renderer.Enabled &= fade <= 0.5f;
        });
        if (creature.IsSprinting)
            Show(creature);
    }
}
