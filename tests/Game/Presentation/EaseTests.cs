/*
 * Runs the tween routines on a component and records what they hand to their callbacks. The
 * recorded list, with -1 as the mark of the end action, shows both the values and their order.
 * Frame length, time scale and duration are varied to pin down which clock a tween follows.
 */
using Mirkvale.Game.Helpers;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Tests.Game.Presentation;

public sealed class EaseTests : IDisposable
{
    private readonly TestPeer _peer = new();
    /// <summary>
    /// Field initialisers run in order, so the peer exists before this scene object is made.
    /// </summary>
    private readonly Component _runner = new SceneObject("Runner").Add<Singleton>();
    private readonly List<float> _values = [];

    public void Dispose() => _peer.Dispose();

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    public void ASteppedTweenTakesTheSameStepsAtAnyFrameRateAndWhilePaused(float frameSeconds)
    {
        Time.Scale = 0;
        var tween = _runner.StartRoutine(Ease._Float(10, 20, 0.5f, EaseType.InOut, _values.Add, () => _values.Add(-1)));
        while (tween.IsRunning)
            _peer.Peer.RunFrame(frameSeconds);

        Assert.Equal([10, 10], _values[..2]);
        // From the second 10, at index 1, to index 26 are 25 steps. They reach the middle of the
        // 0.5 s tween, so a step is worth a hundredth of a second whatever the frame length.
        Assert.Equal(15, _values[26], 0.01f);
        Assert.Equal([20, -1], _values[^2..]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFlatTweenTakesATenthOfASecondAFrameOrElseWaitsOutTheGameTimeUnseen(bool scaledTime)
    {
        List<Vector2> values = [];
        var ended = false;
        var tween = _runner.StartRoutine(
            Ease._Vector(Vector2.Zero, Vector2.One, 0.5f, EaseType.InOut, values.Add, () => ended = true, scaledTime));
        // The unscaled tween gives ten values at once, before any frame has run; at that pace it
        // is through well within seven frames. The scaled one reports no value at all.
        Assert.Equal(scaledTime ? 0 : 10, values.Count);

        _peer.RunFrames(7);
        Assert.Equal(scaledTime, tween.IsRunning);
        _peer.RunSeconds(0.5f);
        Assert.Equal((false, true), (tween.IsRunning, ended));
        Assert.Equal(scaledTime, values.Count == 0);
    }

    [Fact]
    public void ATweenOfNoLengthGivesItsEndAndAFailingEndActionIsLogged()
    {
        _runner.StartRoutine(Ease._Alpha(0, 1, 0, EaseType.Out, _values.Add, () => throw new InvalidOperationException()));
        _runner.StartRoutine(Ease._Alpha(0, 1, 0, EaseType.Out, null, () => _values.Add(-1)));
        _peer.RunFrames(2);

        // Only the end value arrives, not the start. The tween without a value callback adds no
        // -1, so its end action did not run.
        Assert.Equal([1], _values);
        Assert.EndsWith(" in method _Alpha!", Assert.Single(_peer.Complaints));
    }
}
