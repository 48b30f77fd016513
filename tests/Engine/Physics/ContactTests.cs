/*
 * Tests what happens when shapes meet: momentum in fast hits, the order of collision and trigger
 * events, which body a collider belongs to, isolated layers, and repeatable results for a crowd.
 * Most tests place bodies with the Props helpers, attach a Witness, run the peer for some steps
 * and compare the Witness's story. The story folds repeated events into one, so the tests do not
 * depend on how many steps a contact lasts.
 */
using Mirkvale.Engine.Physics;
using static Mirkvale.Tests.Engine.Physics.Props;

namespace Mirkvale.Tests.Engine.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void AFastBodyHitsAnotherAndSharesItsMomentum(string kind)
    {
        // At 60 units a second the bullet covers 3 units a step: from x = -5 to -2, then to 1.
        // Positions checked only at the ends of steps would miss the sphere of radius 0.5 at the
        // origin.
        var (bullet, target) = (Ball(Vector3.Left * 5, Vector3.Right * 60, radius: 0.1f), Body(Shaped(kind)));
        var witness = bullet.SceneObject.Add(new Witness());
        target.Mass = 2;
        _peer.RunSteps(5);

        Near.Equal(Vector3.Right * 60, bullet.Velocity + 2 * target.Velocity, 0.1f);
        // The two move on together, so the bullet's momentum of 60 is shared by a mass of 1 + 2,
        // which gives 20.
        Assert.Equal(20, target.Velocity.X, 0.5f);
        Assert.Same(target, witness.FirstCollision.Body);
        // Seen from the bullet, the normal points from the target back to it, and the relative
        // velocity is the other body's minus its own.
        Near.Equal(Vector3.Left, witness.FirstCollision.Normal, 0.01f);
        Near.Equal(Vector3.Left * 60, witness.FirstCollision.RelativeVelocity);
    }

    [Fact]
    public void ANearMissChangesNothing()
    {
        Fixed(new SphereCollider());
        // The centres pass 1.05 apart and the radii add up to 1, which leaves a gap of 0.05.
        var ball = Ball(new Vector3(-1.5f, 1.05f, 0), Vector3.Right * 40);
        _peer.RunSteps(3);
        Near.Equal(Vector3.Right * 40, ball.Velocity);
    }

    [Fact]
    public void RollingOverAMeshIsOneCollision()
    {
        Ground(Plain);
        var ball = Ball(Vector3.Up, Vector3.Right * 4);
        ball.UseGravity = true;
        var witness = ball.SceneObject.Add(new Witness());
        // The ball crosses about a dozen cells in this time. A separate collision for each
        // triangle would put further hits and parts into the story.
        _peer.RunSeconds(3);
        ball.Velocity = Vector3.Up * 10;
        _peer.RunSteps(3);
        Assert.Equal("hit, touch, part", witness.Story);
    }

    [Fact]
    public void ATriggerTellsItsObjectItsBodyAndTheVisitorWithoutStoppingAnything()
    {
        var owner = new SceneObject("Owner").Add(new Rigidbody()).SceneObject;
        var zone = owner.AddChild("Zone").Add(new SphereCollider { IsTrigger = true, Radius = 2 }).SceneObject;
        var visitor = Ball(Vector3.Left * 4, Vector3.Right * 4);
        // The owner's Witness is disabled and is still expected to hear the events, as are the
        // zone that holds the collider and the visitor.
        Witness[] witnesses =
            [owner.Add(new Witness { Enabled = false }), zone.Add<Witness>(), visitor.SceneObject.Add<Witness>()];
        _peer.RunSeconds(2);
        Assert.All(witnesses, witness => Assert.Equal("enter, stay, exit", witness.Story));
        Near.Equal(Vector3.Right * 4, visitor.Position);
    }

    [Theory]
    [InlineData("left alone", "enter, stay")]
    [InlineData("destroyed", "enter, stay")]
    [InlineData("disabled", "enter, stay, exit")]
    [InlineData("shrunk", "enter, stay, exit")]
    [InlineData("ignored", "enter, stay, exit")]
    [InlineData("moved to another layer", "enter, stay, exit")]
    [InlineData("undetectable", "enter, stay, exit")]
    [InlineData("without its body", "enter, stay, exit")]
    public void ASleepingVisitorLeavesATriggerWhen(string change, string story)
    {
        var zone = Fixed(new BoxCollider { IsTrigger = true });
        // The zone's top is at 0.5 and the ball's lowest point at 0.4, so they overlap by 0.1.
        // Halving the ball's scale lifts that point to 0.65, which is enough to leave.
        var (witness, visitor) = (zone.SceneObject.Add(new Witness()), Ball(Vector3.Up * 0.9f));
        // This is set before the visitor settles, so that a later move to layer 3 is by itself
        // what ends the overlap.
        PhysicsWorld.Current.IgnoreLayers(0, 3);
        _peer.RunSeconds(2);

        var collider = visitor.Require<Collider>();
        Action apply = change switch
        {
            "destroyed" => () => visitor.SceneObject.Destroy(),
            "disabled" => () => collider.Enabled = false,
            "shrunk" => () => visitor.Transform.LocalScale /= 2,
            "ignored" => () => PhysicsWorld.Current.IgnoreCollision(zone, collider),
            "moved to another layer" => () => visitor.SceneObject.Layer = 3,
            "undetectable" => () => visitor.DetectCollisions = false,
            "without its body" => visitor.DestroyComponent,
            _ => () => visitor.Drag = 1,
        };
        // Nothing moves the visitor, so the change alone has to make the simulation look at the
        // pair again. Destroying the visitor is the one departure that is told without an exit.
        apply();
        _peer.RunSteps(3);
        Assert.Equal(story, witness.Story);
    }

    [Fact]
    public void AColliderPassesToTheBodyAboveItWhenItsOwnIsDestroyed()
    {
        var (eater, food) = (Ball(), Ball(Vector3.Right * 2));
        var collider = food.Require<Collider>();
        food.Transform.SetParent(eater.Transform);
        food.DestroyComponent();
        _peer.RunSteps();
        Assert.Same(eater, collider.AttachedBody);

        Fixed(new BoxCollider(), Vector3.Right * 5);
        eater.Velocity = Vector3.Right * 5;
        _peer.RunSeconds(1);
        // The food's collider reaches 2.5 ahead of the eater and the box's near face is at 4.5, so
        // the eater stops at 2. Without the inherited collider it would get further.
        Assert.Equal(2, eater.Position.X, 0.05f);

        collider.Transform.SetParent(null);
        // No step runs after the unparenting, so the attachment must be up to date as soon as it
        // is read.
        Assert.Null(collider.AttachedBody);
    }

    [Fact]
    public void AShapeOnAnIsolatedLayerNeitherCollidesNorWeighsButCastsFindIt()
    {
        PhysicsWorld.Current.IsolateLayer(10);
        var ball = Ball();
        var hitShape = ball.SceneObject.AddChild("Hit", Vector3.Up * 3).Add(new SphereCollider { Radius = 2 });
        hitShape.SceneObject.Layer = 10;
        Fixed(new SphereCollider(), Vector3.Up * 4);
        // A ball of mass 1 and radius 0.5 has an inertia of 0.4 * 0.25 = 0.1, so this impulse
        // gives 1 radian a second. If the large child shape counted, the spin would be slower.
        ball.AddTorque(Vector3.Up * 0.1f, ForceMode.Impulse);
        _peer.RunSteps(3);

        Near.Equal(Vector3.Up, ball.AngularVelocity);
        Near.Equal(Vector3.Zero, ball.Position);
        Assert.True(Casts.Ray(Vector3.Up * 10, Vector3.Down, 20, LayerMask.Of(10), out var hit));
        Assert.Same(ball, hit.Body);
    }

    [Fact]
    public void ACrowdEndsTheSameWayEveryTimeAndSettlesWithoutAllocating()
    {
        static (List<Vector3> Positions, long Bytes) Run()
        {
            // The peer comes first because the shapes and positions below are drawn from Rng, and
            // both runs must draw the same ones.
            using var peer = new TestPeer(seed: 5);
            Ground(Hills);
            var crowd = Enumerable.Range(0, 30)
                .Select(_ => Body(AnyShape(), Vector3.Up * 12 + Rng.InsideUnitSphere() * 8))
                .ToList();
            crowd.ForEach(body => (body.UseGravity, body.Drag) = (true, 1));
            peer.RunSeconds(15);
            var before = GC.GetAllocatedBytesForCurrentThread();
            peer.RunSeconds(5);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            return ([.. crowd.Select(body => body.Position)], bytes);
        }

        var (first, second) = (Run(), Run());
        Assert.Equal(first.Positions, second.Positions);
        Assert.All(first.Positions, position => Assert.InRange(position.Y, -2.5f, 8));
        // Five seconds are 300 frames, so this allows 64 bytes a frame. Only the second run is
        // measured, since the first may include one-off costs such as compiling methods.
        Assert.InRange(second.Bytes, 0, 64 * 300);
    }
}
