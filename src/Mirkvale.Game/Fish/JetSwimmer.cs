namespace Mirkvale.Game.Fish;

/// <summary>A squid or cuttlefish, which moves by its own jet and pays for a sprint by the thrust that it gets.</summary>
public abstract class JetSwimmer : Predator
{
    /// <summary>The share of its thrust that it has at the moment.</summary>
    protected abstract float Throttle { get; }

    protected override void OnAttemptToSwim()
    {
        if (!IsSwimming || IsAboveWaterLevel)
            return;

        var thrust = DragBoost * GlobalFishSpeed * CurrentSpeed * TotalSpeedModfier;
        if (IsSprinting)
        {
            thrust *= (Energy + 0.33f) * 3 * Scalar.Clamp(_scale, 0.7f, 1.3f);
            Energy -= thrust;
        }

        this.Propel(thrust * Throttle);
    }
}
