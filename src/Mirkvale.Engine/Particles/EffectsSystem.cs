namespace Mirkvale.Engine.Particles;

/// <summary>Advances a peer's particles and trails, once a frame.</summary>
internal sealed class EffectsSystem
{
    /// <summary>Fewer particles than this are moved on the peer's own thread, where they cost less than a hand-off.</summary>
    private const int ParticlesToShare = 512;

    private readonly Peer _peer = Peer.Current;
    private readonly List<ParticleSystem> _moving = [];
    private readonly Action<int> _move;

    public EffectsSystem()
    {
        _move = i => _moving[i].MoveAll();
        _peer.On(FramePhase.Effects, Advance);
    }

    /// <summary>Apart from the peer's own source, so that what is only shown never changes the rules' draws.</summary>
    public RandomSource Random { get; } = new(RandomSource.SeedOf(nameof(EffectsSystem)));

    /// <summary>
    /// Particles are born in turn, since they share a source of chance, and then moved system by system on several
    /// threads: moving reads only a system's own particles and settings.
    /// </summary>
    private void Advance()
    {
        var seconds = _peer.Clock.Delta;
        var particles = 0;
        _moving.Clear();
        foreach (var system in Scene.All<ParticleSystem>())
        {
            if (!system.BeginAdvance(seconds))
                continue;

            particles += system.Particles.Length;
            _moving.Add(system);
        }

        if (particles < ParticlesToShare)
        {
            foreach (var system in _moving)
                system.MoveAll();
        }
        else
            Parallel.For(0, _moving.Count, _move);

        foreach (var system in Scene.All<ParticleSystem>())
            system.EndAdvance(seconds);

        if (_peer.IsHeadless)
            return;

        foreach (var trail in Scene.All<TrailRenderer>())
        {
            if (trail.IsRunning)
                trail.Advance(_peer.Clock.Delta);
        }
    }
}
