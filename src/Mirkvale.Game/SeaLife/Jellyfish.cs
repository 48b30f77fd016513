/*
 * Moves a jellyfish by pulses along its own axis and gathers it into swarms. OnPhysicsStep now and
 * then changes the wanted heading, Movement steers and pulses, and OnFrame turns the body to that
 * heading for the local player alone. Confront forms the swarms that StayWithGroup later keeps
 * together.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.SeaLife;

/// <summary>Drifts in small swarms, and looks for no prey. Only a player can really turn one.</summary>
public class Jellyfish : LivingEntity
{
    private const int LargestSwarmJoined = 4;
    private const float ThrustPerSpeed = 0.0043f;

    public override void Confront(ActiveThing other)
    {
        if (!MakeGroups || Gameplay.GM == Gameplay.Mode.Survival || Group is not null
            || other is not Jellyfish neighbour || !IsSameSpecies(neighbour))
        {
            return;
        }

        if (neighbour.Group is null)
            LivingEntityGroup.CreateGroup(this, neighbour);
        else if (neighbour.Group.LivingEntityes.Count <= LargestSwarmJoined)
            neighbour.Group.AddLivingEntity(this);
    }

    protected override void FindTargetToEat()
    {
    }

    protected override void OnPhysicsStep()
    {
        if (Chance(10))
        {
            var (pitch, yaw, roll) = (Rng.Integer(-33, 33), Rng.Integer(-33, 33), Rng.Integer(-33, 33));
            // Pitch and roll are absolute but yaw adds to the present one, so it may come to face
            // any way while staying within 33 degrees of upright.
            this.TurnHeading(Quaternion.Euler(pitch, TargetRotation.EulerAngles.Y + yaw, roll), Rng.Integer(0, 45));
        }

        base.OnPhysicsStep();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsMyPlayer && !Stunned && !Dead && Bitten.Count == 0 && !RigidControll)
            RotateToTargetFree();
    }

    protected override void Movement()
    {
        base.Movement();
        if (Dead || IsAboveWaterLevel)
            return;
        if (!Stunned)
            Steer();
        if (IsSwimming)
            Pulse();
    }

    protected virtual void RotateToTargetFree()
    {
        Body.AngularVelocity = Vector3.Zero;
        // A small fixed step comes first, then a share of what is left, so it turns fast when far
        // off and still arrives when close.
        var turned = Quaternion.TurnTowards(Body.Rotation, TargetRotation, 5 * Time.Delta);
        Body.MoveRotation(Quaternion.Blend(turned, TargetRotation, Time.Delta));
    }

    protected virtual void StayWithGroup()
    {
        if (!Chance(20) || Group is not { } swarm || Vector3.Distance(Position, swarm.Center) <= swarm.Density)
            return;

        var (ahead, behind) = (swarm.Center + swarm.Direction, swarm.Center - swarm.Direction);
        // Only stragglers return. With the center at 0 and a direction of 1, one at -6 is 7 from
        // ahead and 5 from behind, so it follows; one at 6 is left alone.
        if (Vector3.Distance(Position, ahead) <= Vector3.Distance(Position, behind))
            return;

        SteerTowards(ahead - Position, (Activity + 10) * 9);
        IsSwimming = true;
    }

    private void Steer()
    {
        if (RigidControll)
        {
            this.Struggle(turning: 5, rolling: 5);
            return;
        }

        if (Group is not null && !IsContolledExternaly)
            StayWithGroup();
        // Bends the drift gradually towards where it faces, instead of letting it slide on
        // sideways.
        Body.Velocity = Vector3.Blend(Body.Velocity, Forward * Magnitude, 1.5f * Time.Step);
    }

    private void Pulse()
    {
        var thrust = CurrentSpeed * ThrustPerSpeed;
        if (IsSprinting)
        {
            // At a scale of 1, full energy of 1 gives 1.33 * 3, about 4 times the thrust, and none
            // gives about the usual. The boosted thrust is also the energy spent, so a sprint
            // weakens as it goes on.
            thrust *= (Energy + 0.33f) * 3 * Scalar.Clamp(Scale, 0.7f, 1.3f);
            Energy -= thrust;
        }

        this.Propel(thrust);
    }
}
