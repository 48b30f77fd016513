/*
 * Chooses how a fish acts while it seeks food, flees, eats, roams or hits something. The choices
 * mostly end up in IsSwimming, IsSprinting and the wanted heading, which the movement and turning
 * code turns into motion. EatTarget passes food, or prey already bitten, on to EatTargetCalm.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

public partial class FishCtr
{
    private float _timeReactedToCollision;

    /// <summary>Its ambush, for a species that hunts so.</summary>
    [field: NotCopied]
    protected LungeHunter Lunge => field ??= new LungeHunter(this);

    protected override void SeekFood()
    {
        IsSwimming = true;
        base.SeekFood();
        if (Energy > 0.9f && Stomach < 0.5f)
            IsSprinting = true;
    }

    public override void Escape()
    {
        base.Escape();
        if (RigidControll && Chance(4))
            SlapTail();
    }

    protected override void EatTarget()
    {
        base.EatTarget();
        // Tested after the base call, so a target given up there is not pursued.
        if (TargetToEat is null)
            return;

        if (TargetToEat is Food || ReferenceEquals(TargetToEat, BittenInto))
            EatTargetCalm();
        else if (RigidControll && Chance(2) && Vector3.Dot(Forward, TargetToEat.Position - Position) < Behind)
            SlapTail();
    }

    protected override void RandomMovement(float action)
    {
        // Two separate rolls, the start last so that it wins: an Activity of 0.25 gives Chance(15)
        // to stop and Chance(5) to start.
        if (Chance(20 - Activity * 20))
            IsSwimming = false;
        if (Chance(Activity * 20))
            IsSwimming = true;
        if (state != State.Killing && Chance(Activity * 30) && IsSwimming)
        {
            var angles = TargetRotation.EulerAngles;
            // Eases the pitch 5% of the way to 10 degrees and levels the roll; the yaw shift
            // shrinks with size, to within 5 degrees at scale 3.
            this.RoamAlong(
                Quaternion.Euler(Scalar.BlendAngle(angles.X, 10, 0.05f), angles.Y + Rng.Integer(-15, 15) / Scale, 0));
        }

        Stander?.Wander();
    }

    /// <summary>Approaches something that will not swim away: turns first, then swims.</summary>
    protected void EatTargetCalm()
    {
        if (TargetToEat is not { } target)
            return;

        IsSprinting = false;
        var toTarget = target.Position - Position;
        var distance = toTarget.Length();
        // A dot product of 0.9 is about 26 degrees; further off than that, the fish stops swimming
        // and only turns.
        if (Vector3.Dot(Forward, toTarget.Normalized) < 0.9f)
        {
            IsSwimming = false;
        }
        else if (distance > 0.1f * Scale || Magnitude < 0.5f)
        {
            IsSwimming = true;
            // At scale 2 it sprints only from more than 4 units away.
            IsSprinting = distance > 2 * Scale && Energy > 0.9f;
        }

        // Probes just 80% of the way, so whatever lies in the last fifth, next to the target, does
        // not make it give up.
        if (Chance(1) && IsBlocked(toTarget, 0.8f * distance))
        {
            StopHunting(target);
            return;
        }

        SteerTowards(toTarget, RoatationSpeed);
        FinalEatingBehaviour(target as Food, distance, Vector3.Angle(toTarget, Forward), AttackAngle);
    }

    protected override void OnCollisionEnter(in Collision collision)
    {
        if (!IsServerAI)
            return;

        if (IsAboveWaterLevel)
        {
            Body.Velocity *= 0.3f;
        }
        else if (!IsContolledExternaly
            && collision.Collider.SceneObject.Layer == Layers.Ground
            && Time.Now - _timeReactedToCollision >= 1)
        {
            _timeReactedToCollision = Time.Now;
            ForceDodgeObstacle();
        }
    }
}
