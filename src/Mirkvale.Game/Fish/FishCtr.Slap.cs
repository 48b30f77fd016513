using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

public partial class FishCtr
{
    /// <summary>Distance along the facing from which something counts as behind the fish.</summary>
    private const float Behind = -0.3f;

    private readonly List<Collider> _slapColliders = [];
    private float _slapTailCooldown = 1;
    private bool _slapSwitch;

    public bool CanSlap { get; set; } = true;

    /// <summary>How far behind the fish its slap lands, in halves of its size.</summary>
    public float SlapDistance { get; set; } = 1;

    private int SlapSide => _slapSwitch ? 1 : -1;

    /// <summary>Lashes out at whatever is behind the fish or holds it, to each side in turn.</summary>
    public void SlapTail()
    {
        if (!CanSlap || !CanAct || !_tailSwim.Exists() || _slapTailCooldown > 0 || Energy < 0.2f)
            return;

        _slapTailCooldown = 0.3f;
        _tailSwim.SlapTarget = SlapSide;
        Body.Velocity *= 0.6f;
        var center = Position - Forward * Scale * SlapDistance * 0.5f;
        Casts.OverlapSphere(center, Scale * 0.5f, Layers.HitShapeMask, _slapColliders);
        foreach (var collider in _slapColliders)
        {
            if (collider.AttachedBody?.Get<LivingEntity>() is { } victim && victim != this)
                Slap(victim);
        }

        ShakeOffBiters();
        TargetRotation = Body.Rotation * Quaternion.Euler(0, 30 * SlapSide, 0);
        _slapSwitch = !_slapSwitch;
    }

    private void ShakeOffBiters()
    {
        // A copy, since each creature that lets go leaves the list.
        foreach (var other in Bitten.ToArray())
        {
            if (other is not LivingEntity { IsDestroyed: false } creature)
                continue;

            var ahead = Vector3.Dot(Forward, creature.Position - Position);
            var advantage = Scale - creature.Scale;
            if (ahead < Behind)
            {
                Slap(creature);
            }
            else if (creature.BittenInto == this && Rng.Real(0, 0.4f) < MathF.Abs(ahead) / 3 + advantage)
            {
                creature.DestroyBite();
                if (advantage > 0)
                    creature.Stun(advantage);
                return;
            }
        }
    }

    private void Slap(LivingEntity victim)
    {
        var advantage = Scale - victim.Scale;
        if (advantage <= Rng.Real(-0.3f, 0.3f))
            return;

        victim.DestroyBite();
        if (advantage > 0)
            victim.Stun(1);
        DealDamage(victim, DamageType.Normal);

        var push = Transform.Right * 3 * SlapSide + 2 * (victim.Position - Position).Normalized;
        victim.Body.AddForce(push, ForceMode.VelocityChange);
    }
}
