/*
 * Rewards holding a course: the meter climbs while velocity matches the heading and falls quickly
 * otherwise. Speed, velocity and the local player's particles change only when the meter crosses
 * the threshold.
 */
using Mirkvale.Engine.Particles;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Abilities;

/// <summary>Fast on a straight run, and slow after a turn.</summary>
public sealed class Streamlined : Passive
{
    private const float Threshold = 0.85f;

    public ParticleSystem? EffetPrefab { get; set; }

    public float Boost { get; set; } = 2;

    public float Nerf { get; set; } = 0.8f;

    public override void Apply(LivingEntity creature)
    {
        var speed = creature.mSpd;
        creature.SprintBoost = 0.5f;
        var effect = creature.IsMyPlayer ? EffetPrefab?.Instantiate(creature.Transform) : null;
        effect?.Transform.SetLocalPose(Vector3.Forward, Quaternion.Euler(180, 0, 0), Vector3.One);
        effect?.EmissionEnabled = false;
        creature.OnUpdate += (seconds, _) =>
        {
            var wasFast = creature.PassiveValue > Threshold;
            // From empty, 0.85 takes 1.7 seconds of straight running, while a full meter drops
            // below it after 0.03 seconds of turning.
            creature.PassiveValue += (RunsStraight(creature) ? 0.5f : -5) * seconds;
            var isFast = creature.PassiveValue > Threshold;
            if (isFast == wasFast)
                return;

            var factor = isFast ? Boost : Nerf;
            // Taken from the base, so a speed of 10 becomes 20 and later 8; until the first
            // crossing it stays 10.
            creature.mSpd = speed * factor;
            creature.GetRigidbody?.Velocity *= factor;
            effect?.EmissionEnabled = isFast;
            if (creature.IsMyPlayer)
                Log.Info(isFast ? "Enabled streamlining" : "Disabled streamlining");
        };
    }

    /// <summary>
    /// Allows about 11 degrees between velocity and heading; a creature without a rigid body counts
    /// as straight.
    /// </summary>
    private static bool RunsStraight(LivingEntity creature) =>
        creature.GetRigidbody is not { } body
        || Vector3.Dot(body.Velocity.Normalized, creature.TargetRotation * Vector3.Forward) >= 0.98f;
}
