namespace Mirkvale.Game.SeaLife;

/// <summary>A bottom walker that goes head first, and shows a swimming stroke while it sprints.</summary>
public abstract class Crawler : BottomWalker
{
    public const string SwimClip = "Swim";

    /// <summary>The eased weight of the clip that it moves by.</summary>
    protected float SwimSpeed { get; private set; }

    /// <summary>Whether all of its clips stop.</summary>
    protected virtual bool IsLimp => Dead;

    protected virtual bool IsStriding => IsSwimming;

    /// <summary>Whether something else has the clips to itself for now.</summary>
    protected virtual bool IsAnimationHeld => false;

    /// <summary>What its velocity is divided by, beside its speed stat, to weigh the moving clip.</summary>
    protected virtual float EasyPace => mSpd;

    /// <summary>The least speed of the moving clip.</summary>
    protected virtual float Tempo => 1;

    protected virtual float StrokeFadeSeconds => 0.3f;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsAnimationTickDue(IsAnimationHeld))
            TickAnimation();
        if (!IsLimp)
            AnimateMouth();
    }

    protected virtual void TickAnimation()
    {
        if (IsLimp)
            Animation?.Stop();
        else
            AnimateGait();
    }

    protected virtual void AnimateGait()
    {
        var effort = Scalar.Ratio(Magnitude, mSpd * EasyPace) + (IsSprinting ? 0.7f : 0.5f);
        SwimSpeed += ((IsStriding ? effort : 0) - SwimSpeed) * Time.Delta * 5;
        var (moving, other) = IsSprinting ? (SwimClip, WalkClip) : (WalkClip, SwimClip);
        Animation?.Blend(IdleClip, 1 - SwimSpeed);
        Animation?.Blend(moving, SwimSpeed, StrokeFadeSeconds);
        Animation?.Blend(other, 0);
        Animation?[moving]?.Speed = SwimSpeed / (5 * Scale + 3) + Tempo + (IsSprinting ? 0.8f : 0);
    }

    protected virtual void AnimateMouth()
    {
    }
}
