using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Foods;

/// <summary>A cloud that feeds whoever swims through it, and thins as it does.</summary>
public sealed class Plancton : Food
{
    public static int Amount => CountOf<Plancton>();

    /// <summary>Sizes the cloud, and leaves the object and its mass alone.</summary>
    public override float Scale
    {
        get => _scale;
        set
        {
            _scale = Scalar.Clamp(value, MinSize, MaxSize);
            if (GetInChildren<ParticleSystem>() is { } cloud)
                (cloud.Rate, cloud.Lifetime) = (_scale * 10, _scale * 10);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedBody?.Get<LivingEntity>() is not { IsHidden: false } creature)
            return;

        var mouthful = Scalar.Clamp(creature.Scale * creature.Magnitude / 100 + 0.05f, 0, Scale);
        creature.Experience += mouthful / 3;
        Scale -= mouthful;
    }
}
