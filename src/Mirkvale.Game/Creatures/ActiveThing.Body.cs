/*
 * Steps a body's physics and exposes its pose. In each physics step the body's height is compared
 * with the water's surface, a crossing raises an event, gravity acts above the water and a corpse
 * drifts. A body without a rigid body skips all of this. The pose getters fall back to fixed
 * values once the object is destroyed.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Foods;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Creatures;

public partial class ActiveThing
{
    /// <summary>Speed lost in every physics step above the water.</summary>
    private const float FallPerStep = 0.5f;

    private const float CorpseRise = 0.25f;

    private Rigidbody? _rigidbody;

    public event Action? OnEnterWater;

    public event Action? OnExitWater;

    public Rigidbody? GetRigidbody => _rigidbody.OrNull() ?? (_rigidbody = Get<Rigidbody>());

    /// <summary>The rigid body of a thing that is known to have one, as every creature does.</summary>
    public Rigidbody Body => GetRigidbody ?? Require<Rigidbody>();

    /// <summary>The solid shape on the body's own object.</summary>
    public Collider? Collider => Get<Collider>();

    public Vector3 Position => IsDestroyed ? Vector3.Zero : Transform.Position;

    /// <summary>Euler degrees.</summary>
    public Vector3 Rotation => IsDestroyed ? Vector3.Zero : Transform.EulerAngles;

    public Vector3 Forward => IsDestroyed ? Vector3.Forward : Transform.Forward;

    public Vector3 Upward => IsDestroyed ? Vector3.Up : Transform.Up;

    public bool isKinematic
    {
        get => Body.IsKinematic;
        set => Body.IsKinematic = value;
    }

    public bool IsAboveWaterLevel
    {
        get;
        protected set
        {
            if (field == value)
                return;

            // Stored before the event, so that a handler already reads the new state.
            field = value;
            (value ? OnExitWater : OnEnterWater)?.Invoke();
        }
    }

    public float DistanceTo(IEatable other) => Vector3.Distance(Position, other.Position);

    protected override void OnPhysicsStep()
    {
        if (GetRigidbody is not { } body)
            return;

        // A third of the size is added to the height: at scale 3 a body counts as above the water
        // once its position is higher than -1.5.
        IsAboveWaterLevel = WaterLevel < Position.Y + Scale / 3;
        ApplyGravity();
        if (Dead && this is not Food && !body.IsKinematic)
            DriftAsCorpse(body);
    }

    protected virtual void ApplyGravity()
    {
        if (IsAboveWaterLevel)
            Body.AddForce(Vector3.Down * FallPerStep, ForceMode.VelocityChange);
    }

    private void DriftAsCorpse(Rigidbody body)
    {
        // A dead crab is pushed down, while other corpses gain 0.25 of upward speed per second
        // until ApplyGravity pulls them back at the surface.
        if (this is Crab)
            body.AddForce(Vector3.Down, ForceMode.Acceleration);
        else
            body.Velocity += Vector3.Up * Time.Step * CorpseRise;
    }
}
