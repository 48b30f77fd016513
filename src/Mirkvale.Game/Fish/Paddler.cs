using Mirkvale.Engine.Animation;

namespace Mirkvale.Game.Fish;

/// <summary>
/// The land stander of sea turtles: thrust and turning come in strokes, in the water and on the beach.
/// </summary>
/// <param name="walkPace">How fast the walking clip plays without a sprint, before size slows it.</param>
public sealed class Paddler(FishCtr fish, float walkPace) : LandStander(fish)
{
    private const string Walk = "Walk";
    private const string Idle = "Idle";
    private const string Swim = "Swim";

    protected override float DragOnLand => 4;

    protected override GroundProbe Probe => new(Lift: 0, Reach: 1.7f * Fish.Scale, Rest: 0.7f * Fish.Scale, Press: 1);

    protected override (string InWater, string OnLand) StrokeClips => (Swim, Walk);

    /// <param name="strengthOnLand">How many times stronger a step is than a stroke.</param>
    public void Drive(float strengthOnLand)
    {
        if (Fish.IsSwimming)
            Fish.Propel(Standing ? Exert(strengthOnLand) * MathF.Min(Pulse, 1) : Exert(1) * Pulse);
    }

    public override void Animate()
    {
        Fish.EaseSwimSpeed(Fish.IsSwimming ? Fish.Haste + (Fish.IsSprinting ? 0.5f : 0) : 0);
        if (Fish.Animation is not { } animation)
            return;

        animation.Blend(Walk, Standing ? 1 : 0);
        if (Standing)
            AnimateOnLand(animation);
        else
            AnimateInWater(animation);
    }

    public override void Wander() => WanderOnLand(chance: 30);

    protected override Quaternion Turned(Quaternion body) => Quaternion.TurnTowards(
        Quaternion.Blend(body, Fish.TargetRotation, Time.Delta / 3),
        Fish.TargetRotation,
        Pulse * Time.Delta * Fish.RotationSpeed);

    private void AnimateOnLand(AnimationPlayer animation)
    {
        animation.Blend(Idle, 0);
        animation.Blend(Swim, 0);
        animation[Walk]?.Speed = Fish.ClipPace((Fish.IsSwimming ? walkPace : 0) + (Fish.IsSprinting ? 0.5f : 0));
        PoseOnGround(animation.Transform, Ground.Normal * Ground.Distance * -0.7f, turnRate: 1);
    }

    private void AnimateInWater(AnimationPlayer animation)
    {
        animation.Blend(Idle, 1 - Fish.SwimSpeed);
        animation.Blend(Swim, Fish.SwimSpeed + (Fish.IsAttacking ? 0.75f : 0));
        animation[Swim]?.Speed = Fish.SwimPace;
        Unpose(animation.Transform, Time.Delta);
    }
}
