/*
 * Adds a sting and a sprint stroke to the darter. OnActiveCast starts the sting clip, flattens the
 * tail's dodge and, if a living victim is held, schedules the poison. While UpdateAnimationDelay
 * is above zero the usual animation is held back; OnFrame counts it down. The poison is a chain of
 * delayed actions on the manager: one wait, then a stun and a series of damage ticks.
 */
using Mirkvale.Game.BodyParts;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>A sea scorpion, whose sting poisons what it holds.</summary>
public sealed class Megalograptus : Darter
{
    public const string StingClip = "Sting";

    private const float SecondsUntilPoison = 5;
    private const float StunSeconds = 10;
    private const int PoisonTicks = 20;
    private const float SecondsPerTick = 0.5f;

    /// <summary>Seconds for which a sting still has the clips to itself.</summary>
    public float UpdateAnimationDelay { get; private set; }

    /// <summary>The bone that carries its jaws and claws.</summary>
    public Transform? Head { get; set; }

    public FollowTargetRotationDodge? Tail0 { get; set; }

    public FollowTargetRotationDodge? Tail1 { get; set; }

    public FollowTargetRotationDodge? Tail2 { get; set; }

    protected override WalkerTraits Traits { get; } = DarterTraits with { Footing = 0.35f, LeashedToOwnCenter = true };

    protected override bool IsLimp => Dead || Stunned;

    protected override bool IsAnimationHeld => UpdateAnimationDelay > 0;

    protected override float EasyPace => 3;

    public static IEnumerator<Wait> DelayedAction(float t, Action a)
    {
        yield return Wait.Seconds(t);
        a();
    }

    /// <summary>
    /// Stings. The poison runs on the manager, so that it takes its course whatever becomes of the two.
    /// </summary>
    public void OnActiveCast()
    {
        UpdateAnimationDelay = Rng.Real(0.5f, 1.5f);
        // Fits the clip's speed to the hold: 0.5 seconds gives speed 2 and 1.5 seconds about 0.67,
        // so a clip one second long ends just as the hold does.
        Animation?[StingClip]?.Speed = 1 / UpdateAnimationDelay;
        Animation?.Blend(StingClip);
        foreach (var clip in (ReadOnlySpan<string>)[IdleClip, SwimClip, WalkClip])
            Animation?.Blend(clip, 0);
        // A share of 1 drops the dodge to zero at once; TickAnimation then eases it back towards
        // 1.
        EaseTail(0, share: 1);
        // The victim is fixed at this moment, so letting go during the five seconds does not spare
        // it.
        if (BittenInto is LivingEntity victim)
            Manager.StartRoutine(DelayedAction(SecondsUntilPoison, () => Poison(victim)));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Animation?.Confine(OpenMouthClip, layer: 2, [Head]);
    }

    protected override void OnFrame()
    {
        // Counted down before the base frame, so that IsAnimationHeld is judged by the new value.
        // It runs on below zero, where it no longer matters.
        UpdateAnimationDelay -= Time.Delta;
        base.OnFrame();
    }

    protected override void TickAnimation()
    {
        EaseTail(1, share: 3 * Time.Delta);
        base.TickAnimation();
    }

    protected override void Travel()
    {
        if (IsSprinting && IsSwimming)
            SwimHard(boost: 4, Stamina);
        base.Travel();
    }

    protected override bool IsKin(ActiveThing thing) => thing is Megalograptus;

    private void EaseTail(float intensity, float share)
    {
        foreach (var segment in (ReadOnlySpan<FollowTargetRotationDodge?>)[Tail0, Tail1, Tail2])
            segment?.Intensity = Scalar.Blend(segment.Intensity, intensity, share);
    }

    private void Poison(LivingEntity victim)
    {
        if (victim.IsDestroyed)
            return;

        victim.Stun(StunSeconds);
        // The ticks are all scheduled at once, at 0, 0.5 and so on up to 9.5 seconds, so they fall
        // within the ten seconds of the stun.
        for (var tick = 0; tick < PoisonTicks; tick++)
            Manager.StartRoutine(DelayedAction(tick * SecondsPerTick, Hurt));

        void Hurt()
        {
            // The damage is dealt in this creature's name, so once it is destroyed the remaining
            // ticks do nothing.
            if (!IsDestroyed)
                DealDamage(victim, DamageType.Poison);
        }
    }
}
