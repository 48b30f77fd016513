/*
 * Checks the generated bodies of all species and two foods: mesh soundness, triangle budgets, clip
 * tracks and landmarks. Two further tests cover the jaw's movement on an instantiated copy and the
 * refusal of a badly ordered body plan. The shared mesh checks are in AssertSound, which runs once
 * for each level of detail.
 */
using System.Text;
using Mirkvale.Content.Bodies;
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Foods;
using Mirkvale.Content.Loading;
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Tests.Content.Bodies;

public sealed class BodyTests
{
    private static readonly Body[] Foods = [FoodModels.Shrimp, FoodModels.Insect];

    public static TheoryData<string> Names =>
        [.. Species.All.Select(known => known.Name), .. Foods.Select(food => food.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySpeciesHasSoundMeshesWithinTheBudgetAndClipsForItsOwnBones(string species)
    {
        // Foods are not looked up as species, so they are tried first and a name not found there
        // goes to Species.
        var body = Array.Find(Foods, food => food.Name == species) ?? Species.Named(species).Body;

        AssertSound(body, body.Mesh, maxTriangles: 3600);
        // The budgets are chained: a near mesh of 2000 triangles allows the middle one 1500, and
        // the far one then gets at most 900.
        AssertSound(body, body.MiddleMesh, maxTriangles: body.Mesh.Geometry.TriangleCount * 3 / 4);
        AssertSound(body, body.FarMesh, maxTriangles: Math.Min(900, body.MiddleMesh.Geometry.TriangleCount));

        // Each level is posed from its own bind poses, so that drawing it never makes the near mesh.
        Assert.Equal(body.Mesh.Geometry.BindPoses, body.MiddleMesh.Geometry.BindPoses);
        Assert.Equal(body.Mesh.Geometry.BindPoses, body.FarMesh.Geometry.BindPoses);
        Assert.All(
            body.Clips.SelectMany(clip => clip.Tracks),
            track => Assert.Contains(track.Bone, body.Bones.Select(bone => bone.Name).Append("")));
        Assert.NotEmpty(body.Landmarks.Capsules);
        Assert.True(body.Landmarks.MouthRadius > 0);
    }

    [Fact]
    public void TheMouthOfACopyIsWidestAtHalfStrengthAndShutAtFull()
    {
        using var peer = new TestPeer();
        var template = SceneObject.Template("Shark");
        var body = Species.Named("Great white shark").Body.AttachTo(template).Body;
        var copy = template.Instantiate();
        var model =
            new BodyModel(body, copy.GetInChildren<AnimationPlayer>()!, copy.GetInChildren<SkinnedMeshRenderer>()!);
        // At speed 0 the clip stays at the time that GapeAt sets, and at full weight it alone
        // decides the pose.
        var bite = model.Animation["OpenMouth"]!;
        (bite.Enabled, bite.Weight, bite.Speed) = (true, 1, 0);

        Assert.True(model.Jaw!.IsWithin(copy.Transform));
        Assert.Equal(body.Landmarks.JawOpenRotation.X, GapeAt(0.5f), 0.2f);
        Assert.Equal(0, GapeAt(1), 0.2f);

        // Sets the clip's time, then runs frames so that the pose reaches the jaw, whose turn from
        // its unrotated state is the gape.
        float GapeAt(float strength)
        {
            bite.Time = strength * 0.5f / bite.Length;
            peer.RunFrames();
            return Quaternion.Angle(Quaternion.Identity, model.Jaw.LocalRotation);
        }
    }

    [Fact]
    public void SectionsOutOfOrderAreRefusedByName()
    {
        // The first numbers run 0, 2, 1, so the third section falls back behind the second.
        const string Json =
            """{ "plan": "fish", "profile": { "sections": [[0, 1, 0, 1], [2, 1, 0, 1], [1, 1, 0, 1]] } }""";

        var fault = Assert.Throws<ContentException>(
            () => DataFiles.Parse<BodyPlan>(new MemoryStream(Encoding.UTF8.GetBytes(Json)), "Odd.json"));

        Assert.Contains("profile.sections", fault.Message);
    }

    private static void AssertSound(Body body, Mesh mesh, int maxTriangles)
    {
        var geometry = mesh.Geometry;
        // The slack of 0.06 lets vertices lie slightly outside the stated bounds.
        var room = mesh.Bounds.Grown(0.06f);
        Assert.InRange(geometry.TriangleCount, 50, maxTriangles);
        Assert.All(geometry.Positions, position => Assert.True(room.Contains(position)));
        Assert.All(geometry.Normals, normal => Assert.Equal(1, normal.Length(), 0.01f));
        // Weights that did not add up to 1 would shrink or stretch the skin as the bones move.
        Assert.All(geometry.Skin, skin => Assert.Equal(1, Vector4.Sum(skin.Weights), 0.001f));
        Assert.All(geometry.BlendShapes, shape =>
        {
            Assert.Equal(geometry.Positions.Length, shape.Offsets.Length);
            // At least one vertex must move noticeably, so an empty shape fails, and none may move
            // further than 2.
            Assert.InRange(shape.Offsets.Max(offset => offset.Length()), 0.001f, 2);
        });
        Assert.Equal(body.Bones.Count, geometry.BindPoses.Length);
    }
}
