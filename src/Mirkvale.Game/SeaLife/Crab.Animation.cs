/*
 * Runs the crab's idle variations and its mouth. OnFrame stops the clips while it is dead or
 * stunned; otherwise Fidget acts when an animation tick is due, and the mouth is worked every
 * frame. The walking clips get their weights from CrabGait.
 */
using Mirkvale.Engine.Animation;

namespace Mirkvale.Game.SeaLife;

public partial class Crab
{
    public const string WalkLeftClip = "WalkLeft", WalkRightClip = "WalkRight";

    private const float FidgetFadeSeconds = 0.5f;

    /// <summary>The variation of its idling that it last chose.</summary>
    private string RandomAnim = IdleVariations[0];

    /// <summary>Lets the mouth's clip move a claw.</summary>
    public void AddHand(CrabHand crabHand) =>
        GetInChildren<AnimationPlayer>()?[OpenMouthClip]?.AddMixingTransform(crabHand.Transform);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Dead || Stunned)
        {
            Animation?.Stop();
            return;
        }

        if (IsAnimationTickDue())
            Fidget();
        AttackAnimation();
    }

    protected virtual void AttackAnimation() => WorkMouth(IsAttacking || BittenInto is not null, fadeSeconds: 0.3f);

    private void Fidget()
    {
        if (IsSwimming)
        {
            Animation?.Blend(RandomAnim, 0);
        }
        else if (Chance(1))
        {
            // Fades out whatever may be showing, the old variation included, before the pick. If
            // the same variation comes up again, the later Blend simply sends it back to 1.
            foreach (var clip in (ReadOnlySpan<string>)[IdleClip, WalkClip, WalkLeftClip, WalkRightClip, RandomAnim])
                Animation?.Blend(clip, 0, FidgetFadeSeconds);
            RandomAnim = Rng.Pick(IdleVariations);
            Animation?.Blend(RandomAnim, 1, FidgetFadeSeconds);
        }
    }
}
