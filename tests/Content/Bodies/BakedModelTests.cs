/*
 * Attaches baked copies of one food model to scene objects and runs frames so that the bakes take
 * place, then compares the meshes shown. One copy asks for a clip that does not exist.
 */
using Mirkvale.Content.Bodies;
using Mirkvale.Content.Foods;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Tests.Content.Bodies;

public sealed class BakedModelTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void CopiesOfAModelBakeOnceAndShareTheFramesAndAMissingClipLeavesTheModelAlone()
    {
        var body = FoodModels.Shrimp;
        var bakes = Enumerable.Range(0, 2).Select(i => body.AttachBakedTo(new SceneObject($"Fish {i}"), reach: 30)).ToList();
        var odd = body.AttachBakedTo(new SceneObject("Odd"), reach: 30);
        odd.AnimationName = "Nope";
        _peer.RunFrames(3);

        var shown = bakes.Select(bake => bake.GetInChildren<MeshRenderer>(includeInactive: false)!).ToList();
        Assert.All(shown, renderer => Assert.StartsWith("BakedFrame", renderer.Mesh!.Name));
        // This compares references, so two equal meshes baked separately would fail.
        Assert.Same(shown[0].Mesh, shown[1].Mesh);
        // The whole list is compared, so a complaint from either good copy fails too.
        Assert.Equal(["Unable to get clip 'Nope'"], _peer.Complaints);
        Assert.NotNull(odd.GetInChildren<SkinnedMeshRenderer>());
    }
}
