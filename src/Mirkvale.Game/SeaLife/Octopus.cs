/*
 * Moves and animates an octopus. In the physics step Movement steers first and then jets, and
 * steering gives way to struggling while something holds it. RandomMovement switches the jet on
 * and off and bends the wanted heading for an octopus that roams. OnFrame blends the swim clips at
 * a fixed interval, works the mouth in each frame while it lives, and turns the body freely if it
 * is the player's own.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>Jets along its axis, and turns sideways drift into headway. Only a player turns one at will.</summary>
public class Octopus : LivingEntity
{
    private const string IdleClip = "IdleWater";
    private const string SwimClip = "Swim";
    private const float SwimAnimInterval = 0.03f;
    private const float ThrustPerSpeed = 0.0035f;

    /// <summary>Degrees nose down.</summary>
    private const float RoamingPitch = 10;

    private float updateTime;

    /// <summary>The eased weight of the swim clip.</summary>
    public float SwimSpeed { get; private set; }

    /// <summary>How fast it turns while nobody steers it.</summary>
    public float TurnSpeed { get; set; } = 1;

    public OctopusFace? Face { get; set; }

    protected override void OnFrame()
    {
        base.OnFrame();
        if ((updateTime += Time.Delta) > SwimAnimInterval)
        {
            // Leaves before the mouth and the turning. The timer is not reduced here, so the clips
            // are stopped again in each later frame.
            if (Dead)
            {
                Animation?.Stop();
                return;
            }

            AnimateSwimming();
            // Carries the remainder over: with frames of 0.02 seconds the second reaches 0.04,
            // animates, and leaves 0.01.
            updateTime -= SwimAnimInterval;
        }

        AnimateMouth();
        if (IsMyPlayer && !Stunned && !Dead && Bitten.Count == 0)
            RotateToTargetFree();
    }

    protected virtual void RotateToTargetFree()
    {
        // Small ones turn faster: under outside control the rate is 9 at scale 1 and 12 at scale
        // 0.5.
        var rate = (0.5f / Scale + 1) * (IsContolledExternaly ? 6 : TurnSpeed);
        Body.MoveRotation(Quaternion.Blend(Transform.LocalRotation, TargetRotation, rate * Time.Delta));
        // Spin left over from physics would otherwise work against the turn just made.
        Body.AngularVelocity = Vector3.Zero;
    }

    protected override void Movement()
    {
        base.Movement();
        if (Dead || IsAboveWaterLevel)
            return;
        if (!Stunned)
            Steer();
        if (IsSwimming)
            Jet();
    }

    protected override void RandomMovement(float action)
    {
        if (Chance(1))
            IsSwimming = true;
        if (Chance(40))
        {
            var astray = this.HeadingTurnedBy(Rng.Real(-25, 25), Rng.Real(-25, 25));
            // The added Up tilts the way home upwards, and gives a direction to look in even when
            // it is exactly at home.
            var homeward = Quaternion.Look(Home - Position + Vector3.Up);
            // The pull homewards fades as RoamStrenght grows: a share of 0.1 at 0, 0.05 at 0.05,
            // and none at 0.1.
            BlendHeading(Quaternion.Blend(astray, homeward, 0.1f - RoamStrenght), 0.5f);
        }

        if (IsSwimming && Chance(3))
            IsSwimming = false;
    }

    private void Steer()
    {
        if (Bitten.Count > 0)
        {
            // Holders that are gone are dropped here, yet the step is still spent struggling;
            // normal steering resumes in the next one if the list is then empty.
            Bitten.RemoveAll(static holder => !holder.Exists());
            this.Struggle(turning: 1, rolling: 1);
            return;
        }

        if (IsContolledExternaly)
            this.TurnHeading(this.UprightHeading, 1);
        else
            this.TurnHeading(this.HeadingPitched(RoamingPitch), 0.85f);

        var drift = Transform.InverseTransformDirection(Body.Velocity);
        // Cancels part of the sideways motion and adds its size to the forward motion: a drift of
        // (2, -1) yields (-2, 1, 3), applied at a tenth.
        var headway = new Vector3(-drift.X, -drift.Y, MathF.Abs(drift.X) + MathF.Abs(drift.Y));
        Body.AddRelativeForce(headway * 0.1f, ForceMode.VelocityChange);
    }

    private void Jet()
    {
        // Sprinting multiplies by 3 at energy 1 but by 1.5 at energy 0, which is the ordinary
        // stroke, so a tired sprint gains nothing.
        var thrust = CurrentSpeed * ThrustPerSpeed * (IsSprinting ? (0.5f * Energy + 0.5f) * 3 : 1.5f);
        if (IsSprinting)
            Energy -= thrust;
        Body.AddRelativeForce(Vector3.Forward * thrust * 15, ForceMode.VelocityChange);
    }

    private void AnimateSwimming()
    {
        SwimSpeed = Scalar.Blend(SwimSpeed, Scalar.Ratio(Magnitude, mSpd), 10 * Time.Delta);
        Animation?.Blend(IdleClip, 1 - SwimSpeed);
        Animation?.Blend(SwimClip, SwimSpeed);
        // At scale 1 and full weight this is 1 / 5 + 0.5 = 0.7, or 1.5 in a sprint; larger ones
        // beat more slowly.
        Animation?[SwimClip]?.Speed = SwimSpeed / (2 * Scale + 3) + 0.5f + (IsSprinting ? 0.8f : 0);
    }

    private void AnimateMouth()
    {
        if (MouthAnimation is not { } mouth)
            return;

        Animation?.Blend(OpenMouthClip, IsAttacking ? 1 : 0);
        // During an attack the clip stands still and MouthStrenght sets its time, so the jaw
        // follows the bite and not the clock.
        mouth.Speed = IsAttacking ? 0 : 1;
        if (IsAttacking)
            mouth.Time = MouthStrenght * 0.5f;
    }
}

/// <summary>Marks the face of an <see cref="Octopus"/>.</summary>
public sealed class OctopusFace : Component;
