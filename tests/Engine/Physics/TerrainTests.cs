/*
 * Tests bodies and rays against the flat and hilly meshes: nothing may pass through, catch on
 * inner edges, be flung out or stay stuck. Most tests check after each step or once the body has
 * settled, and the helper IsUnderground decides whether the surface lies above a body's centre.
 * Ground puts the mesh on layer 8 and the casts look only at that layer, so the bodies themselves
 * are not hit.
 */
using Mirkvale.Engine.Physics;
using static Mirkvale.Tests.Engine.Physics.Props;

namespace Mirkvale.Tests.Engine.Physics;

public sealed class TerrainTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void NoSmallFastBodyPassesThrough(float speed)
    {
        Ground(Hills);
        // Balls on layer 0 ignore each other, so the ground is all they can hit.
        PhysicsWorld.Current.IgnoreLayers(0, 0);
        // Whole-number starts lie above mesh vertices, and every third ball falls straight onto
        // one. ToList matters: without it each enumeration would create a new set of balls.
        var balls = Enumerable.Range(0, 300).Select(i =>
        {
            var start = new Vector3(Rng.Integer(-10, 10), Rng.Real(3, 5), Rng.Integer(-10, 10));
            var heading = i % 3 == 0 ? Vector3.Down : (Vector3.Down + Rng.InsideUnitSphere() * 2).Normalized;
            return Ball(start, heading * speed, radius: 0.1f);
        }).ToList();

        for (var step = 0; step < 20; step++)
        {
            _peer.RunSteps();
            Assert.DoesNotContain(balls, IsUnderground);
        }
    }

    [Fact]
    public void NorDoesOneThatAHeavyBodyKnocksIntoIt()
    {
        Ground(Plain);
        var pebble = Ball(Vector3.Up * 0.8f, radius: 0.1f);
        // The heavy ball travels 3 units a step and drives the pebble, just below it, against the
        // ground.
        Ball(Vector3.Up * 1.6f, Vector3.Down * 60).Mass = 100;
        _peer.RunSeconds(2);
        Assert.False(IsUnderground(pebble));
    }

    [Fact]
    public void NoDownwardRayMissesEvenOnSeams()
    {
        var ground = Ground(Hills).Transform;
        ground.SetLocalPose(new Vector3(100.3f, -20, 7), Quaternion.Euler(0, 30, 0), new Vector3(3, 2, 1.7f));
        // Steps of a half are exact in binary, so the remainder test below is reliable. Each
        // sampled point lies on a vertex, a cell side or a cell's diagonal, where two triangles
        // meet.
        for (var x = -39f; x < 40; x += 0.5f)
        {
            for (var z = -39f; z < 40; z += 0.5f)
            {
                var surface = ground.TransformPoint(new Vector3(x, Height(x, z), z));
                Assert.True(Casts.Ray(surface + Vector3.Up * 200, Vector3.Down, 300, LayerMask.Of(8), out var hit));
                // Height matches the mesh only at vertices. Between them the triangles are flat
                // and cut across the curve, hence the wide tolerance.
                Near.Equal(surface, hit.Point, x % 1 == 0 && z % 1 == 0 ? 0.01f : 1);
            }
        }
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void ASlidingBodyFeelsNoInnerEdges(string kind)
    {
        Ground(Plain).Friction = 0;
        // In 3 seconds the body goes from (-20, -20) to about (16, 1) in x and z, crossing many
        // cell sides and diagonals without leaving the mesh.
        var body = Body(Shaped(kind), new Vector3(-20, 0.5f, -20), new Vector3(12, 0, 7));
        (body.UseGravity, body.Require<Collider>().Friction) = (true, 0);
        for (var step = 0; step < 60; step++)
        {
            _peer.RunSteps();
            Near.Equal(new Vector3(12, 0, 7), body.Velocity, 0.1f);
            Assert.Equal(0.5f, body.Position.Y, 0.02f);
        }
    }

    [Theory]
    [InlineData("sphere", true)]
    [InlineData("capsule", true)]
    [InlineData("box", true)]
    [InlineData("capsule", false)]
    [InlineData("box", false)]
    public void AFallenBodyComesToRestAndFallsOnWhenTheGroundGoes(string kind, bool isMesh)
    {
        // The box's top is at height 0, like the plain, so both grounds share the expected height
        // of 0.5.
        Collider ground = isMesh ? Ground(Plain) : Fixed(new BoxCollider { Size = new(40, 2, 40) }, Vector3.Down);
        var body = Body(Shaped(kind), new Vector3(0.3f, 3, 0.2f));
        (body.UseGravity, body.AngularDrag, body.Rotation) = (true, 2, Quaternion.Euler(15, 20, 0));
        _peer.RunSeconds(8);
        Assert.Equal(0.5f, body.Position.Y, 0.03f);
        // The comparison is exact, so the body must have stopped completely. Removing the ground
        // must then set it moving again.
        Assert.Equal(Vector3.Zero, body.Velocity);

        ground.SceneObject.Destroy();
        _peer.RunSeconds(1);
        Assert.True(body.Position.Y < -2);
    }

    [Theory]
    [InlineData(0.1f, -0.4f)]
    [InlineData(1, -0.8f)]
    [InlineData(0.5f, 0)]
    public void ASunkenBodyComesBackUpWithoutBeingFlung(float radius, float depth)
    {
        // In the first case the whole ball is below the surface, with its top at -0.3. There is no
        // gravity to pull it back, so upward speed left over from the rescue would carry it past
        // the limit.
        Ground(Plain);
        var ball = Ball(Vector3.Up * depth, radius: radius);
        _peer.RunSeconds(3);
        Assert.InRange(ball.Position.Y, radius - 0.02f, radius + 0.3f);
    }

    [Fact]
    public void ASwimmerPressedIntoTheHillsStaysOnTop()
    {
        Ground(Hills);
        var fish = Body(Shaped("capsule"), new Vector3(-20, 4, -20));
        (fish.Drag, fish.Require<Collider>().Friction) = (2, 0);
        fish.SceneObject.Add(new EveryStep(() => fish.AddForce(new Vector3(20, -15, 14))));
        for (var step = 0; step < 100; step++)
        {
            _peer.RunSteps();
            // A cast over no distance asks whether the sphere overlaps the ground. Its radius of
            // 0.3 is less than the capsule's 0.5, so shallow contact is tolerated.
            Assert.False(Casts.Sphere(fish.Position, 0.3f, Vector3.Up, 0, LayerMask.Of(8), out _));
        }

        Assert.True(fish.Position.X > 0, $"Stuck at {fish.Position}.");
    }

    /// <summary>
    /// The ray starts 500 above the body and ends at its centre, so a hit means that ground lies
    /// over it. Past the mesh's edge nothing is hit and the body does not count as underground.
    /// </summary>
    private static bool IsUnderground(Rigidbody body) =>
        Casts.Ray(body.Position + Vector3.Up * 500, Vector3.Down, 500, LayerMask.Of(8), out _);
}
