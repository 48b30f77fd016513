/*
 * Holds land animals still in a standing or walking clip, works out the posed height of each
 * vertex from its bones, and compares the lowest with the expected ground.
 */
using Mirkvale.Content.Creatures;

namespace Mirkvale.Tests.Content.Bodies;

public sealed class LandPoseTests
{
    /// <summary>The ground is where each species' class holds its model while it plays that clip.</summary>
    [Theory]
    [InlineData("Penguin", "Idle-Stand", 0)]
    [InlineData("Penguin", "Walk-Stand", 0)]
    [InlineData("Seal", "Idle-Stand", -0.3f)]
    [InlineData("Aigialosaurus", "Stand-Idle", 0)]
    [InlineData("DwarfCaiman", "Stand-Walk", 0)]
    [InlineData("DwarfCaiman", "Swim-WalkWalk", -0.3f)]
    public void AnAnimalOnLandNeitherFloatsNorSinks(string species, string clip, float ground)
    {
        using var peer = new TestPeer();
        var model = Species.Named(species).Body.AttachTo(new SceneObject("Stand"));
        var state = model.Animation[clip]!;
        model.Animation.Play(clip);
        state.Speed = 0;

        peer.RunFrames();

        var rest = model.Body.Mesh.Geometry;
        // Each height is the weighted sum of where three bones would carry the vertex.
        var lowest = rest.Positions.Zip(rest.Skin, (point, skin) =>
            HeightOn(skin.Bone0, point) * skin.Weights.X + HeightOn(skin.Bone1, point) * skin.Weights.Y
            + HeightOn(skin.Bone2, point) * skin.Weights.Z).Min();
        Assert.Equal(ground, lowest, 0.05f);

        // The vertex's offset from the bone at rest is turned and moved with the joint. This takes
        // the bone to be unrotated at rest.
        float HeightOn(int bone, Vector3 point)
        {
            var joint = model.Renderer.Bones[bone];
            return (joint.Position + joint.Rotation * (point - model.Body.Bones[bone].Position)).Y;
        }
    }
}
