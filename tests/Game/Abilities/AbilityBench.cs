/*
 * Gives ability tests a lone peer to run on and creatures that stay where they are put. The peer
 * exists before the constructor body sets up the dummies' manager, Place then brings creatures
 * into play, and Run moves the peer's time forward. Dispose ends the peer after the test.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Tests.Game.Abilities;

/// <summary>Dummies with 30 attack and a speed of 1.5 on one peer, held where they are put.</summary>
public abstract class AbilityBench : IDisposable
{
    private readonly TestPeer _peer = new();

    protected AbilityBench() => Dummies.Manager();

    public void Dispose()
    {
        _peer.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Hit(LivingEntity attacker, ActiveThing target) =>
        target.TakeHit(1, attacker, LivingEntity.DamageType.Normal);

    protected static void AddGround(Vector3 centre) =>
        new SceneObject("Ground") { Layer = Layers.Ground, Transform = { Position = centre } }
            .Add(new BoxCollider { Size = new Vector3(0.2f) });

    protected T Place<T>(float x = 0) where T : LivingEntity, new()
    {
        var creature = Dummies.Place<T>(x);
        // This frame also advances creatures placed earlier. Status and isKinematic are set after
        // it, so the creature's first frame cannot overwrite them.
        _peer.RunFrames(1);
        (creature.playerStatus, creature.isKinematic) = (LivingEntity.InPlay, true);
        return creature;
    }

    protected void Run(float seconds) => _peer.RunSeconds(seconds);
}
