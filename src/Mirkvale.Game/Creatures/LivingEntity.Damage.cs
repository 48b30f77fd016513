using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Player;
using Mirkvale.Game.SeaLife;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    public enum DamageType
    {
        Normal,
        Poison,
        Electricity,
    }

    /// <summary>The game time of the last hit from another creature, or of the last stun or paralysis.</summary>
    public float TimeTookDamage { get; set; }

    /// <summary>The game time at which it last tried to eat.</summary>
    public float TimeDoneDamage { get; set; }

    /// <summary>The base damage of grabs, sabre hits and shocks; the same at every size.</summary>
    public static float CalculateDamage(float scale) => 0.044f;

    /// <summary>The armour factor: teeth do little against a placoderm's head or a crab's back.</summary>
    public static float CalculateDefence(MouthType mouth, ActiveThing? defender, Vector3 attackAngle)
    {
        float Armour(Vector3 weakSide, float least) =>
            Scalar.Clamp(1 / MathF.Pow((Vector3.Angle(attackAngle, weakSide) + 10) / 120, 2), least, 3);

        return (mouth, defender.OrNull()) switch
        {
            (MouthType.Teeth, Placoderm fish) => Armour(fish.Forward, 0.15f),
            (MouthType.Teeth, Crab crab) => Armour(crab.Upward, 0.4f),
            _ => 1,
        };
    }

    /// <summary>
    /// Runs on every copy of the attacker; its owner's asks the server for the damage. A creature left at exactly 0
    /// health still lives, but neither deals damage nor draws it this way.
    /// </summary>
    public virtual void DealDamage(ActiveThing? target, DamageType type)
    {
        if (IsMyPlayer && Health > 0 && target.Exists() && target is Food or LivingEntity { Health: > 0 })
            CmdDealDamage(Identity, target.Identity, type);
    }

    [Command]
    public void CmdDealDamage(NetObject? attacker, NetObject? taker, DamageType type)
    {
        if (!Remote().Sent(attacker, taker, type) && attacker == Identity)
            AIDealDamage(attacker, taker, type);
    }

    /// <summary>The server's ruling on a hit, whether a player or its own AI landed it.</summary>
    public void AIDealDamage(NetObject? attacker, NetObject? taker, DamageType type)
    {
        if (attacker?.Get<LivingEntity>() is not { IsHidden: false } dealer
            || taker?.Get<ActiveThing>() is not { IsHidden: false } target)
        {
            return;
        }

        if (target is Food food)
            dealer.Consume(food);
        else
            dealer.Wound(target, type);
    }

    public override void TakeDamage(float damage, LivingEntity? attacker, DamageType type)
    {
        if (IsHidden)
            return;

        base.TakeDamage(damage, attacker, type);
        if (IsServer)
            RpcDealDamage(attacker.OrNull()?.Identity, Identity, damage, Health, type);
        if (attacker.Exists() && attacker != this)
            ReactToHit(attacker);
    }

    [ClientCall]
    public void RpcDealDamage(NetObject? attacker, NetObject? taker, float damage, float newHp, DamageType type)
    {
        if (Remote().Sent(attacker, taker, damage, newHp, type) || ClientCopyOf(taker) is not { } victim)
            return;

        var dealer = attacker?.Get<LivingEntity>();
        victim.TakeHit(damage, dealer, type);
        victim.Health = newHp;
        Manager.damageExplosionEf?.Instantiate(victim.Position, Quaternion.Identity);
        if (dealer is { IsMyPlayer: true } && dealer != victim)
            MobileCtrLib.Instance?.Show(new Colour(0, 1, 0), $"+{(int)damage}", 1, victim.Transform);
    }

    /// <summary>Relays damage to the client that owns a body, which applies it to its own copy.</summary>
    [Command]
    public void CmdDamage(NetObject? identity, float damage, DamageType type)
    {
        if (!Remote().Sent(identity, damage, type) && !IsHidden && float.IsFinite(damage) && damage >= 0)
            RpcDamage(identity, damage, type);
    }

    [ClientCall]
    public void RpcDamage(NetObject? identity, float damage, DamageType type)
    {
        if (!Remote().Sent(identity, damage, type) && identity is { IsOwned: true })
            identity.Get<ActiveThing>()?.TakeDamage(damage, this, type);
    }

    protected void FeelHit()
    {
        Anger = Scalar.Clamp(Anger - 1, -1, 1);
        Pain += 2;
        TimeTookDamage = Time.Now;
    }

    private float DamageAgainst(ActiveThing target) => DamageStat / (target.DefenseStat / 100 + 1);

    private void Wound(ActiveThing target, DamageType type)
    {
        // Announced before it is worked out, since a listener may raise the attack stat for this one hit.
        AnnounceHit(target, DamageAgainst(target), type);
        var damage = DamageAgainst(target);
        if (Chance(20))
            damage += Rng.Integer(1, 3);
        target.TakeAnnouncedHit(Scalar.Clamp(damage, 0, 2 * target.MaxHealth), this, type);
    }

    private void ReactToHit(LivingEntity attacker)
    {
        if (IsServerAI && !IsHidden)
        {
            if (ShouldGetScared(attacker))
                TakeFright(attacker);
            else
                StartHunting(attacker);
        }

        FeelHit();
    }
}
