using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Creatures;

public partial class ActiveThing
{
    protected const float SmallestScale = 0.1f;
    protected const float LargestScale = 50;

    /// <summary>The stored size, which a species' own <see cref="Scale"/> may exaggerate.</summary>
    protected float _scale = 1;

    /// <summary>The amount grown.</summary>
    public event Action<float>? OnGrow;

    /// <summary>The new size.</summary>
    public event Action<float>? OnScale;

    /// <summary>The size that the species is born with.</summary>
    public float MinSize { get; set; } = 0.2f;

    /// <summary>The largest size that a food spawner gives this kind.</summary>
    public float MaxSize { get; set; } = 1.33f;

    /// <summary>The first factor of <see cref="GetExpValue"/>.</summary>
    public int EXTRAFOODVALUE { get; set; } = 1;

    public virtual float Scale
    {
        get => _scale;
        set
        {
            if (!Differ(_scale, value))
                return;

            _scale = Scalar.Clamp(value, SmallestScale, LargestScale);
            MaxHealth = CalculateMaxHP(_scale, HealthStat);
            GetRigidbody?.Mass = _scale * _scale / (this is Food ? 20 : 1) + 1;
            Transform.LocalScale = new Vector3(_scale);

            // Last, so that what measures the body in a handler, such as the mouth sensor, finds its new size.
            OnScale?.Invoke(_scale);
        }
    }

    public float GetScale
    {
        get => Scale;
        set => Scale = value;
    }

    public virtual void Grow(float amount)
    {
        Scale = _scale + amount;
        OnGrow?.Invoke(amount);
    }

    /// <summary>The experience that the body is worth to whoever eats it.</summary>
    public virtual float GetExpValue()
    {
        var bonus = Gameplay.Diff switch
        {
            Gameplay.Difficult.Hard => 0.5f,
            Gameplay.Difficult.Normal => 0.25f,
            _ => 0,
        };
        var bulk = Gameplay.GM == Gameplay.Mode.Survival ? Scale : Scalar.Clamp(Scale, 0.2f, 2.5f);
        return (EXTRAFOODVALUE + bonus) * Scale * Scale * bulk * 15;
    }
}
