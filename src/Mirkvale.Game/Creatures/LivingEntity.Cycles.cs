namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private const float EnergyPerSecond = 0.333f;

    /// <summary>The frame's length and the creature itself.</summary>
    public event Action<float, LivingEntity>? OnUpdate;

    /// <summary>The physics step's length.</summary>
    public event Action<float>? OnFixedUpdate;

    public float Anger { get; set; }

    public float Pain { get; set; }

    public float Focus { get; set; }

    /// <summary>What <see cref="Focus"/> settles towards; it wanders by itself.</summary>
    public float DefaultFocus { get; set; }

    /// <summary>The meter of its passive ability, 0 to 1.</summary>
    public float PassiveValue { get; set => field = Scalar.Clamp01(value); }

    /// <summary>Seconds until its active ability is ready.</summary>
    public float ActiveCooldown { get; set => field = Scalar.Clamp(value, 0, 99999); }

    public bool UlimateOn { get; set; }

    private bool IsThinking => IsServerAI && CanAct && !IsHidden;

    protected override void OnFrame()
    {
        // A change to any of these lasts for one frame.
        (HealthRegeneration, IsWounded, CurrentSpeed) = (1, false, mSpd);
        OnUpdate?.Invoke(Time.Delta, this);
        AgeMeters(Time.Delta);
        if (!CanAct)
            return;

        ShedWounds();
        if (IsServer)
            AutoHP();
        DriftMoods(Time.RealDelta);
        if (!IsServer)
            SplashOnLeaping();
        if (IsThinking)
            Think();
    }

    protected override void OnPhysicsStep()
    {
        if (GetRigidbody is null)
            return;

        _mateDelay -= Time.Step;
        FollowBites();
        base.OnPhysicsStep();
        OnFixedUpdate?.Invoke(Time.Step);
        if (!(IsWounded && NerfTime))
            Movement();
        if (IsThinking)
            DodgeObtacle();
    }

    private void AgeMeters(float seconds)
    {
        Energy = Scalar.Clamp01(IsSprinting ? Energy : Energy + seconds * EnergyPerSecond);
        Pain = Scalar.Blend(Pain, 0, 4 * seconds);
        EatDelay -= seconds;
        ExpensiveOperationDelay -= seconds;
    }

    private void DriftMoods(float seconds)
    {
        Anger = Scalar.Blend(Anger, 0, 3 * seconds);
        DefaultFocus = Scalar.Blend(DefaultFocus, 0, 0.5f * seconds);
        Focus = Scalar.Blend(Focus, DefaultFocus, seconds);
        if (Chance(5))
            DefaultFocus += Rng.Real(-0.5f, 0.5f);
    }
}
