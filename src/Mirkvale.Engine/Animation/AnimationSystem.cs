namespace Mirkvale.Engine.Animation;

/// <summary>Advances a peer's animation players and then solves its bone chains, once a frame.</summary>
internal sealed class AnimationSystem
{
    private readonly Peer _peer = Peer.Current;

    public AnimationSystem() => _peer.On(FramePhase.Animation, Animate);

    private void Animate()
    {
        foreach (var player in Scene.All<AnimationPlayer>())
        {
            if (player.IsRunning)
                player.Advance(_peer.Clock.Delta, canBeSeen: !_peer.IsHeadless);
        }

        if (_peer.IsHeadless)
            return;

        foreach (var chain in Scene.All<FabrikChain>())
        {
            if (chain.IsRunning)
                chain.Solve();
        }
    }
}
