/*
 * Holds three separate species that replace parts of the common swimming and hunting steps.
 * WhaleShark and Nautilus pair very low drag with strokes that TryStrokeBelow must first allow, so
 * they glide between them. SpermWhale keeps the ordinary stroke but has its own choice of prey,
 * from its view or through Confront.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Fish;

/// <summary>A harmless giant that glides far and turns slowly.</summary>
public sealed class WhaleShark : Predator
{
    public override bool CanEatThisTing(ActiveThing? thing) => false;

    public override void SetupDrag()
    {
        // With DragBoost this comes to 0.05, against about 0.94 for a fish on the default Drag.
        SetDrag(0.04f * DragBoost, 0.04f * DragBoost);
        SwimAnimSpeedModifier = 0.4f;
    }

    protected override void OnAttemptToSwim()
    {
        if (TryStrokeBelow(calmCap: 2, sprintCap: 3))
            base.OnAttemptToSwim();
    }

    protected override void RedirectVelocity() => this.KeepFromSliding();

    protected override void RotateToTargetFree()
    {
        if (RigidControll)
            return;

        Body.AngularVelocity = Vector3.Zero;
        this.RollUpright(degreesPerSecond: 30);
        // Size slows the turn, but never below 18 degrees a second: Scale 1 gives 90 and Scale 4
        // gives 36, and killing doubles either.
        var degrees = Time.Delta * 90 * (0.8f / Scale + 0.2f) * (state == State.Killing ? 2 : 1);
        Body.MoveRotation(Quaternion.TurnTowards(Body.Rotation, TargetRotation, degrees));
        BlendBodyTowardsTarget(Time.Delta * RotationSpeed * 0.01f);
    }
}

/// <summary>A boss that hunts only orcas and other giants.</summary>
public sealed class SpermWhale : Predator
{
    private const float SmallestPrey = 1.7f;

    public override bool IsBoss => true;

    public override void Confront(ActiveThing other)
    {
        // An orca is hunted here at any size, anything else only above SmallestPrey.
        if (other is Orca || other.Scale > SmallestPrey)
            StartHunting(other);
    }

    protected override void FindTargetToEat()
    {
        // The loop does not stop at the first match, so the last giant in the list wins. When none
        // qualifies, the current target stays.
        for (var i = 0; i < ThingsInView.Count; i++)
        {
            if (ThingsInView[i] is LivingEntity { IsDestroyed: false, Scale: > SmallestPrey } giant)
                TargetToEat = giant;
        }
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        // Setting this again on about a fifth of the physics steps gets the whale moving soon
        // after something has stopped it. A player's whale is left to its player.
        if (HasAuthority && Chance(20) && !IsMyPlayer)
            IsSwimming = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsSwimming)
            this.Weave(steered: 50, free: 200);
    }

    protected override void DodgeObtacle() => WallNormalDodge.Steer(this);
}

/// <summary>A shelled swimmer that gathers speed slowly, and keeps it.</summary>
public sealed class Nautilus : FishCtr
{
    private const float FadeSeconds = 3;

    /// <summary>The bones that its bite moves.</summary>
    public List<Transform> Heads { get; set; } = [];

    public override void SetupDrag() => SetDrag(0.09f * DragBoost, 0.09f * DragBoost);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Limits the bite clip to these bones, so that the swim and idle clips keep moving the
        // others.
        foreach (var head in Heads)
            Animation?[OpenMouthClip]?.AddMixingTransform(head);
        SwimAnimSpeedModifier = 0.19f;
    }

    protected override void UpdateSwimAnim()
    {
        EaseSwimSpeed(IsSwimming ? Haste : 0);
        // The two weights add up to 1, so a SwimSpeed of 0.3 shows the idle clip at 0.7. Each
        // change fades in over FadeSeconds.
        Animation?.Blend(IdleClip, 1 - SwimSpeed, FadeSeconds);
        Animation?.Blend(SwimClip, SwimSpeed, FadeSeconds);
        Animation?[SwimClip]?.Speed = SwimPace;
    }

    protected override void OnAttemptToSwim()
    {
        // The caps are higher than the whale shark's, and the drag is higher too, at 0.1125 after
        // DragBoost.
        if (TryStrokeBelow(calmCap: 4, sprintCap: 7))
            base.OnAttemptToSwim();
    }

    protected override void RedirectVelocity() => this.KeepFromSliding();
}
