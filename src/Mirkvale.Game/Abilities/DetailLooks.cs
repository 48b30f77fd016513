/*
 * Hands a visitor the renderer and base material of each of a creature's details, passing over
 * particle systems and entries that lack either.
 */
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Abilities;

internal static class DetailLooks
{
    /// <summary>Visits the surfaces of a creature whose look an ability may change.</summary>
    public static void ForEachSurface<T>(this LivingEntity creature, T value, Action<Renderer, Material, T> visit)
    {
        // The value travels as an argument, so callers that run every step can pass a static
        // lambda and capture nothing.
        var details = creature.GetDetailRenderers;
        for (var i = 0; i < details.Count; i++)
        {
            if (details[i] is { Renderer: { } renderer and not ParticleSystem, BaseMaterial: { } material })
                visit(renderer, material, value);
        }
    }
}
