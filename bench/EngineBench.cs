using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Mirkvale.Engine.Physics;

namespace Mirkvale.Bench;

/// <summary>
/// What the engine adds to the physics library: a school of balls circles over and into hilly ground, once as scene
/// objects with three stepping components each and once in a bare world of the library.
/// </summary>
internal static class EngineBench
{
    private const int Swimmers = 200;
    private const int Foods = 300;
    private const int GroundSide = 225;
    private const float Step = 0.05f;
    private const float Radius = 0.5f;

    public static void Measure(Figures figures)
    {
        var (positions, indices) = Ground();
        var ground = new CollisionMesh(positions, indices);
        using var peer = Sea(ground, Swimmers, foods: 0);
        using var bare = BareSea(positions, indices, out var bodies);
        using var server = Sea(
            ground, swimmers: 16, Foods, () => new CapsuleCollider { Direction = 2, Radius = 1, Height = 4 });
        using var open = Sea(CollisionMesh.Empty, Swimmers, foods: 0);
        using var bareOpen = BareSea([], [], out var openBodies);

        var costs = Compare(
            () => peer.RunFrame(Step), () => StepBare(bare, bodies), () => server.RunFrame(Step),
            () => open.RunFrame(Step), () => StepBare(bareOpen, openBodies),
            () => Probe(server, radius: 0), () => Probe(server, radius: 0.2f));
        figures.Report("frame_ms", costs[0].Milliseconds);
        figures.Report("bare_physics_ms", costs[1].Milliseconds);
        figures.Report("frame_over_physics", costs[0].Milliseconds / costs[1].Milliseconds);
        figures.Report("bytes_per_frame", costs[0].Bytes);
        figures.Report("match_step_ms", costs[2].Milliseconds);
        figures.Report("open_water_frame_over_physics", costs[3].Milliseconds / costs[4].Milliseconds);
        figures.Report("ray_us", costs[5].Milliseconds * 1000);
        figures.Report("sphere_cast_us", costs[6].Milliseconds * 1000);
    }

    /// <summary>Median rounds, taken in turns so that a busy machine slows each contender alike.</summary>
    private static (double Milliseconds, double Bytes)[] Compare(params Action[] contenders)
    {
        const int warmUpRounds = 40, rounds = 41;
        var results = Enumerable.Range(0, warmUpRounds + rounds)
            .Select(_ => contenders.Select(Round).ToArray())
            .ToList()[warmUpRounds..];
        return
        [
            .. contenders.Select((_, i) => (
                results.Select(round => round[i].Milliseconds).Order().ElementAt(rounds / 2),
                results.Average(round => round[i].Bytes))),
        ];
    }

    private static (double Milliseconds, double Bytes) Round(Action frame)
    {
        const int frames = 100;
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        for (var i = 0; i < frames; i++)
            frame();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames,
            (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames);
    }

    private static Peer Sea(CollisionMesh ground, int swimmers, int foods, Func<Collider>? swimmerShape = null)
    {
        var peer = new Peer(new PeerOptions { RethrowFaults = true });
        using var scope = peer.Enter();
        new SceneObject("Ground").Add(new MeshCollider { Mesh = ground });
        foreach (var (i, position) in Starts(swimmers + foods).Index())
        {
            var ball = new SceneObject("Ball") { Transform = { Position = position } };
            ball.Add((i < swimmers ? swimmerShape?.Invoke() : null) ?? new SphereCollider { Radius = Radius });
            if (i >= swimmers)
            {
                // Half of the food sinks to the ground and half drifts.
                ball.Add(i % 2 == 0
                    ? new Rigidbody { UseGravity = true, Drag = 5, AngularDrag = 5, Constraints = Freeze.Rotation }
                    : new Rigidbody { Velocity = Vector3.Right * 0.05f });
                continue;
            }

            ball.Add(new Swimmer { Body = ball.Add(new Rigidbody()) });
            ball.Add(new FrameCounter());
            ball.Add(new Follower());
        }

        return peer;
    }

    private static void Probe(Peer peer, float radius)
    {
        using var scope = peer.Enter();
        var origin = new Vector3(Rng.Real(-70, 70), 5, Rng.Real(-70, 70));
        Casts.Sphere(origin, radius, Rng.OnUnitSphere(), 30, LayerMask.All, out _);
    }

    private static World BareSea(Vector3[] positions, int[] indices, out List<RigidBody> bodies)
    {
        var world = new World { SolveMode = SolveMode.Deterministic, Gravity = JVector.Zero };
        var mesh = new TriangleMesh([.. positions.Select(position => (JVector)position)], indices);
        world.NullBody.AddShapes(TriangleShape.CreateAllShapes(mesh), MassInertiaUpdateMode.Preserve);
        bodies = [];
        foreach (var position in Starts(Swimmers))
        {
            var body = world.CreateRigidBody();
            body.AddShape(new SphereShape(Radius));
            (body.Position, body.DeactivationTime) = (position, TimeSpan.MaxValue);
            bodies.Add(body);
        }

        return world;
    }

    private static void StepBare(World world, List<RigidBody> bodies)
    {
        foreach (var body in bodies)
            body.Velocity = Course(body.Position);
        world.Step(Step, multiThread: false);
    }

    /// <summary>Round the middle of the map, towards a depth at which the hilltops are in the way.</summary>
    private static Vector3 Course(Vector3 position)
    {
        var outwards = (position with { Y = 0 }).Normalized;
        var inwards = outwards * MathF.Min(80 - position.Length(), 0);
        return Vector3.Cross(Vector3.Up, outwards) * 5 + Vector3.Up * (2 - position.Y) + inwards;
    }

    private static IEnumerable<Vector3> Starts(int count)
    {
        var random = new RandomSource(1);
        return Enumerable.Range(0, count)
            .Select(_ => new Vector3(random.Real(-70, 70), random.Real(4, 10), random.Real(-70, 70)));
    }

    private static (Vector3[] Positions, int[] Indices) Ground()
    {
        const int side = GroundSide;
        var positions = Enumerable.Range(0, side * side)
            .Select(i => new Vector2(i % side - side / 2, i / side - side / 2))
            .Select(p => new Vector3(p.X, 3 * MathF.Sin(p.X / 7) * MathF.Cos(p.Y / 9), p.Y));
        var indices = Enumerable.Range(0, side * (side - 1))
            .Where(i => i % side < side - 1)
            .SelectMany(i => new[] { i, i + side, i + 1, i + 1, i + side, i + side + 1 });
        return ([.. positions], [.. indices]);
    }

    private sealed class Swimmer : Component
    {
        public required Rigidbody Body { get; init; }

        protected override void OnPhysicsStep() => Body.Velocity = Course(Body.Position);
    }

    private sealed class FrameCounter : Component
    {
        public float Seconds { get; private set; }

        protected override void OnFrame() => Seconds += Time.Delta;
    }

    private sealed class Follower : Component
    {
        public Vector3 Seen { get; private set; }

        protected override void OnAfterFrame() => Seen = Transform.DrawnPosition;
    }
}
