/*
 * Checks the eyeballs that are drawn over a body's painted eyes: which species have them, at what
 * distance they give way, and whether they follow the skin. The last check compares baked vertices
 * at rest and in a pose. It picks the skin's vertices under each ball once, at rest, and follows
 * those same vertices afterwards, measuring the gap between their middle and the ball's.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Tests.Content.Bodies;

public sealed class EyeballTests
{
    public static TheoryData<string> WithEyes =>
        [.. Species.All.Where(known => known.Body.Eyeballs is not null).Select(known => known.Name)];

    [Fact]
    public void EveryPlanWithPaintedEyesGivesThemBallsToLookAbout()
    {
        var withoutBalls = Species.All.Where(known => known.Body is { Landmarks.Eyes.Count: > 0, Eyeballs: null });

        Assert.Empty(withoutBalls.Select(known => known.Name));
        Assert.NotNull(Species.Named("Dory").Body.Eyeballs);
    }

    [Fact]
    public void TheBallsAreDrawnNearAndLeftToThePaintedEyesWhereTheFarMeshTakesOver()
    {
        using var peer = new TestPeer();
        var body = Species.Named("Dory").Body;
        var model = body.AttachTo(new SceneObject("Dory"));
        var eye = (MeshRenderer)model.Root.Get<EyeLib>()!.rightEyeRenderer!;
        // These are the distances at which the middle and the last mesh take over. A factor of
        // 0.99 tests just before a switch, and the bare value tests the switch itself.
        var (middle, far) = (model.Renderer.DetailLevels[0].From, model.Renderer.DetailLevels[^1].From);

        Assert.Same(body.Mesh, model.Renderer.MeshAt(middle * 0.99f));
        Assert.Same(body.MiddleMesh, model.Renderer.MeshAt(far * 0.99f));
        Assert.Same(body.Eyeballs!.Right, eye.MeshAt(far * 0.99f));
        // The ball vanishes at the very distance where the far mesh appears, so there is neither a
        // gap nor an overlap.
        Assert.Null(eye.MeshAt(far));
        Assert.Same(body.FarMesh, model.Renderer.MeshAt(far));
    }

    /// <summary>In a swimming pose with the first blend shape at full, each ball stays where it was over its dome.</summary>
    [Theory]
    [MemberData(nameof(WithEyes))]
    public void TheBallsStayOverThePaintedEyesHoweverTheBodyBendsOrSwells(string species)
    {
        using var peer = new TestPeer();
        var body = Species.Named(species).Body;
        var model = body.AttachTo(new SceneObject(species));
        var eyes = model.Root.Get<EyeLib>()!;
        var balls = new[] { eyes.leftEyeRenderer, eyes.rightEyeRenderer }.Cast<SkinnedMeshRenderer>().ToArray();
        peer.RunFrames();
        // The domes must be found before the pose is set, because they are lists of vertex indices
        // chosen by their place at rest.
        var domes = balls.Select(ball => DomeUnder(ball, model.Renderer)).ToArray();
        var atRest = Gaps();

        var clip = body.Clips.FirstOrDefault(clip => clip.Name == "Swim") ?? body.Clips[0];
        // Speed 0 holds the clip at 30% of its length, so the frames run below do not move it on.
        var state = model.Animation[clip.Name]!;
        (state.Enabled, state.Weight, state.Speed, state.NormalizedTime) = (true, 1, 0, 0.3f);
        if (body.Shapes.Count > 0)
            model.Renderer.BlendShapeWeights[0] = SkinnedMeshRenderer.FullShapeWeight;
        peer.RunFrames();

        Assert.Equal(body.Mesh.Geometry.BindPoses, balls[0].Mesh!.Geometry.BindPoses);
        Assert.Equal(body.Shapes.Count, balls[1].Mesh!.Geometry.BlendShapes.Length);
        // The gap need not be zero, but the pose may shift it by no more than 0.004.
        Assert.All(atRest.Zip(Gaps()), gaps => Assert.InRange(Vector3.Distance(gaps.First, gaps.Second), 0, 0.004f));
        // At rest the two middles must also lie within the ball's own radius, or a ball that was
        // misplaced from the start would pass.
        Assert.All(atRest.Zip(balls), rest => Assert.InRange(rest.First.Length(), 0, ReachOf(rest.Second)));

        // Both meshes are baked in their current pose, so a second call after the pose is set
        // gives new gaps for the same vertices.
        Vector3[] Gaps()
        {
            var skin = model.Renderer.Bake().Positions;
            return [.. balls.Select((ball, i) => Middle(ball.Bake().Positions) - Middle([.. domes[i].Select(v => skin[v])]))];
        }
    }

    /// <summary>The skin's vertices within the ball's reach of its middle, at rest.</summary>
    private static int[] DomeUnder(SkinnedMeshRenderer ball, SkinnedMeshRenderer skin)
    {
        // The extra 5% takes in skin that lies just outside the ball's surface.
        var (middle, reach) = (Middle(ball.Mesh!.Geometry.Positions), ReachOf(ball) * 1.05f);
        var rest = skin.Mesh!.Geometry.Positions;
        return [.. Enumerable.Range(0, rest.Length).Where(i => Vector3.Distance(rest[i], middle) <= reach)];
    }

    private static float ReachOf(SkinnedMeshRenderer ball)
    {
        var points = ball.Mesh!.Geometry.Positions;
        var middle = Middle(points);
        return points.Max(point => Vector3.Distance(point, middle));
    }

    /// <summary>
    /// The plain average of the points. For an empty set it is not a number, which fails the range
    /// checks above.
    /// </summary>
    private static Vector3 Middle(IReadOnlyCollection<Vector3> points) =>
        points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count;
}
