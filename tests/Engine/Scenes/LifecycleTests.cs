/*
 * Runs small scenes through the engine frame by frame and compares the order in which components
 * get their lifecycle callbacks. Spy puts a Recorder on a new object, and the Recorder appends the
 * object's name and the callback to _steps, which the tests then read. Hooks runs delegates from
 * within the created and destroyed callbacks, and Thrower fails in its frame step. The TestPeer
 * has to exist before the first object is made, and frames pass only when RunFrames is called.
 */
namespace Mirkvale.Tests.Engine.Scenes;

public sealed class LifecycleTests
{
    private readonly List<string> _steps = [];

    [Fact]
    public void ASceneIsCreatedWholeBeforeAnythingStartsAndThenStepsInFrameOrder()
    {
        using var game = new TestPeer();
        // A physics step as long as a frame makes exactly one step fall due in the single frame
        // below, as the expected list needs.
        Time.Step = TestPeer.FrameSeconds;
        Scene.Define("pond", () =>
        {
            Spy("a");
            Spy("b");
            _steps.Add("built");
        });

        Scene.LoadNow("pond");
        game.RunFrames();

        // Created and enabled come in pairs, object by object, but only after the whole build has
        // returned. From the first frame on, each kind of step goes round both objects before the
        // next kind begins.
        Assert.Equal(
            "built, a created, a enabled, b created, b enabled, a first, b first, a physics, b physics, a frame, b frame, "
            + "a after, b after",
            string.Join(", ", _steps));
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndTakesTheChildren()
    {
        using var game = new TestPeer();
        var (parent, child) = (Spy("parent"), Spy("child"));
        child.Transform.SetParent(parent.Transform);

        parent.SceneObject.Destroy();
        // Destroy only marks the tree, so the child can still be used until the frame has run.
        Assert.True(child.Exists());
        game.RunFrames();

        Assert.False(parent.Exists() || child.Exists());
        // The slice skips the notes from creation and from before the destruction. The parent is
        // finished completely before its child is disabled.
        Assert.Equal(["parent disabled", "parent destroyed", "child disabled", "child destroyed"], _steps[^4..]);
        Assert.Empty(Scene.All<Recorder>(includeInactive: true));
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void AnInactiveObjectIsCreatedWhenItIsFirstActivatedAndIsLeftOutOfSearches()
    {
        using var game = new TestPeer();
        // Active is cleared in the initializer, before Add, so the Recorder joins an object that
        // is already inactive and its created step is held back.
        var sleeper = new SceneObject("sleeper") { Active = false }.Add(new Recorder(_steps));
        game.RunFrames();
        Assert.Empty(_steps);
        Assert.Null(Scene.Find<Recorder>());
        Assert.Same(sleeper, Scene.Single<Recorder>());

        // Activation brings created and enabled at once, without a frame. Switching Enabled
        // afterwards repeats only the enabled and disabled steps, never created.
        sleeper.SceneObject.Active = true;
        sleeper.Enabled = false;
        sleeper.Enabled = true;
        Assert.Equal(["sleeper created", "sleeper enabled", "sleeper disabled", "sleeper enabled"], _steps);

        game.RunFrames();
        Assert.Equal(["sleeper first", "sleeper frame", "sleeper after"], _steps[4..]);
    }

    [Fact]
    public void OnlyPersistentObjectsSurviveASceneChange()
    {
        using var game = new TestPeer();
        Scene.Define("next", () => Spy("new"));
        Spy("old");
        Spy("kept").SceneObject.IsPersistent = true;

        Scene.Load("next");
        game.RunFrames();

        Assert.Equal(["kept", "new"], Scene.All<Recorder>().Select(found => found.SceneObject.Name));
        // Surviving is not enough: the kept object must not be switched off and on again during
        // the change either.
        Assert.DoesNotContain("kept disabled", _steps);
    }

    [Fact]
    public void ABuildWakesWhatItAddsToPersistentObjectsAndItsFirstStepCanUseItsLastObject()
    {
        using var game = new TestPeer();
        var kept = new SceneObject("kept") { IsPersistent = true };
        Routine? routine = null;
        Scene.Define("pond", () =>
        {
            // This hook runs only once the build delegate has returned, so the search finds an
            // object that is made after it. Run at Add, it would find nothing and throw. The
            // routine also starts before the late object has had its own created step, and has to
            // keep running through it.
            new SceneObject("early").Add(
                new Hooks { Created = () => routine = Scene.FindNamed("late")!.Require<Hooks>().StartRoutine(Idle()) });
            new SceneObject("late").Add<Hooks>();
            kept.AddChild("added").Add(new Recorder(_steps));
        });

        Scene.LoadNow("pond");

        Assert.True(routine!.IsRunning);
        Assert.Equal(["added created", "added enabled"], _steps);

        static IEnumerator<Wait> Idle()
        {
            yield return Wait.Frame;
        }
    }

    [Fact]
    public void NothingOutlivesItsDestructionByRearrangingTheTreeInALastStep()
    {
        using var game = new TestPeer();
        var parent = new SceneObject("parent");
        var child = parent.AddChild("child");
        // Children are destroyed after their parent, so both hooks act when the parent has already
        // had its last step. The first tries to save the child by moving it out of the tree, the
        // second adds a new component to the dead parent.
        child.Add(new Hooks { Destroyed = () => child.Transform.SetParent(null) });
        child.Add(new Hooks { Destroyed = () => parent.Add(new Recorder(_steps)) });
        parent.Destroy();
        game.RunFrames();
        // Adding a child to a destroyed object gives one that is gone as well by the end of the
        // next frames.
        var orphan = parent.AddChild("orphan");
        game.RunFrames(2);

        Assert.False(child.Exists() || orphan.Exists());
        // The Recorder that was added too late still goes through its whole life, so its disabled
        // and destroyed steps are not lost.
        Assert.Equal(["parent created", "parent enabled", "parent disabled", "parent destroyed"], _steps);
    }

    [Fact]
    public void AFaultInOneStepIsLoggedEvenWithTheLogOffAndTheFrameGoesOn()
    {
        // The exception has to stay inside the frame, or the assertions below would not be
        // reached.
        using var game = new TestPeer(rethrowFaults: false);
        (game.Peer.Log.Enabled, game.Peer.Log.Verbose) = (false, false);
        new SceneObject("broken").Add<Thrower>();
        Spy("sound");

        game.RunFrames();

        Assert.Contains("broken (Thrower)", Assert.Single(game.Complaints));
        // The broken object was made first, so its exception comes before this step and would have
        // cut it off.
        Assert.Contains("sound frame", _steps);
    }

    private Recorder Spy(string name) => new SceneObject(name).Add(new Recorder(_steps));

    private sealed class Hooks : Component
    {
        public Action? Created { get; init; }

        public Action? Destroyed { get; init; }

        protected override void OnCreated() => Created?.Invoke();

        protected override void OnDestroyed() => Destroyed?.Invoke();
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException();
    }

    private sealed class Recorder(List<string> steps) : Component
    {
        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnPhysicsStep() => Note("physics");

        protected override void OnFrame() => Note("frame");

        protected override void OnAfterFrame() => Note("after");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string step) => steps.Add($"{SceneObject.Name} {step}");
    }
}
