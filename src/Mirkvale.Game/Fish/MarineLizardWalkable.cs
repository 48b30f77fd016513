using Mirkvale.Engine.Physics;
using Mirkvale.Game.BodyParts;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>A lizard that is in one of three places: swimming free, on the sea floor, or on land.</summary>
public partial class MarineLizardWalkable : MarineLizard
{
    private const float SteepestLand = 35;
    private const int StrokesPerStepOnTheFloor = 5;

    /// <summary>Degrees off the slope from which a lizard is taken to be leaving the sea floor.</summary>
    private const float TakeOffAngle = 20;

    private AutoTailSwim? tail;

    /// <summary>The ground under the body.</summary>
    private Hit hit;

    /// <summary>Degrees between the wanted heading and the slope of the sea floor.</summary>
    private float standAngle;

    /// <summary>Whether it rests on the ground, under the water or above.</summary>
    public bool Standing { get; set; }

    private bool IsOnLand => Standing && IsAboveWaterLevel;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        tail = GetInChildren<AutoTailSwim>();
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!HasAuthority)
            return;

        FeelForGround();
        if (IsMyPlayer)
            return;
        if (Chance(Activity * 5))
            IsSwimming = false;
        if (Chance(Activity * 5))
            IsSwimming = true;
    }

    protected override void ApplyGravity()
    {
        if (!Standing)
            base.ApplyGravity();
    }

    protected override void RotateToTargetFree()
    {
        if (!IsOnLand)
            base.RotateToTargetFree();
    }

    protected override void OnAttemptToSwim()
    {
        if (Standing)
            Body.Velocity *= IsOnLand ? 0.9f : 0.8f;
        for (var strokes = IsOnLand ? 0 : Standing ? StrokesPerStepOnTheFloor : 1; strokes > 0; strokes--)
            base.OnAttemptToSwim();
    }

    private void FeelForGround()
    {
        var stood = Standing;
        Standing = breathing is { Oxygen: > AirBreathing.LowOxygen }
            && Casts.Ray(Position + Vector3.Up * 0.2f * Scale, Vector3.Down, Scale, Layers.GroundMask, out hit)
            && (!IsAboveWaterLevel || Vector3.Angle(Vector3.Up, hit.Normal) < SteepestLand);
        if (Standing && hit.Distance > 0.5f * Scale && standAngle < TakeOffAngle)
            Body.AddForce(-hit.Normal, ForceMode.VelocityChange);
        if (Standing != stood)
            LandStander.ChangeStance(this, Standing);
    }
}
