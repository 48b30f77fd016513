namespace Mirkvale.Engine.Particles;

/// <summary>Advances a peer's particles and trails, once a frame.</summary>
internal sealed class EffectsSystem
{
    private readonly Peer _peer = Peer.Current;

    public EffectsSystem() => _peer.On(FramePhase.Effects, Advance);

    /// <summary>Apart from the peer's own source, so that what is only shown never changes the rules' draws.</summary>
    public RandomSource Random { get; } = new(RandomSource.SeedOf(nameof(EffectsSystem)));

    private void Advance()
    {
        foreach (var system in Scene.All<ParticleSystem>())
            system.Advance(_peer.Clock.Delta);

        if (_peer.IsHeadless)
            return;

        foreach (var trail in Scene.All<TrailRenderer>())
        {
            if (trail.IsRunning)
                trail.Advance(_peer.Clock.Delta);
        }
    }
}
