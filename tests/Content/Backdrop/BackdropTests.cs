/*
 * Builds the reef backdrop in a test peer, runs three frames and checks which fish draw baked
 * frame meshes and which are still skinned.
 */
using Mirkvale.Content;
using Mirkvale.Content.Backdrop;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Tests.Content.Backdrop;

public sealed class BackdropTests
{
    [Fact]
    public void TheFarShoalSwimsByFramesThatItsFishShareAndTheNearOnesBySkins()
    {
        using var peer = new TestPeer();
        GameContent.Install(peer.Peer);
        ReefBackdrop.Build();
        peer.RunFrames(3);

        var baked = Scene.All<AutoMeshBake>().ToList();
        var frames = baked.Select(bake => bake.GetInChildren<MeshRenderer>()!.Mesh!).ToList();
        Assert.Equal(22, baked.Count);
        Assert.All(frames, frame => Assert.StartsWith("BakedFrame", frame.Name));
        // With 22 fish on at most 16 meshes, some must share one, and a minimum of 2 shows that
        // they are not all on the same frame.
        Assert.InRange(frames.Distinct().Count(), 2, 16);
        Assert.Equal(17, Scene.All<SkinnedMeshRenderer>().Count(skin => skin is { ShapeSource: null, SceneObject.IsActiveInHierarchy: true }));
        Assert.Empty(peer.Complaints);
    }
}
