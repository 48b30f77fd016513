/*
 * Pushes bodies along a capsule and turns fish to its axis. The trigger events keep thingsIn; the
 * physics step brakes and pushes each body in it through Carry, while OnFrame prunes destroyed
 * bodies and aligns the fish. Axis and radius are read once, on the first frame, and Carry relies
 * on them.
 */
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.World;

/// <summary>A current: a capsule trigger whose water runs along the object's forward axis, fastest in the middle.</summary>
public sealed class Flow : Component
{
    private readonly HashSet<Rigidbody> thingsIn = [];
    private Vector3 forward;
    private Vector3 startPoint;
    private float _radius;

    /// <summary>A fast stream of particles, like <see cref="p3"/>.</summary>
    public ParticleSystem? p { get; set; }

    /// <summary>The slow stream of particles.</summary>
    public ParticleSystem? p2 { get; set; }

    public ParticleSystem? p3 { get; set; }

    public float Intensity { get; set; } = 1;

    /// <summary>Strengthens the push without speeding up the particles.</summary>
    public float Power { get; set; } = 1;

    protected override void OnFirstFrame()
    {
        var capsule = Require<CapsuleCollider>();
        (forward, _radius) = (Transform.Forward, capsule.Radius);
        startPoint = Transform.Position - forward * capsule.Height / 2;
        // Speed times lifetime is equal for all streams, 5 * Height / 5 and 2 * Height * 0.5, so
        // they reach equally far.
        Fit(p, speed: 5, capsule.Height / 5);
        Fit(p2, speed: 2, capsule.Height * 0.5f);
        Fit(p3, speed: 5, capsule.Height / 5);

        void Fit(ParticleSystem? stream, float speed, float lifetime)
        {
            if (stream is null)
                return;

            (stream.Speed, stream.Lifetime) = (0.3f * Intensity * speed, lifetime);
            stream.Transform.LocalScale = new Vector3(_radius, _radius, capsule.Height);
            stream.Transform.LocalPosition = Vector3.Back * capsule.Height / 2;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedBody is { } body)
            thingsIn.Add(body);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.AttachedBody is { } body)
            thingsIn.Remove(body);
    }

    protected override void OnPhysicsStep()
    {
        foreach (var body in thingsIn)
        {
            // Pruning happens in OnFrame, so a body destroyed since then can still be in the set
            // here.
            if (body.Exists() && body.SceneObject.IsActiveInHierarchy)
                Carry(body);
        }
    }

    protected override void OnFrame()
    {
        thingsIn.RemoveWhere(static body => !body.Exists());
        foreach (var body in thingsIn)
        {
            if (body.Get<FishCtr>() is { } fish)
                Align(fish);
        }
    }

    private void Carry(Rigidbody body)
    {
        var centrality = 1 - (body.Position - startPoint).ProjectedOnPlane(forward).Length() / _radius;
        // The switch binds tighter than the product, so centrality scales the chosen factor. The
        // first match wins: Salmon has to stand before FishCtr, and a dead fish still counts as a
        // fish. A body without an ActiveThing gets 1.
        var grip = centrality * body.Get<ActiveThing>() switch
        {
            Salmon salmon => GripOn(salmon) * 0.33f,
            FishCtr fish => GripOn(fish),
            Food or { Dead: true } => 0.15f,
            _ => 1,
        };
        // Centrality is 0 at the radius and negative beyond it, so a body out there is left alone.
        // The negated test also stops NaN.
        if (!(grip > 0.0001f))
            return;

        // On the axis, a fish other than a salmon has a grip from 0.0165 heading upstream to
        // 1.6665 heading across or downstream. The brake uses all of it, the push at most 1.
        body.Velocity *= 1 - 0.2f * grip;
        body.AddForce(forward * MathF.Min(grip, 1) * Intensity * Power * (body.Drag + 1) * 0.25f, ForceMode.VelocityChange);
    }

    /// <summary>A fish that heads straight upstream all but slips through.</summary>
    private float GripOn(FishCtr fish) =>
        (1.01f - Scalar.Clamp01(-Vector3.Dot(Transform.Forward, fish.Forward))) * 5 * 0.33f;

    private void Align(FishCtr fish)
    {
        var along = Vector3.Dot(Transform.Forward, fish.Forward);
        if (MathF.Abs(along) <= 0.01f)
            return;

        var degrees = Time.Delta * (fish.IsMyPlayer ? 5 : 30);
        // A fish facing upstream has a negative along, which flips the direction, so it lines up
        // the way it already faces instead of being turned round.
        fish.TargetRotation = Quaternion.TurnTowards(fish.TargetRotation, Quaternion.Look(forward * along), degrees);
    }
}
