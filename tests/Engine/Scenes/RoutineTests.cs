/*
 * Checks what stops routines and delayed calls, and how each kind of wait counts time. Then makes
 * a routine that waits once and runs an action, with which the tests record what ran or in which
 * frame. Host adds nothing to Component and only serves as the owner.
 */
namespace Mirkvale.Tests.Engine.Scenes;

public sealed class RoutineTests
{
    [Fact]
    public void DeactivatingStopsRoutinesButDisablingDoesNotAndNeitherStopsDelayedCalls()
    {
        using var game = new TestPeer();
        var done = new List<string>();
        Host[] hosts = [Begin("disabled"), Begin("deactivated"), Begin("destroyed")];

        hosts[0].Enabled = false;
        hosts[1].SceneObject.Active = false;
        // Reactivating at once shows that the stop is final: the routine does not resume, while
        // the delayed call still comes.
        hosts[1].SceneObject.Active = true;
        hosts[2].SceneObject.Destroy();
        game.RunSeconds(1);

        Assert.Equal(["disabled routine", "disabled call", "deactivated call"], done);

        Host Begin(string name)
        {
            var host = new SceneObject(name).Add<Host>();
            host.StartRoutine(Then(Wait.Seconds(0.5f), () => done.Add($"{name} routine")));
            host.CallAfter(0.5f, () => done.Add($"{name} call"));
            return host;
        }
    }

    [Fact]
    public void TheTimeScaleStretchesGameWaitsAndNotRealOnes()
    {
        using var game = new TestPeer();
        var host = new SceneObject("host").Add<Host>();
        var frames = new Dictionary<string, long>();
        Time.Scale = 0.5f;

        var real = host.StartRoutine(Note("real", Wait.RealSeconds(1)));
        host.StartRoutine(Note("after real", Wait.For(real)));
        host.StartRoutine(Note("game", Wait.Seconds(1)));
        host.StartRoutine(Note("step", Wait.PhysicsStep));
        host.StartRoutine(Note("frame", Wait.Frame));
        game.RunSeconds(3);

        // A frame lasts 1/60 s, so a real second ends in frame 60 and a game second at half speed
        // in frame 120. The first physics step comes in frame 6, after 6/120 = 0.05 s of game
        // time. Waiting for a finished routine costs no further frame.
        Assert.Equal(new() { ["frame"] = 1, ["step"] = 6, ["real"] = 60, ["after real"] = 60, ["game"] = 120 }, frames);

        IEnumerator<Wait> Note(string name, Wait wait) => Then(wait, () => frames[name] = Time.Frame);
    }

    private static IEnumerator<Wait> Then(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    private sealed class Host : Component;
}
