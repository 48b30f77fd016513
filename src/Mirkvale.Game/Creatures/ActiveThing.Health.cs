using Mirkvale.Game.Player;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

public partial class ActiveThing
{
    protected const float FullHealth = 100;

    private const float LowestHealth = -50000;
    private const float SmallestHeal = 0.001f;
    private const float KillCreditSeconds = 1;
    private const float MeatSeconds = 120;

    private float _health = 1;
    private bool isKillsLock;

    /// <summary>Raised once, from inside the change of health that kills.</summary>
    public event Action? OnDeath;

    /// <summary>The rise in health.</summary>
    public event Action<float>? OnHeal;

    /// <summary>Damage, attacker and type, after health has fallen.</summary>
    public event Action<float, ActiveThing?, LivingEntity.DamageType>? OnTakeDamage;

    /// <summary>Target, damage and type of a hit that this body is about to land.</summary>
    public event Action<ActiveThing, float, LivingEntity.DamageType>? BeforeDealDamage;

    /// <summary>Target, damage and type of a hit that this body has landed.</summary>
    public event Action<ActiveThing, float, LivingEntity.DamageType>? OnDealDamage;

    public float HealthStat { get; set; } = 1;

    public float MaxHealth { get; private set; }

    /// <summary>Set when health falls below 0, and cleared only by a respawn. At exactly 0 a body lives.</summary>
    public bool Dead { get; set; }

    /// <summary>The unscaled time of the last damage taken.</summary>
    public float lastDamageTime { get; private set; }

    /// <summary>The last attacker.</summary>
    public LivingEntity? LastDamage { get => field.OrNull(); set; }

    public float Health
    {
        get => _health;
        set
        {
            if (!Differ(_health, value))
                return;

            if (value - _health > SmallestHeal)
                OnHeal?.Invoke(value - _health);

            _health = Scalar.Clamp(value, LowestHealth, MaxHealth);
            if (_health < 0 && !Dead)
                Die();
            ShowHealth();
        }
    }

    /// <summary>Every body has the same, whatever its size and stat.</summary>
    public static float CalculateMaxHP(float scale, float healthStat) => FullHealth;

    /// <param name="attacker">Null for a hazard, or when whoever caused the damage has left.</param>
    public virtual void TakeDamage(float damage, LivingEntity? attacker, LivingEntity.DamageType type)
    {
        var wasAlive = !Dead;
        lastDamageTime = Time.RealNow;
        LastDamage = attacker = attacker.OrNull();
        Health -= damage;
        OnTakeDamage?.Invoke(damage, attacker, type);
        if (attacker is null)
            return;

        if (IsServer && wasAlive && Dead && attacker != this)
            CreditKill(attacker);
        if (IsLocalPlayer && attacker.netPlayer is { } killer)
            MobileCtrLib.Instance?.SetKiller(killer.playerName, killer.playerTeam);
    }

    /// <summary>Takes a hit that the server has worked out, between the two events of whoever dealt it.</summary>
    public void TakeHit(float damage, LivingEntity? dealer, LivingEntity.DamageType type)
    {
        dealer?.AnnounceHit(this, damage, type);
        TakeAnnouncedHit(damage, dealer, type);
    }

    /// <summary>Damage that a body does to itself, as one that gives up does, is taken but not dealt.</summary>
    internal void AnnounceHit(ActiveThing target, float damage, LivingEntity.DamageType type)
    {
        if (target != this)
            BeforeDealDamage?.Invoke(target, damage, type);
    }

    internal void TakeAnnouncedHit(float damage, LivingEntity? dealer, LivingEntity.DamageType type)
    {
        TakeDamage(damage, dealer, type);
        if (dealer is not null && dealer != this)
            dealer.OnDealDamage?.Invoke(this, damage, type);
    }

    public virtual string GetMeatName(float value, string fallback) => value switch
    {
        > 70 => "BigMeat",
        > 25 => "Meat1",
        > 8 => "Meat2",
        > 5 => "Meat3",
        _ => fallback,
    };

    /// <summary>On the server, leaves one piece of meat along the body for every client.</summary>
    public virtual void BreakIntoMeat()
    {
        if (!IsServer || Manager.BuildSpawnMeatObj() is not { } template)
            return;

        var meat = template.Instantiate(Position + Forward * Rng.Real(-Scale, Scale), Quaternion.Identity);
        NetServer.Current.Spawn(meat);
        Manager.OnWaitDestroy(meat, MeatSeconds, networked: true);
    }

    /// <summary>Drops every subscriber of <see cref="OnDeath"/>.</summary>
    protected void ForgetMourners() => OnDeath = null;

    protected void ShowHealth() => netPlayer?.hpBar?.SetHP(Scalar.Ratio(_health, MaxHealth));

    /// <summary>False for a value that is not a number, which is thus never stored.</summary>
    private static bool Differ(float held, float value) => MathF.Abs(held - value) > 1e-7f;

    private void Die()
    {
        (Dead, _health) = (true, 0);
        OnDeath?.Invoke();
        if (GetRigidbody is { } body)
            body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    private void CreditKill(LivingEntity killer)
    {
        if (isKillsLock)
            return;

        isKillsLock = true;
        CallAfter(KillCreditSeconds, UnisKillsLock);
        killer.kills++;
        SendLog(killer.Identity, Identity);
    }

    private void UnisKillsLock() => isKillsLock = false;
}
