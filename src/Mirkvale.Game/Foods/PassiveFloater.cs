/*
 * Grows a cloud by chance at physics steps and fits its particles to its size through the OnScale
 * handler, which also removes a cloud that is nearly gone.
 */
using Mirkvale.Engine.Particles;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Foods;

/// <summary>A weightless cloud that is nibbled rather than swallowed, and slowly grows back.</summary>
public sealed class PassiveFloater : Food
{
    private const float FullSize = 2;
    private const float GrowthChance = 0.6f;

    public float value { get; set; } = 1;

    public override float GetExpValue() => value * Scalar.Clamp(Scale, 1, 1.5f);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnScale += FitCloud;
    }

    protected override void OnPhysicsStep()
    {
        // The size is tested before the step, so 1.98 can still grow to 2.03.
        if (Scale < FullSize && LivingEntity.Chance(GrowthChance))
            Scale += 0.05f;
    }

    private void FitCloud(float size)
    {
        if (size < 0.11f)
            Remove();
        // A size of 0.6 allows 50 particles.
        GetInChildren<ParticleSystem>()?.MaxParticles = (int)((size - 0.1f) * 100);
    }
}
