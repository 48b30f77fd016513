/*
 * Stops the wriggle and the shoaling together when damage arrives, through the IsDead setter,
 * which also restores both when set back to false.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Foods;

/// <summary>A shoaling morsel that any damage stills.</summary>
public sealed class Sardine : Meat
{
    public bool IsDead
    {
        get;
        set
        {
            // Further damage ends here, so the renderer and the Boid change only when the state
            // does.
            if (field == value)
                return;

            field = value;
            GetInChildren<MeshRenderer>()?.Overrides.Set(Shaders.WrigglePace, value ? 0 : 1);
            Get<Boid>()?.Enabled = !value;
        }
    }

    public override void TakeDamage(float damage, LivingEntity? attacker, LivingEntity.DamageType type)
    {
        base.TakeDamage(damage, attacker, type);
        IsDead = true;
    }
}
