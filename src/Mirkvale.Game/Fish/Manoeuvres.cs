using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>Ways of steering and pushing that unrelated species share.</summary>
public static class Manoeuvres
{
    /// <summary>Degrees by which the wanted heading may lead the body of a slow turner.</summary>
    private const float LargestLead = 150;

    /// <summary>Nose up, and steep.</summary>
    public const float SurfacingPitch = -80;

    extension(LivingEntity creature)
    {
        /// <summary>The wanted heading without its roll.</summary>
        public Quaternion UprightHeading => Quaternion.Euler(creature.TargetRotation.EulerAngles with { Z = 0 });

        /// <summary>Degrees from the facing to the wanted heading, positive to the right.</summary>
        public float TurnToMake =>
            Vector3.SignedAngle(creature.Forward, creature.TargetRotation * Vector3.Forward, Vector3.Up);

        /// <summary>The wanted heading's yaw at another pitch, without roll.</summary>
        public Quaternion HeadingPitched(float pitch) =>
            Quaternion.Euler(pitch, creature.TargetRotation.EulerAngles.Y, 0);

        /// <summary>The wanted heading with degrees added to its pitch and yaw.</summary>
        public Quaternion HeadingTurnedBy(float pitch, float yaw) =>
            Quaternion.Euler(creature.TargetRotation.EulerAngles + new Vector3(pitch, yaw, 0));

        public void TurnHeading(Quaternion heading, float maxDegrees) =>
            creature.TargetRotation = Quaternion.TurnTowards(creature.TargetRotation, heading, maxDegrees);

        /// <summary>One frame of rolling the wanted heading upright.</summary>
        public void RollUpright(float degreesPerSecond) => creature.TurnHeading(
            creature.UprightHeading, Time.Delta * degreesPerSecond * (creature.IsContolledExternaly ? 1 : 0.85f));

        /// <summary>
        /// One frame of swaying from side to side, by so many degrees under a player and under the AI.
        /// </summary>
        public void Weave(float steered, float free)
        {
            var sway = (creature.IsContolledExternaly ? steered : free) * MathF.Cos(5 * Time.Now);
            creature.BlendHeading(creature.HeadingTurnedBy(0, sway), Time.Delta);
        }

        /// <summary>
        /// One frame of rolling into a turn to the right, and of keeping the wanted heading within reach.
        /// </summary>
        public void Bank(float turn)
        {
            creature.BlendHeading(Quaternion.Euler(creature.TargetRotation.EulerAngles with { Z = -turn }), Time.Delta);
            var lead = Quaternion.Angle(creature.TargetRotation, creature.Body.Rotation);
            if (lead > LargestLead)
                creature.TurnHeading(creature.Body.Rotation, lead - LargestLead);
        }

        /// <summary>A random turn, drawn back towards home.</summary>
        /// <param name="climb">The most degrees by which it lifts the nose.</param>
        public void RoamHomeward(float climb) =>
            creature.RoamAlong(creature.HeadingTurnedBy(Rng.Real(-climb, 2), Rng.Real(-30, 30)));

        /// <summary>Goes half way to a heading, bent towards home the more the less of a roamer it is.</summary>
        public void RoamAlong(Quaternion heading)
        {
            var homeward = Quaternion.Look(creature.Home - creature.Position + Vector3.Forward);
            creature.BlendHeading(Quaternion.Blend(heading, homeward, 0.3f - creature.RoamStrenght), 0.5f);
        }

        /// <summary>Now and then leads a swimmer of the open water up from the deep.</summary>
        public void ClimbFromTheDeep()
        {
            if (LivingEntity.Chance(30) && creature.Position.Y < -10)
                creature.RoamHomeward(climb: 25);
        }

        /// <summary>Now and then points the nose at the surface, while short of air.</summary>
        public void SurfaceForAir(AirBreathing? breathing)
        {
            if (breathing is not null && LivingEntity.Chance(10) && breathing.Oxygen < AirBreathing.LowOxygen)
                creature.TargetRotation = creature.HeadingPitched(SurfacingPitch);
        }

        /// <summary>The change of speed that a thrust makes in one physics step.</summary>
        public float Impulse(float thrust) => thrust * Time.Step * 500 * (1 - creature.Slow);

        public void Propel(float thrust) =>
            creature.Body.AddRelativeForce(creature.GoVector * creature.Impulse(thrust), ForceMode.VelocityChange);

        /// <summary>
        /// One physics step of turning the velocity onto the facing; backing, it eases towards a speed of 1.
        /// </summary>
        public void KeepFromSliding() =>
            creature.Body.Velocity = creature.GoVector.Z < 0
                ? Vector3.Blend(creature.Body.Velocity, -creature.Forward, Time.Step)
                : Vector3.Blend(creature.Body.Velocity, creature.Forward * creature.Magnitude, 5 * Time.Step);

        /// <summary>
        /// One physics step of steering by torque, with a strength for the facing and one for the roll.
        /// </summary>
        public void Struggle(float turning, float rolling, float relaxation = 2)
        {
            creature.BlendHeading(creature.Body.Rotation, relaxation * Time.Step);
            creature.Twist(Vector3.Forward, turning, blindSpot: 0.3f, ForceMode.VelocityChange);
            creature.Twist(Vector3.Up, rolling, blindSpot: 0.3f, ForceMode.VelocityChange);
        }

        /// <summary>A torque that brings one of the body's axes towards that of the wanted heading.</summary>
        /// <param name="blindSpot">The cosine between the two up to which there is none.</param>
        public void Twist(Vector3 axis, float strength, float blindSpot, ForceMode mode)
        {
            var (now, wanted) = (creature.Body.Rotation * axis, creature.TargetRotation * axis);
            if (MathF.Abs(Vector3.Dot(now, wanted)) > blindSpot)
                creature.Body.AddTorque(Vector3.Cross(now, wanted) * strength, mode);
        }
    }
}
