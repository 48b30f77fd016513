/*
 * Gives an AnglerFish a meter, PassiveValue, that swimming fills and rest slowly drains, and a
 * Fade that hides the fish while it rests. On every fixed step Apply's handler counts FadeDelay
 * down, lures prey if the fish is hidden and charged, updates the meter and fade in Charge, and
 * passes the result to the light and skin in Show. Lure therefore acts on the fade of the step
 * before. Casting or taking damage shows the fish again and holds the fade back.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.Abilities;

/// <summary>
/// The anglerfish's lure: swimming charges it, and at rest the fish fades away and its prey turns to the light.
/// </summary>
public sealed class Attraction : Passive
{
    private const string SkinName = "anglerfish";
    /// <summary>
    /// Shared by Lure and Show, so prey is drawn only by a fish that has faded far enough to be
    /// invisible.
    /// </summary>
    private const float HiddenFrom = 0.5f;

    public enum RenderingMode
    {
        Opaque,
        Cutout,
        Fade,
        Transparent,
    }

    public override void Apply(LivingEntity creature)
    {
        if (creature is not AnglerFish angler)
            return;

        var light = angler.GetInChildren<Light>();
        EmptyOnAnyHit(angler);
        angler.OnCast += (_, _) => (angler.Fade, angler.FadeDelay) = (0, 5);
        angler.OnTakeDamage += (_, _, _) => (angler.Fade, angler.FadeDelay) = (0, 10);
        angler.OnFixedUpdate += step =>
        {
            angler.FadeDelay -= step;
            if (angler is { PassiveValue: > 0.3f, Fade: > HiddenFrom })
                Lure(angler);
            Charge(angler, step);
            Show(angler, light);
        };
    }

    private static void Lure(AnglerFish angler)
    {
        var things = angler.ThingsInView;
        for (var i = 0; i < things.Count; i++)
        {
            // The draw makes the pull a matter of chance: at a meter of 0.4 about one step in five
            // turns a given prey, at 1 about one in two. The cheap test comes before the question
            // of whether the prey can be eaten.
            if (Rng.Real(0, 2) < angler.PassiveValue
                && things[i] is LivingEntity { IsDestroyed: false, IsMyPlayer: false } prey
                && angler.CanEatThisTing(prey))
            {
                var heading = Quaternion.Look(angler.Position - prey.Position + Vector3.Forward);
                prey.BlendHeading(heading, angler.PassiveValue * 0.5f);
            }
        }
    }

    private static void Charge(AnglerFish angler, float step)
    {
        // Swimming fills the meter by 1 in ten seconds and leaves at least a second of delay. At
        // rest nothing changes until the delay falls below 0.1; then the meter loses 1 in ninety
        // seconds while Fade moves towards 1.
        if (angler.IsSwimming)
        {
            angler.PassiveValue += step / 10;
            (angler.Fade, angler.FadeDelay) = (0, MathF.Max(angler.FadeDelay, 1));
        }
        else if (angler.FadeDelay < 0.1f)
        {
            angler.PassiveValue -= step / 90;
            angler.Fade = Scalar.Blend(angler.Fade, 1, step);
        }
    }

    private static void Show(AnglerFish angler, Light? light)
    {
        // Lit from a meter of about 0.19: 0.2 gives 0.11 and is lit, 0.18 gives 0.088 and is not.
        var isLit = (angler.PassiveValue - 0.1f) * 1.1f > 0.1f;
        light?.Enabled = isLit;
        angler.Invisible = angler.Fade > HiddenFrom;
        angler.ForEachSurface((isLit, angler.Invisible), static (renderer, material, look) =>
        {
            if (renderer.SceneObject.Name != SkinName || renderer.OwnMaterial is not { } skin)
                return;

            // The glow is read from the base material and written to the renderer's own, so
            // switching it off does not lose the value needed to switch it on again.
            skin.Set(Shaders.Glow, look.isLit ? material.GetVector(Shaders.Glow) : Vector4.Zero);
            SetMode(skin, look.Invisible ? RenderingMode.Transparent : RenderingMode.Opaque);
        });
    }

    private static void SetMode(Material material, RenderingMode mode)
    {
        material.Blending = mode is RenderingMode.Opaque or RenderingMode.Cutout ? Blending.Opaque : Blending.Alpha;
        // Opaque and Transparent also reset the colour to white, with an alpha of 1 or 0; the
        // other two modes leave it alone.
        if (mode is RenderingMode.Opaque or RenderingMode.Transparent)
            material.Colour = Colour.White with { A = mode == RenderingMode.Opaque ? 1 : 0 };
    }
}
