using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>The oxygen of a creature that breathes air. Each species steers itself to the surface.</summary>
public sealed class AirBreathing : Component
{
    /// <summary>Below this, an AI creature heads for the surface.</summary>
    public const float LowOxygen = 0.3f;

    private const float SecondsOfAir = 100;
    private const float SecondsBetweenChecks = 0.5f;
    private const float BreathesBelow = 0.97f;

    /// <summary>Given back for each wound of suffocation, which spaces them a second apart.</summary>
    private const float Gasp = 0.01f;

    private bool _wasHidden;

    public event Action? OnBreathe;

    /// <summary>The creature on the same object, unless another is set.</summary>
    public LivingEntity? entity { get; set; }

    /// <summary>The point that has to be above the water.</summary>
    public Transform? Nose { get; set; }

    /// <summary>1 when full; between two frames it may stand a little below 0.</summary>
    public float Oxygen { get; set; } = 1;

    /// <summary>Multiplies the drain.</summary>
    public float Speed { get; set; } = 1;

    protected override void OnEnabled()
    {
        entity ??= Get<LivingEntity>();
        StartRoutine(CheckForNose(SecondsBetweenChecks));
    }

    protected override void OnDisabled() => StopAllRoutines();

    protected override void OnFrame()
    {
        RefillOnRespawn();
        Oxygen = Scalar.Clamp01(Oxygen) - Time.Delta * Speed / SecondsOfAir;
        if (entity is not { IsMyPlayer: true } || Oxygen >= 0)
            return;

        Oxygen += Gasp;
        entity.DealDamage(entity, LivingEntity.DamageType.Normal);
    }

    private void RefillOnRespawn()
    {
        var isHidden = entity is { IsHidden: true };
        if (_wasHidden && !isHidden)
            Oxygen = 1;
        _wasHidden = isHidden;
    }

    private IEnumerator<Wait> CheckForNose(float period)
    {
        while (true)
        {
            yield return Wait.Seconds(period);
            if (!Nose.Exists())
            {
                Log.Error($"{SceneObject.Name} has no nose to breathe through.");
                yield break;
            }

            if (Oxygen < BreathesBelow && Nose.Position.Y > ActiveThing.WaterLevel)
            {
                // A meter that the last frame's drain took a little below 0 comes back just short of full.
                Oxygen = MathF.Min(Oxygen + 1, 1);
                OnBreathe?.Invoke();
            }
        }
    }
}
