/*
 * Tests spring, hinge and character joints, both between two bodies and from one body to the world
 * when ConnectedBody is left unset. Each test hangs or drives its bodies, often with an EveryStep
 * that renews a force or spin in each physics step, and lets the peer run until the joint settles
 * or breaks. The expected poses and forces are worked out from anchors, masses and limits.
 */
using Mirkvale.Engine.Physics;
using static Mirkvale.Tests.Engine.Physics.Props;

namespace Mirkvale.Tests.Engine.Physics;

public sealed class JointTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void ASpringSagsByItsLoadAndTearsOnceWhenOverloaded()
    {
        var ball = Ball();
        (ball.UseGravity, ball.Drag) = (true, 2);
        var joint = ball.SceneObject.Add(
            new SpringJoint { Spring = 200, Damper = 1, MaxDistance = 0.05f, BreakForce = 30 });
        var witness = ball.SceneObject.Add(new Witness());
        _peer.RunSeconds(3);
        // The ball hangs below the 0.05 of slack by load over stiffness. Drag of 2 takes 2 * 0.05
        // = 0.1 off each step's gain in speed, which leaves 0.9 of gravity: 0.05 + 8.83 / 200 is
        // about 0.094.
        Assert.Equal(-0.05f - 0.9f * 9.81f / 200, ball.Position.Y, 0.005f);
        Assert.Empty(witness.Events);

        // Five times the mass makes the load about 44, above the break force of 30.
        ball.Mass = 5;
        _peer.RunSeconds(1);
        Assert.Equal(["break"], witness.Events);
        Assert.False(joint.Exists());
        Assert.True(ball.Position.Y < -1);
    }

    [Fact]
    public void AHingeKeepsToItsAxisAndLimitsAndSpringsToItsTarget()
    {
        var door = Ball(Vector3.Forward);
        // The door stands one unit forward and its anchor one unit back, which puts the hinge at
        // the world's origin.
        var hinge = door.SceneObject.Add(new HingeJoint
        {
            Anchor = Vector3.Back,
            Axis = Vector3.Up,
            UseLimits = true,
            MinAngle = -10,
            MaxAngle = 30,
        });
        // The sideways part turns the door to its limit of 30 degrees, while the upward part
        // strains against the axis and must not tilt it.
        var push = door.SceneObject.Add(new EveryStep(() => door.AddForce(new Vector3(2, 1, 0))));
        door.Drag = 2;
        _peer.RunSeconds(3);
        Near.Equal(Quaternion.Euler(0, 30, 0), door.Rotation, 3);
        // The door stays one unit from the origin in the direction it faces only if the anchor has
        // not slipped.
        Near.Equal(door.Transform.Forward, door.Position, 0.02f);

        push.Enabled = false;
        (hinge.UseSpring, hinge.Spring, hinge.Damper, hinge.TargetAngle) = (true, 20, 8, 12);
        _peer.RunSeconds(3);
        Near.Equal(Quaternion.Euler(0, 12, 0), door.Rotation, 1);
    }

    [Fact]
    public void ACharacterJointLimitsSwingAndTwist()
    {
        var head = Ball();
        head.SceneObject.Add(new CharacterJoint { Axis = Vector3.Forward, SwingLimit = 25, MaxTwist = 10 });
        var spin = Vector3.Forward;
        // The lambda reads the variable anew in each step, so assigning spin below changes the
        // drive. At 1 radian a second the head would turn about 57 degrees in a second if nothing
        // held it.
        head.SceneObject.Add(new EveryStep(() => head.AngularVelocity = spin));
        _peer.RunSeconds(1);
        Near.Equal(Quaternion.Euler(0, 0, 10), head.Rotation, 3);

        spin = Vector3.Up;
        _peer.RunSeconds(1);
        Assert.Equal(25, Vector3.Angle(Vector3.Forward, head.Transform.Forward), 3f);
    }

    [Fact]
    public void ABiteDrawsItsPreyInTowsItAndGoesSlackWhenThePreyIsGone()
    {
        var (biter, prey) = (Ball(velocity: Vector3.Forward * 4), Ball(Vector3.Forward * 1.1f));
        var witness = biter.SceneObject.Add(new Witness());
        var joint = biter.SceneObject.Add(new HingeJoint());
        (joint.AutoConnectedAnchor, joint.Anchor, joint.ConnectedBody) = (false, Vector3.Forward * 0.6f, prey);
        _peer.RunSeconds(1);
        // The joint draws the centres to 0.6 apart, closer than the radii's sum of 1, so the
        // joined pair must not collide. The Witness confirms that no hit was told.
        Near.Equal(Vector3.Forward * 0.6f, prey.Position - biter.Position, 0.02f);
        // Two equal masses share the biter's momentum of 4, which leaves each with a speed of 2.
        Near.Equal(Vector3.Forward * 2, prey.Velocity, 0.05f);
        Assert.Empty(witness.Events);

        prey.SceneObject.Destroy();
        _peer.RunSeconds(1);
        Near.Equal(Vector3.Forward * 2, biter.Velocity, 0.05f);
    }

    [Theory]
    [InlineData(40, false)]
    [InlineData(60, true)]
    public void AHingeTearsUnderAPullAboveItsBreakForceButNotFromClosingItsGap(float pull, bool tears)
    {
        // The anchor is at 1 and the prey at 1.5, so the joint starts with a gap of 0.5 to close.
        var (biter, prey) = (Ball(), Ball(Vector3.Forward * 1.5f));
        var joint = biter.SceneObject.Add(new HingeJoint
        {
            AutoConnectedAnchor = false,
            Anchor = Vector3.Forward,
            ConnectedBody = prey,
            BreakForce = 50,
        });
        _peer.RunSeconds(1);
        Assert.True(joint.Exists());

        // Equal and opposite pulls on equal masses load the joint with one pull, not two: 40 stays
        // under the limit of 50 and 60 exceeds it.
        biter.SceneObject.Add(new EveryStep(() => biter.AddForce(Vector3.Back * pull)));
        prey.SceneObject.Add(new EveryStep(() => prey.AddForce(Vector3.Forward * pull)));
        _peer.RunSeconds(1);
        Assert.Equal(tears, !joint.Exists());
    }

    [Fact]
    public void AJointOutlivesItsEndsTurningKinematicOrLosingTheirBodies()
    {
        var (plant, fruit) = (Ball(), Ball(Vector3.Down * 2));
        plant.SceneObject.Add(new HingeJoint { ConnectedBody = fruit });
        _peer.RunSteps();
        plant.IsKinematic = fruit.IsKinematic = true;
        // A step runs between the changes so that the simulation meets each state by itself.
        _peer.RunSteps();
        // This removes only the Rigidbody; the plant's object and its joint stay, and the fruit
        // must keep hanging from where the plant was.
        plant.DestroyComponent();
        _peer.RunSteps();
        (fruit.IsKinematic, fruit.UseGravity) = (false, true);
        _peer.RunSeconds(1);
        Near.Equal(Vector3.Down * 2, fruit.Position, 0.05f);
    }
}
