using Mirkvale.Engine.Physics;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

public abstract partial class BottomWalker
{
    /// <summary>In body scales.</summary>
    private const float FloorFeelingReach = 0.75f;

    /// <summary>What the chances of starting to walk and of swerving are multiplied by.</summary>
    protected virtual float Restlessness => Activity;

    /// <summary>
    /// Its home at its own height: facing one up in the water, it would rear until it lost its footing.
    /// </summary>
    protected Vector3 LevelHome => Home with { Y = Position.Y };

    protected override void RandomMovement(float action)
    {
        if (Chance(Traits.StartChance * Restlessness))
            (IsSwimming, GoVector) = (SetsOff(), Vector3.Forward);
        if (Chance(Traits.SwerveChance * Restlessness))
            Swerve();
        if (IsSwimming && Chance(Traits.StopChance))
            IsSwimming = false;
    }

    protected virtual bool SetsOff() => true;

    protected virtual void Swerve()
    {
        if (!IsContolledExternaly)
            FollowFloor();
        Waver(25);
    }

    protected virtual void FollowFloor() => GlanceOff(Vector3.Down, share: 0.1f);

    /// <summary>
    /// Moves the wanted heading towards its reflection in a surface close by, which lays it along that.
    /// </summary>
    protected void GlanceOff(Vector3 direction, float share)
    {
        if (Casts.Ray(Position, direction, FloorFeelingReach * Scale, Floor, out var surface))
            BlendHeading(Quaternion.Look(Vector3.Reflect(TargetRotation * Vector3.Forward, surface.Normal)), share);
    }

    protected override void DodgeObtacle() => TryDodge();

    /// <summary>
    /// Now and then probes between straight ahead and straight down, and bears away from what it finds.
    /// </summary>
    protected bool TryDodge()
    {
        if (!Chance(10))
            return false;

        var direction = Vector3.Blend(Forward, -Upward, Rng.Real(0, 1)).Normalized;
        if (!Casts.Ray(Position, direction, Magnitude + 1.5f * Scale + 1, Floor, out var obstacle))
            return false;

        WallNormalDodge.BearAway(this, obstacle.Normal, degrees: 2);
        return true;
    }

    protected virtual void StayWithGroup()
    {
        if (Group is { } group)
            Rejoin(group, beyond: group.Density, degrees: 3);
    }

    protected void Rejoin(LivingEntityGroup group, float beyond, float degrees)
    {
        var center = Traits.GathersAtOwnCenter ? Center : group.Center;
        if (Vector3.Distance(Position, center) <= beyond)
            return;

        Face(center + group.Direction, degrees);
        IsSwimming = true;
        IsSprinting = group.Leader?.IsSprinting ?? IsSprinting;
    }

    /// <summary>Turns the wanted heading towards a point, on whatever slope it stands.</summary>
    protected void Face(Vector3 point, float maxDegrees) =>
        this.TurnHeading(Quaternion.Look(point - Position, Upward), maxDegrees);

    /// <summary>Goes half way to a heading up to some degrees off in pitch and in yaw.</summary>
    protected void Waver(float degrees) =>
        BlendHeading(this.HeadingTurnedBy(Rng.Real(-degrees, degrees), Rng.Real(-degrees, degrees)), 0.5f);
}
