/*
 * Steers the copies that the base spawner adds and replaces in its frame updates. A physics step
 * usually picks a new goal first, then hands it to boids as their home, or pushes and turns other
 * living copies toward it.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.World;

/// <summary>A spawner whose copies swim as a shoal after a goal that keeps jumping about near it.</summary>
public sealed class SchoolEffect : PassiveSpawn
{
    private bool isBoid;

    /// <summary>The present goal.</summary>
    public Vector3 position { get; private set; }

    public float Speed { get; set; } = 1;

    public float RotationSpeed { get; set; } = 1;

    protected override void OnFirstFrame()
    {
        // Sets the random first delay; without it the first copy would appear at once.
        base.OnFirstFrame();
        // Read once, so swapping ToSpawn later keeps the old way of steering.
        isBoid = ToSpawn?.Get<Boid>() is not null;
        position = Transform.Position;
    }

    protected override void OnPhysicsStep()
    {
        // True on roughly 95 steps in 100, so a goal rarely outlasts a few steps.
        if (Rng.Integer(0, 100) <= 94)
        {
            var offset = Rng.InsideCube(radius);
            position = Transform.Position + offset with { Y = MathF.Min(offset.Y, ActiveThing.WaterLevel) };
        }

        ForgetLost();
        foreach (var fish in _spawned)
        {
            if (isBoid)
                fish.Get<Boid>()?.Home = position;
            else if (fish is { Enabled: true, GetRigidbody: { } body } and not Sardine { IsDead: true })
                Steer(body);
        }
    }

    private void Steer(Rigidbody body)
    {
        // Bends the motion toward the facing direction at 95% of the present speed, so sideways
        // drift fades.
        body.Velocity = Vector3.Blend(body.Velocity, body.Transform.Forward * body.Velocity.Length() * 0.95f, Time.Step * 5);
        body.AddRelativeForce(Vector3.Forward * 0.95f * Speed);
        body.MoveRotation(Quaternion.Blend(body.Rotation, Quaternion.Look(position - body.Position), 2 * Time.Step * RotationSpeed));
    }
}
