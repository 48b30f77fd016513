/*
 * Tests how a single body answers to forces, torques, constraints, direct writes and copying, and
 * how its drawn pose relates to its simulated one. Bodies come from Props without gravity or drag,
 * so the expected numbers follow from mass, inertia and the step of 0.05 seconds. Some values are
 * read before a step runs, which separates what acts at once from what waits for the next step.
 */
using Mirkvale.Engine.Physics;
using static Mirkvale.Tests.Engine.Physics.Props;

namespace Mirkvale.Tests.Engine.Physics;

public sealed class RigidbodyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own peer,
    /// and Dispose ends it.
    /// </summary>
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Theory]
    [InlineData(ForceMode.Force, 0, 0.25f)]
    [InlineData(ForceMode.Acceleration, 0, 0.5f)]
    [InlineData(ForceMode.Impulse, 5, 5)]
    [InlineData(ForceMode.VelocityChange, 10, 10)]
    public void EachForceModeActsWhenAndAsItShould(ForceMode mode, float atOnce, float afterwards)
    {
        var ball = Ball();
        (ball.Mass, ball.Rotation) = (2, Quaternion.Euler(0, 90, 0));
        // With mass 2, a force of 10 adds 10 / 2 * 0.05 = 0.25 in the next step and an
        // acceleration adds 0.5. An impulse adds 5 at once and a velocity change 10. The quarter
        // turn makes the body's forward the world's right.
        ball.AddRelativeForce(Vector3.Forward * 10, mode);
        Near.Equal(Vector3.Right * atOnce, ball.Velocity);

        _peer.RunSteps(2);
        Near.Equal(Vector3.Right * afterwards, ball.Velocity);
        // The full speed counts for both steps, so velocity must be updated before position, and
        // the force must not act again in the second step.
        Near.Equal(Vector3.Right * afterwards * 2 * Step, ball.Position);
    }

    [Fact]
    public void AForceFromThePhysicsStepActsInThatStepAgainstDrag()
    {
        var ball = Ball();
        ball.Drag = 4;
        ball.SceneObject.Add(new EveryStep(() => ball.AddForce(Vector3.Up * 20)));
        _peer.RunSteps();
        // The force adds 20 * 0.05 = 1, and drag then takes off 4 * 0.05 = 0.2 of that.
        Near.Equal(Vector3.Up * 0.8f, ball.Velocity);
    }

    [Fact]
    public void AnOffCentrePushTurnsTheBodyUpToItsCap()
    {
        var ball = Ball();
        // An impulse of 0.2 at an arm of 0.5 gives 0.1 of angular impulse. The ball's inertia is
        // also 0.1, so it turns at 1 radian a second.
        ball.AddForceAtPosition(Vector3.Right * 0.2f, Vector3.Forward * 0.5f, ForceMode.Impulse);
        Near.Equal(Vector3.Up, ball.AngularVelocity);
        _peer.RunSeconds(1);
        Near.Equal(Quaternion.Euler(0, Scalar.RadToDeg, 0), ball.Rotation);

        ball.AddTorque(Vector3.Up * 100, ForceMode.VelocityChange);
        _peer.RunSteps();
        // The push asks for 101 radians a second and the cap holds it at 7.
        Near.Equal(Vector3.Up * 7, ball.AngularVelocity);
    }

    [Fact]
    public void PositionFreezesInTheWorldsAxesAndRotationInTheBodys()
    {
        var ball = Ball(velocity: Vector3.One);
        (ball.Constraints, ball.Rotation) = (Freeze.PositionX | Freeze.RotationZ, Quaternion.Euler(0, 90, 0));
        ball.AngularVelocity = new Vector3(1, 0, 1);
        _peer.RunSteps();
        Near.Equal(new Vector3(0, Step, Step), ball.Position);
        // After the quarter turn the body's z axis lies along the world's x. Freezing the body's z
        // therefore removes the x part of the spin and leaves the world's z part.
        Near.Equal(Vector3.Forward, ball.AngularVelocity);
    }

    [Fact]
    public void ABodyTurnsAboutItsCentreOfMass()
    {
        var ball = Body(new SphereCollider { Center = Vector3.Forward });
        ball.AngularVelocity = Vector3.Up * MathF.PI;
        _peer.RunSeconds(1);
        // Half a turn about the centre at (0, 0, 1) carries the object's origin to (0, 0, 2).
        Near.Equal(Vector3.Forward * 2, ball.Position, 0.01f);
    }

    [Fact]
    public void MotionIsDrawnEvenlyWhileWrittenTurnsAndTeleportsShowAtOnce()
    {
        var ball = Ball(velocity: Vector3.Right * 6);
        _peer.RunSteps();
        for (var frame = 1; frame <= 7; frame++)
        {
            ball.MoveRotation(ball.Rotation * Quaternion.Euler(0, 5, 0));
            _peer.RunFrames();
            // The ball covers 0.1 a frame. Three frames have already run, yet the first drawn x
            // here is 0.1, so drawing trails the simulation by one step. The turn is shown in the
            // frame it is written.
            Near.Equal(Vector3.Right * 0.1f * frame, ball.Transform.DrawnPosition);
            Near.Equal(Quaternion.Euler(0, 5 * frame, 0), ball.Transform.DrawnRotation);
        }

        // The jump happens inside the step, and the drawn position must not pass through the
        // heights between.
        ball.SceneObject.Add(new EveryStep(() => ball.Position = Vector3.Up * 50));
        _peer.RunSteps();
        Assert.Equal(50, ball.Transform.DrawnPosition.Y, 0.01f);
    }

    [Fact]
    public void AKinematicBodyPushesAndIsNotPushed()
    {
        var (pusher, ball) = (Ball(), Ball(Vector3.Right * 2));
        pusher.IsKinematic = true;
        // Ten steps of 0.5 bring the pusher to 5, which puts the ball's centre near 6 if the two
        // only touch. The upper bound of 7 shows that it was not flung away.
        pusher.SceneObject.Add(new EveryStep(() => pusher.MovePosition(pusher.Position + Vector3.Right * 0.5f)));
        pusher.AddForce(Vector3.Up, ForceMode.Impulse);
        _peer.RunSteps(10);
        Near.Equal(Vector3.Right * 5, pusher.Position);
        Assert.InRange(ball.Position.X, 5.9f, 7);
    }

    [Fact]
    public void ABodyInsideAnotherIsCarriedOnlyWhenKinematic()
    {
        var (free, carried, parent) = (Ball(Vector3.Up * 3), Ball(Vector3.Up * 6), Ball(velocity: Vector3.Right));
        carried.IsKinematic = true;
        free.Transform.SetParent(parent.Transform);
        carried.Transform.SetParent(parent.Transform);
        _peer.RunSeconds(2);
        // The parent has moved 2 to the right. The free body keeps its world position although its
        // transform is a child.
        Near.Equal(Vector3.Up * 3, free.Position);
        Near.Equal(new Vector3(2, 6, 0), carried.Position);
    }

    [Fact]
    public void ValuesThatAreNotFiniteAreRefusedAndSpreadNowhere()
    {
        Ground(Plain);
        // The balls just touch, so a bad value in one could reach the other through their contact.
        // The step before the writes lets that contact form.
        var (ball, neighbour) = (Ball(Vector3.Up * 0.5f), Ball(new Vector3(1, 0.5f, 0)));
        _peer.RunSteps();
        ball.Velocity = Vector3.NaN;
        ball.AddTorque(Vector3.PositiveInfinity);
        ball.Mass = float.NaN;
        ball.Transform.Position = Vector3.NaN;
        _peer.RunSteps();
        // Each of the four refused writes must be reported exactly once.
        Assert.Equal(4, _peer.Complaints.Count());

        ball.Require<SphereCollider>().Radius = float.NaN;
        _peer.RunSteps(3);
        Near.Equal(Vector3.Up * 0.5f, ball.Position);
        Near.Equal(new Vector3(1, 0.5f, 0), neighbour.Position);
    }

    [Fact]
    public void ACopyOfARunningBodyHasItsSettingsAndALifeOfItsOwn()
    {
        var original = Ball(velocity: Vector3.Right);
        original.Mass = 3;
        _peer.RunSteps();
        var copy = original.Instantiate(Vector3.Up * 5, Quaternion.Identity);
        original.SceneObject.Destroy();
        _peer.RunSeconds(1);
        Assert.Equal(3, copy.Mass);
        // The copy starts at x = 0 and reaches 1 after a second, so it took over the velocity and
        // does not depend on the destroyed original.
        Near.Equal(new Vector3(1, 5, 0), copy.Require<Collider>().Bounds.Center);
    }
}
