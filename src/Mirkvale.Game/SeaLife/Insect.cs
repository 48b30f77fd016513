/*
 * Flies a morsel around the point where it first appeared, switching at random between flying and
 * resting. All of it happens in OnPhysicsStep, and only with authority, while nothing has bitten
 * it and it has a body.
 */
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.SeaLife;

/// <summary>A morsel that flies loops above the water, and now and then drops to rest on the surface.</summary>
public sealed class Insect : Meat
{
    private const string FlyClip = "Fly";
    private const string IdleClip = "Idle";

    private AnimationPlayer? _animation;

    /// <summary>The point that it flies around.</summary>
    private Vector3 spawn;

    public enum Act
    {
        Fly,
        Idle,
    }

    public static int Amount => CountOf<Insect>();

    public Act act { get; set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        spawn = Position;
        _animation = GetInChildren<AnimationPlayer>();
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!HasAuthority || Bitten.Count > 0 || GetRigidbody is not { } body)
            return;

        IsAboveWaterLevel = Position.Y > WaterLevel + 0.1f;
        // Stops it dead just above the surface, so a resting insect settles there and a flying one
        // starts again from standstill.
        if (!IsAboveWaterLevel)
            body.Velocity = Vector3.Zero;

        var isFlying = act == Act.Fly;
        _animation?.Blend(IdleClip, isFlying ? 0 : 1);
        _animation?.Blend(FlyClip, isFlying ? 1 : 0);
        if (isFlying)
            Circle(body);
        else if (IsAboveWaterLevel)
            body.AddForce(Vector3.Down * 0.125f, ForceMode.VelocityChange);
        if (Rng.Integer(0, 100) > 98)
            act = isFlying ? Act.Idle : Act.Fly;
    }

    /// <summary>
    /// Left empty because it would drag on the loops; OnPhysicsStep pushes it down itself when it
    /// rests.
    /// </summary>
    protected override void ApplyGravity()
    {
    }

    private void Circle(Rigidbody body)
    {
        // The pull home has the same strength at any distance, and the sideways part bends the
        // path into a loop.
        var pull = (spawn - Position).Normalized + Transform.Right * 0.3f;
        body.AddForce(pull * Time.Step * 2, ForceMode.VelocityChange);
        if (Rng.Integer(0, 100) > 90)
            body.AddTorque(Vector3.Up * Rng.Real(-1, 1), ForceMode.VelocityChange);
    }
}
