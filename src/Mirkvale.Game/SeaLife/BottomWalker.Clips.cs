namespace Mirkvale.Game.SeaLife;

public abstract partial class BottomWalker
{
    public const string IdleClip = "Idle", WalkClip = "Walk";

    /// <summary>The short ways of fidgeting that some walkers have.</summary>
    protected static readonly IReadOnlyList<string> IdleVariations = ["Idle0", "Idle1", "Idle2", "Idle3"];

    private const float AnimationTickSeconds = 0.03f;

    private float updateTime;

    /// <summary>Call it once a frame; true about thirty times a second.</summary>
    /// <param name="isHeld">Skips the tick but keeps counting, so that the first frame after the hold ticks.</param>
    protected bool IsAnimationTickDue(bool isHeld = false)
    {
        updateTime += Time.Delta;
        if (isHeld || updateTime <= AnimationTickSeconds)
            return false;

        updateTime = 0;
        return true;
    }

    /// <summary>Blends a clip in and holds it at a time, or else fades it out while it plays on.</summary>
    protected void HoldClip(string clip, bool isHeld, float time)
    {
        Animation?.Blend(clip, isHeld ? 1 : 0);
        Animation?[clip]?.Speed = isHeld ? 0 : 1;
        if (isHeld)
            Animation?[clip]?.Time = time;
    }

    /// <summary>Chews while it eats; otherwise the mouth is as far through its clip as the bite has come.</summary>
    protected void WorkMouth(bool isShown, float fadeSeconds)
    {
        var chews = EatDelay > 0;
        Animation?.Blend(OpenMouthClip, chews || isShown ? 1 : 0, chews ? 0.3f : fadeSeconds);
        MouthAnimation?.Speed = chews ? 1 : 0;
        if (!chews)
            MouthAnimation?.Time = MouthStrenght * 0.8f;
    }
}
