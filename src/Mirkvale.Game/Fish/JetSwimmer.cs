namespace Mirkvale.Game.Fish;

/// <summary>A squid or cuttlefish, which hunts by its own jet.</summary>
public abstract class JetSwimmer : Predator
{
    /// <summary>The share of its thrust that it has at the moment.</summary>
    protected abstract float Throttle { get; }

    protected override void OnAttemptToSwim() => Jet(Throttle);
}
