using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.SeaLife;

/// <summary>
/// Makes a small edible fish keep to its shoal and flee from creatures. It knows only what enters its trigger, and
/// any damage stops it for good.
/// </summary>
public sealed partial class Boid : Component
{
    public const int MAX_NEIGHTBOUR = 3;

    /// <summary>The room that it likes between itself and a neighbour, squared.</summary>
    public const float MAX_DISTANCE = 0.33f;

    [NotCopied]
    private readonly Boid?[] _neightbours = new Boid?[MAX_NEIGHTBOUR];

    private Rigidbody? r;
    private LivingEntity? _escape;

    /// <summary>Stamina for fleeing, 0.5 to 1.</summary>
    private float _energy = 1;

    public float CalmSpeed { get; set; } = 0.1f;

    public float RunSpeed { get; set; } = 1.5f;

    /// <summary>The point that it drifts towards.</summary>
    public Vector3 Home { get; set; }

    /// <summary>As of the last physics step, like the velocity and its length; neighbours read these.</summary>
    public Vector3 Position { get; private set; }

    public Vector3 Velocity { get; private set; }

    public float Magnitude { get; private set; }

    /// <summary>Whether it thrusts.</summary>
    public bool SpeedUp { get; private set; } = true;

    /// <summary>Whether it knows of a creature to flee from.</summary>
    public bool Running { get; private set; }

    /// <summary>The last factor of the thrust; the difficulty sets it.</summary>
    public float TotalSpeedModfier { get; private set; } = 1;

    private int NeighbourCount => MAX_NEIGHTBOUR - _neightbours.AsSpan().Count((Boid?)null);

    protected override void OnFirstFrame()
    {
        if ((r = Get<Rigidbody>()) is not { } body)
            return;

        body.AddForce(Rng.InsideUnitSphere(), ForceMode.Force);
        if (Get<Food>() is { } food)
        {
            var drags = (body.Drag, body.AngularDrag);
            food.OnEnterWater += () => (body.Drag, body.AngularDrag) = drags;
            food.OnTakeDamage += (_, _, _) => Enabled = false;
        }

        TotalSpeedModfier = Gameplay.Diff switch
        {
            Gameplay.Difficult.Normal => 1,
            >= Gameplay.Difficult.Hard => 1.2f,
            _ => 0.8f,
        };
    }

    protected override void OnPhysicsStep()
    {
        if (!r.Exists())
            return;

        (Position, Velocity, Magnitude) = (r.Position, r.Velocity, r.Velocity.Length());
        if (Rng.Real(0, 100) > 98)
            SpeedUp = !SpeedUp;
        if (Magnitude > 0 && Position.Y < ActiveThing.WaterLevel)
            r.Velocity = Rotation * Vector3.Forward * Magnitude;
        else if (Magnitude > 0)
            r.AddForce(Vector3.Down * 3, ForceMode.VelocityChange);
        if (SpeedUp)
            Thrust(r);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var slot = Array.IndexOf(_neightbours, null);
        if (slot >= 0 && Rng.Integer(0, 10) > 3)
            _neightbours[slot] = other.Get<Boid>();
        if (!_escape.Exists())
            _escape = CreatureOf(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Get<Boid>() is { } boid && Array.IndexOf(_neightbours, boid) is >= 0 and var slot)
            _neightbours[slot] = null;
        if (CreatureOf(other) == _escape)
            _escape = null;
    }

    private static LivingEntity? CreatureOf(Collider collider) =>
        collider.SceneObject.Layer == Layers.Creatures ? collider.Get<LivingEntity>() : null;

    private void ForgetTheDestroyed()
    {
        _escape = _escape.OrNull();
        foreach (ref var neighbour in _neightbours.AsSpan())
            neighbour = neighbour.OrNull();
    }

    private void Thrust(Rigidbody body)
    {
        _energy = Scalar.Clamp(_energy + Time.Step * (Running ? -1 : 0.33f), 0.5f, 1);
        var thrust = (Running ? RunSpeed * _energy : CalmSpeed) * TotalSpeedModfier * (NeighbourCount == 0 ? 0.66f : 1);
        body.AddRelativeForce(Vector3.Forward * thrust * Time.Step * 20, ForceMode.VelocityChange);
    }
}
