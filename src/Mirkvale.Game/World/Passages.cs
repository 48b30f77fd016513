using Mirkvale.Engine.Physics;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Helpers;

namespace Mirkvale.Game.World;

/// <summary>A trigger that, a moment after a body enters, sets it down elsewhere with little of its speed.</summary>
public sealed class TeleportZone : Component
{
    public Transform? teleportTo { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedBody is { } body)
            FrameDispatcher.Instance?.RunDelayed(0.3f, () => Send(body));
    }

    private void Send(Rigidbody body)
    {
        if (!body.Exists() || !teleportTo.Exists())
            return;

        body.Position = teleportTo.Position;
        body.Velocity *= 0.3f;
    }
}

/// <summary>A trigger inside which bodies of the default layer pass through the terrain.</summary>
public sealed class CaveEntrance : Component
{
    public Collider? Terrain { get; set; }

    protected override void OnTriggerEnter(Collider other) => LetThrough(other, true);

    protected override void OnTriggerExit(Collider other) => LetThrough(other, false);

    private void LetThrough(Collider other, bool passes)
    {
        if (Terrain.Exists() && other.AttachedBody is { SceneObject.Layer: 0 })
            PhysicsWorld.Current.IgnoreCollision(other, Terrain, passes);
    }
}

/// <summary>The safe house of the Halloween mode: a trigger in which nothing hunts a zombie.</summary>
public sealed class CikCikDomcek : Component
{
    protected override void OnTriggerEnter(Collider other) => other.AttachedBody?.Get<Zombie>()?.CikCikDomcek = true;

    protected override void OnTriggerExit(Collider other) => other.AttachedBody?.Get<Zombie>()?.CikCikDomcek = false;
}

/// <summary>A trigger that brakes each body as it enters.</summary>
public sealed class ReduceVelocityOnEnter : Component
{
    public float val { get; set; } = 0.7f;

    protected override void OnTriggerEnter(Collider other) => other.AttachedBody?.Velocity *= val;
}
