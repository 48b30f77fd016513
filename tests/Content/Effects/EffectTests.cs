/*
 * Instantiates an effect on a lone peer and checks that its particle systems all hold particles
 * after 0.15 seconds, and that it is gone about four seconds later.
 */
using Mirkvale.Content.Effects;
using Mirkvale.Engine.Particles;

namespace Mirkvale.Tests.Content.Effects;

public sealed class EffectTests
{
    [Theory]
    [InlineData(EffectContent.Splash, 0.1f)]
    [InlineData(EffectContent.Plunge, -2)]
    [InlineData(EffectContent.Wound, -5)]
    [InlineData(EffectContent.MeatBurst, -5)]
    [InlineData(EffectContent.Love, -5)]
    public void APassingEffectShowsEveryLayerAndThenRemovesItself(string path, float height)
    {
        using var peer = new TestPeer();
        EffectContent.Install(peer.Peer);
        var effect = Resources.Require<SceneObject>(path).Instantiate(Vector3.Up * height, Quaternion.Look(Vector3.Up));

        peer.RunSeconds(0.15f);
        Assert.All(effect.GetAllInChildren<ParticleSystem>(), layer => Assert.False(layer.Particles.IsEmpty));
        peer.RunSeconds(4);
        // Nothing else was put in the scene, so an empty root list means that the effect destroyed
        // itself.
        Assert.Empty(Scene.Roots);
    }
}
