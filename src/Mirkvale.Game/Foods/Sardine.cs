using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Foods;

/// <summary>A shoaling morsel that any damage stills.</summary>
public sealed class Sardine : Meat
{
    /// <summary>The shader value that paces the swaying of its mesh.</summary>
    private const string SwaySpeed = "_Speed";

    public bool IsDead
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            GetInChildren<MeshRenderer>()?.Overrides.Set(SwaySpeed, value ? 0 : 1);
            Get<Boid>()?.Enabled = !value;
        }
    }

    public override void TakeDamage(float damage, LivingEntity? attacker, LivingEntity.DamageType type)
    {
        base.TakeDamage(damage, attacker, type);
        IsDead = true;
    }
}
