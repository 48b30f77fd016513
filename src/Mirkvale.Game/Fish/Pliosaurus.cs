/*
 * Moves a predator by two rowing clips whose strokes set its speed. OnFirstFrame confines each
 * clip to the flippers of its side, and UpdateSwimAnim weights and paces them by effort and turn.
 * OnAttemptToSwim reads the strokes back into CurrentSpeed before the base runs, and _doMovement
 * pushes the body, at a cost in Energy while it sprints.
 */
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Physics;

namespace Mirkvale.Game.Fish;

/// <summary>
/// Rows with a clip for each side. Its thrust comes with their strokes, and the outer side beats faster.
/// </summary>
public sealed class Pliosaurus : Predator
{
    private const string RightClip = "SwimRight";
    private const string LeftClip = "SwimLeft";

    public Transform[] flipersR { get; set; } = [];

    public Transform[] flipersL { get; set; } = [];

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Animation?.Confine(RightClip, layer: 3, flipersR);
        Animation?.Confine(LeftClip, layer: 4, flipersL);
    }

    protected override void UpdateSwimAnim()
    {
        if (IsWounded && NerfTime)
            IsSwimming = false;
        var turn = this.TurnToMake;
        this.Bank(turn);
        if (Animation?[RightClip] is not { } right || Animation[LeftClip] is not { } left)
            return;

        FallIntoPhase(right, left);
        var (effort, lean) = (Magnitude / 3 + (IsSprinting ? 3 : IsSwimming ? 1 : -0.1f), turn / 90);
        var (weight, fade) = (MathF.Abs(lean) + effort, (IsSwimming ? 0.6f : 2) * Scale);
        Animation.Blend(IdleClip);
        Animation.Blend(RightClip, weight, fade);
        Animation.Blend(LeftClip, weight, fade);
        // At effort 1, Scale 1 and a turn of 45, lean is 0.5, so the right side stands still while
        // the left runs at 6.
        right.Speed = (effort - lean * 2) * 3 / Scale;
        left.Speed = (effort + lean * 2) * 3 / Scale;
    }

    protected override void OnAttemptToSwim()
    {
        var stroke = StrokeOf(Animation?[RightClip]) + StrokeOf(Animation?[LeftClip]);
        CurrentSpeed = mSpd * stroke * stroke;
        base.OnAttemptToSwim();
    }

    protected override void _doMovement()
    {
        // A sprint pushes with 0.9 of FullThrust at Energy 1, but with only the cruising 0.3 once
        // Energy is spent.
        var thrust = FullThrust * (IsSprinting ? Energy * 0.6f + 0.3f : 0.3f);
        if (IsSprinting)
            Energy -= Time.Step * 0.3f * CurrentSpeed;
        Body.AddRelativeForce(GoVector * thrust * Time.Step * 10000 * (1 - Slow), ForceMode.Acceleration);
    }

    protected override void OnAfterFrame()
    {
        if (!Dead && !HasOpenMouthAnimation)
            GapeAroundPrey();
    }

    private static void FallIntoPhase(AnimationState right, AnimationState left)
    {
        left.Time = Scalar.Repeat(left.Time, left.Length);
        // Each side moves towards the other, so the gap closes by up to one second of clip time
        // per second without a visible jump.
        right.Time = Scalar.MoveTowards(Scalar.Repeat(right.Time, right.Length), left.Time, Time.Delta * 0.5f);
        left.Time = Scalar.MoveTowards(left.Time, right.Time, Time.Delta * 0.5f);
    }
}
