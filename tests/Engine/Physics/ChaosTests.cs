/*
 * Keeps 25 bodies on hilly ground under random changes for 2000 frames, then asserts that the peer
 * has no complaints. One closure, Meddle, picks a deed from the table and two objects from a
 * shared list. The frame loop calls it directly, and the Meddler on each object calls it from
 * inside physics events, while a step is under way. Each pass drops destroyed objects and refills
 * the list before anything is picked from it.
 */
using Mirkvale.Engine.Physics;
using static Mirkvale.Tests.Engine.Physics.Props;

namespace Mirkvale.Tests.Engine.Physics;

public sealed class ChaosTests
{
    /// <summary>What the rules may do to one object, given another.</summary>
    private static readonly Action<SceneObject, SceneObject>[] Deeds =
    [
        (a, _) => a.Destroy(),
        (a, _) => a.Active = Rng.Value() < 0.7f,
        (a, _) => a.Layer = Rng.Integer(0, 3),
        (a, _) => a.Get<Rigidbody>()?.DestroyComponent(),
        (a, _) => a.GetOrAdd<Rigidbody>().IsKinematic = Rng.Value() < 0.3f,
        (a, _) => a.GetOrAdd<Rigidbody>().Mass = Rng.Real(0.01f, 50),
        (a, _) => a.GetOrAdd<Rigidbody>().Constraints = (Freeze)Rng.Integer(0, 64),
        (a, _) => a.GetOrAdd<Rigidbody>().Velocity = Rng.InsideUnitSphere() * 30,
        (a, _) => a.Require<Collider>().Enabled ^= true,
        (a, _) => a.Require<Collider>().IsTrigger ^= true,
        (a, _) => a.Transform.LocalScale = new Vector3(Rng.Integer(0, 4) * 0.5f),
        (a, b) => a.Transform.Position = b.Transform.Position,
        (a, b) => a.Transform.SetParent(b.Transform.IsWithin(a.Transform) ? null : b.Transform),
        (a, b) => PhysicsWorld.Current.IgnoreCollision(a.Get<Collider>(), b.Get<Collider>()),
        (a, b) => a.Add(new HingeJoint { ConnectedBody = b.Get<Rigidbody>(), UseSpring = true, BreakForce = 500 }),
        (a, b) => a.Add(new SpringJoint { ConnectedBody = b.Get<Rigidbody>(), AutoConnectedAnchor = false }),
        (a, b) => a.Add(new CharacterJoint { ConnectedBody = b.Get<Rigidbody>(), BreakForce = 500 }),
        (a, _) => a.Get<Joint>()?.DestroyComponent(),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NothingThatTheRulesDoUpsetsTheSimulationEvenFromInsideItsEvents(int seed)
    {
        using var peer = new TestPeer(seed);
        // The layer deed can put an object on layer 2, so bodies pass in and out of isolation
        // during the run.
        PhysicsWorld.Current.IsolateLayer(2);
        Ground(Hills);
        List<SceneObject> things = [];
        // The two picks are independent, so a deed can get the same object twice. It can also get
        // one destroyed earlier in the frame, because the list is cleaned only between frames.
        void Meddle() => Rng.Pick(Deeds)(Rng.Pick(things), Rng.Pick(things));

        for (var frame = 0; frame < 2000; frame++)
        {
            things.RemoveAll(thing => thing.IsDestroyed);
            while (things.Count < 25)
            {
                var body = Body(AnyShape(), Vector3.Up * 6 + Rng.InsideUnitSphere() * 4);
                body.UseGravity = true;
                // The ground is not added to the list, so no deed picks it.
                things.Add(body.SceneObject.Add(new Meddler(Meddle)).SceneObject);
            }

            Meddle();
            peer.RunFrames();
        }

        Assert.Empty(peer.Complaints);
    }

    private sealed class Meddler(Action meddle) : Component
    {
        protected override void OnTriggerEnter(Collider other) => meddle();

        protected override void OnCollisionExit(in Collision collision) => meddle();

        protected override void OnJointBreak(float force) => meddle();
    }
}
