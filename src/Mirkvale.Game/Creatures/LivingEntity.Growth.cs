using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    /// <summary>How far short of its next level a creature is left when it loses one.</summary>
    public const float ExperienceStep = 25f / 2000;

    private const int MaxLevel = 100;
    private const int MaxLevelsPerChange = 5;
    private const float GrowthPerLevel = 0.1f;

    private int _level = 1;
    private float _experience;

    /// <summary>The level about to be taken, even when it is the present one.</summary>
    public event Action<int>? OnLevel;

    /// <summary>The change asked for, even when it is refused.</summary>
    public event Action<float>? OnExperience;

    public bool CanGainExperience { get; set; } = true;

    public bool CanLevelUp => _level < MaxLevel;

    public int Level
    {
        get => _level;
        set
        {
            OnLevel?.Invoke(value);
            var maxHealthBefore = MaxHealth;
            var growth = value > _level ? GrowthPerLevel : -GrowthPerLevel;
            for (var steps = Math.Abs(value - _level); steps > 0; steps--)
                Grow(growth * Scalar.Clamp(_scale * 0.5f, 0.8f, 1.2f));
            _level = value;
            Health += MaxHealth - maxHealthBefore;
        }
    }

    /// <summary>Gathered towards the next level. What one change cannot turn into levels waits for the next.</summary>
    public float Experience
    {
        get => _experience;
        set
        {
            OnExperience?.Invoke(value - _experience);
            if (!CanGainExperience)
                return;

            _experience = value;
            for (var i = 0; i < MaxLevelsPerChange; i++)
                SettleOneLevel();
        }
    }

    public virtual float GetRequiredExp()
    {
        if (Gameplay.GM != Gameplay.Mode.Survival)
            return Scale * Scalar.Clamp(Scale * 0.5f, 1, 5.5f) / 6;

        var bulk = (Scale + 0.1f) * Scalar.Clamp(Scale, 0.5f, 1.5f);
        return IsMyPlayer ? bulk * Scalar.Clamp(MinSize * 0.5f, 1, 5) * 0.125f : bulk / 12;
    }

    public override void Grow(float amount) =>
        base.Grow(Gameplay.GM == Gameplay.Mode.Survival ? amount * 0.3f * MinSize * 3.5f : amount);

    public override float GetExpValue() => base.GetExpValue() + 1;

    private void SettleOneLevel()
    {
        if (_experience > GetRequiredExp() && CanLevelUp)
        {
            _experience -= GetRequiredExp();
            Level++;
        }
        else if (_experience < 0 && Level > 1)
        {
            Level--;
            _experience = GetRequiredExp() - ExperienceStep;
        }
    }
}
