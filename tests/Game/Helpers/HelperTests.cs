/*
 * Checks small independent helpers: the frame dispatcher, settings assets, one-purpose components,
 * a PID controller, attack and spline curves, noise and enum parsing. Each test builds the scene
 * objects it needs on a fresh TestPeer and advances time by running frames. Pure calculations are
 * compared with numbers that can be worked out by hand.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Helpers;
using Stamps = Mirkvale.Game.Helpers.Clock;

namespace Mirkvale.Tests.Game.Helpers;

public sealed class HelperTests : IDisposable
{
    /// <summary>
    /// Faults are collected as complaints and not rethrown, so a test can throw inside a queued
    /// action and still go on.
    /// </summary>
    private readonly TestPeer _peer = new(rethrowFaults: false);

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void QueuedActionsRunInOrderInOnePassDespiteAFault()
    {
        var dispatcher = new SceneObject("Dispatcher").Add<FrameDispatcher>();
        List<int> ran = [];
        // The inner action is queued behind those already waiting, so 1 is added before 2, yet
        // both run in the same frame. The fault between them costs only one complaint.
        dispatcher.RunFrame(() => dispatcher.RunFrame(() => ran.Add(2)));
        dispatcher.RunFrame(() => throw new InvalidOperationException());
        dispatcher.RunFrame(() => ran.Add(1));
        // Waits for a fixed step, which the first frame does not reach; the six frames that follow
        // do.
        dispatcher.RunFixed(() => ran.Add(3));

        _peer.RunFrames();
        Assert.Equal([1, 2], ran);
        _peer.RunFrames(6);
        Assert.Equal([1, 2, 3], ran);
        Assert.Single(_peer.Complaints);
    }

    [Fact]
    public void OnlyRealDelaysEndWhileTheGameIsPaused()
    {
        var dispatcher = new SceneObject("Dispatcher").Add<FrameDispatcher>();
        List<string> ran = [];
        // With the scale at 0 game time stands still, so the scaled delay never ends. The real
        // delay of 0 still waits for a frame, as the empty list shows, and the stopped one never
        // runs.
        Time.Scale = 0;
        dispatcher.RunDelayed(0, () => ran.Add("real"));
        dispatcher.RunDelayed(0.1f, () => ran.Add("stopped")).Stop();
        FrameDispatcher.RunDelayedScaled(0.1f, () => ran.Add("game"));
        Assert.Empty(ran);

        _peer.RunSeconds(1);
        Assert.Equal(["real"], ran);
    }

    [Fact]
    public void ASettingsAssetIsBuiltOnceAndOneOfAnotherTypeIsAnError()
    {
        var builds = 0;
        Assert.Null(Tuning.Asset);
        // The factory counts its calls, so a count of 1 after reading both Asset and Instance
        // proves that the first result is kept.
        _peer.Peer.Resources.Add(Tuning.ResourcePath, () => new Tuning { Builds = ++builds });
        Assert.Same(Tuning.Asset, Tuning.Instance);
        Assert.Equal(1, builds);

        // Adding under the same path replaces the earlier asset, and the cached Tuning must not
        // hide that the new one is a string.
        _peer.Peer.Resources.Add(Tuning.ResourcePath, () => "Tuning");
        Assert.Throws<InvalidCastException>(() => Tuning.Asset);
    }

    [Fact]
    public void SmallComponentsDoTheirOneThing()
    {
        var body = new SceneObject("Body");
        body.Transform.SetPose(Vector3.One, Quaternion.Euler(0, 90, 0));
        var rigidbody = body.Add<Rigidbody>();
        var keel = new SceneObject("Keel") { Transform = { Position = new Vector3(1, 0, 3) } };
        keel.Transform.SetParent(body.Transform);
        keel.Add<CenterOfMass>();
        var (beta, shortLived) = (new SceneObject("Beta"), new SceneObject("Brief"));
        beta.Add<BETAONLY>();
        shortLived.Add(new SelfDestroy { time = 0 });

        _peer.RunFrames();
        // The keel lies at (0, -1, 2) from the body in world space. The body is turned 90 degrees
        // about the vertical, so that offset becomes (-2, -1, 0) in its own axes.
        Near.Equal(new Vector3(-2, -1, 0), rigidbody.CenterOfMass!.Value);
        Assert.Equal((false, false), (beta.Active, shortLived.Exists()));
        Assert.Equal([100u, 101u], [Stamps.timestamp, Stamps.timestamp]);
    }

    /// <summary>
    /// The error is 2 and the step 0.2 s both times. The proportional part gives 2 twice, the sum
    /// gives 2 · 0.2 = 0.4 and then 0.8, and the change gives 2 / 0.2 = 10 and then 0, because the
    /// error stays the same.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 2, 2)]
    [InlineData(0, 1, 0, 0.4f, 0.8f)]
    [InlineData(0, 0, 1, 10, 0)]
    public void APidControllerWeighsTheErrorItsSumAndItsChange(float p, float i, float d, float first, float second)
    {
        var pid = new VectorPid(p, i, d);
        Near.Equal(Vector3.UnitX * first, pid.Step(Vector3.UnitX * 2, 0.2f));
        Near.Equal(Vector3.UnitX * second, pid.Step(Vector3.UnitX * 2, 0.2f));
    }

    /// <summary>
    /// The prey stands at the origin in its default pose. From behind, the aim stays on the line
    /// between the two; from the side it leaves that line by 2.594, and from the front by 7.26.
    /// </summary>
    [Theory]
    [InlineData(0, -20, 0, 0, -9.8f)]
    [InlineData(0, 20, -7.26f, 0, 9.8f)]
    [InlineData(20, 0, 11.615f, -2.594f, 0)]
    public void AnAttackSwingsWiderTheMoreThePreyFacesIt(float x, float z, float aimX, float aimY, float aimZ)
    {
        var hunter = new SceneObject("Hunter") { Transform = { Position = new Vector3(x, 0, z) } };
        var aim = BezierTest.GetAttackPoint(hunter.Transform, new SceneObject("Prey").Transform, Vector3.Down, 0.3f, 180, 1, 10);
        Near.Equal(new Vector3(aimX, aimY, aimZ), aim, 0.01f);
    }

    /// <summary>
    /// Seven points make two cubic curves that share the point at 3, so 0.5 is the joint and 0.75
    /// the middle of the second, at 4.5. Values outside 0 to 1 are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.5f, 3)]
    [InlineData(0.75f, 4.5f)]
    [InlineData(1.5f, 6)]
    public void ASplineSharesItsLengthAmongItsCurves(float t, float x)
    {
        var spline = new SceneObject("Route") { Transform = { Position = Vector3.Up } }
            .Add(new BezierSpline { points = [.. Enumerable.Range(0, 7).Select(i => Vector3.Right * i)] });
        // The height of 1 comes from the route's own position, as the points are local to it.
        Near.Equal(new Vector3(x, 1, 0), spline.GetPoint(t));
    }

    [Fact]
    public void SimplexNoiseIsSmoothAndFillsItsRange()
    {
        // Samples 8000 points along a slanted line in short steps. The peak must come near 1
        // without passing it, and neighbours may differ by at most 0.05.
        var line = Enumerable.Range(-4000, 8000).Select(i => SimxNoise.Generate(i * 0.005f, i * 0.003f, 7 - i * 0.002f)).ToList();
        Assert.InRange(line.Max(MathF.Abs), 0.6f, 1);
        Assert.InRange(line.Zip(line.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.05f);
    }

    [Fact]
    public void OnlyAnExactNameIsAnEnumerator()
    {
        Assert.Equal(Gameplay.Mode.Crab_madness, EnumHelper.FromString<Gameplay.Mode>("Crab_madness"));
        // Enum.Parse would accept "2" as a number, so the helper has to refuse it, as it does a
        // name in the wrong case.
        Assert.All(["2", "survival"], name => Assert.Throws<ArgumentException>(() => EnumUtils.Parse<Gameplay.Mode>(name)));
    }

    private sealed class Tuning : AutoSerializedAsset<Tuning>
    {
        public int Builds { get; init; }
    }
}
