/*
 * Oxygen from the AirBreathing component runs through this fish's behaviour. It breaks off hunts
 * when short of air, steers up to breathe and dives again once refilled, while a gulp of food
 * costs it some air and releases bubbles. The hooks for breathing and eating are attached on the
 * first frame.
 */
using Mirkvale.Engine.Particles;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Fish;

/// <summary>A fearless river giant that must come up for air.</summary>
public sealed class Arapaima : StraightLunger
{
    private const float BurstInterval = 0.025f;

    public List<ParticleSystem> bubbleEmitters { get; set; } = [];

    public override bool IsBoss => true;

    private AirBreathing breathing => Require<AirBreathing>();

    public override bool ShouldGetScared(LivingEntity? other) => false;

    public void emitBubbles() => StartRoutine(emit(times: 10, count: 10, BurstInterval));

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        breathing.OnBreathe += () => bubbleEmitters.ForEach(_ => StartRoutine(emit(times: 3, count: 1, BurstInterval)));
        OnCast += LoseAirOnGulp;
    }

    protected override void LungeAt(IEatable target)
    {
        // A lunge that is already going in is finished even below half the oxygen; otherwise the
        // target is dropped and it wanders, which is where it turns upwards.
        if (breathing.Oxygen >= 0.5f || Lunge.goingIn)
        {
            Lunge.Straight(target, Rush);
            return;
        }

        RandomMovement(1);
        StopHunting(target);
    }

    /// <summary>It walks on after each find, so it ends up after one of the farther ones.</summary>
    protected override void FindTargetToEat()
    {
        for (var i = 0; i < ThingsInView.Count; i++)
        {
            if (ThingsInView[i] is { IsDestroyed: false } thing and not (Arapaima or Baby)
                && (thing is Meat || (thing is LivingEntity && thing.Scale > 0.3f * Scale && CanBeSwallowedWhole(thing))))
            {
                StartHunting(thing);
            }
        }
    }

    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        // Between 0.6 and 0.985 the pitch is left alone. A breath refills to 1, so at a drain
        // Speed of 1 the dive is open for only about 1.5 seconds after it.
        if (!Chance(10) || breathing.Oxygen is >= 0.6f and <= 0.985f)
            return;

        var needsAir = breathing.Oxygen < 0.6f;
        var angles = TargetRotation.EulerAngles;
        // This can only switch swimming on; a fish with enough air keeps its present choice.
        IsSwimming |= needsAir;
        TargetRotation = Quaternion.Euler(needsAir ? -40 : 45, angles.Y, angles.Z / 3);
    }

    private void LoseAirOnGulp(ThingAction.Type type, bool start)
    {
        // Only a nearly full meter pays, so gulping alone never takes it to 0.8 or lower, well
        // clear of the 0.5 that stops lunges.
        if (!start || type != ThingAction.Type.Eat || breathing.Oxygen <= 0.9f)
            return;

        breathing.Oxygen -= 0.1f;
        emitBubbles();
    }

    private IEnumerator<Wait> emit(int times, int count, float delay)
    {
        for (var burst = 0; burst < times; burst++)
        {
            bubbleEmitters.ForEach(emitter => emitter.Emit(count));
            yield return Wait.Seconds(delay);
        }
    }
}
