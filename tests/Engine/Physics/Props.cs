/*
 * Builds the scenery and bodies that the physics tests share, and the components that watch or
 * drive them. Ground, Body and Ball all go through Fixed, which makes an object and adds the
 * collider; Body then adds a Rigidbody, so one without it stays static. Witness records events as
 * short words for comparison, and EveryStep runs a delegate in each physics step. AnyShape draws
 * from Rng, so its results follow the random state at the time of the call.
 */
using Mirkvale.Engine.Physics;

namespace Mirkvale.Tests.Engine.Physics;

/// <summary>The things that physics tests set up.</summary>
internal static class Props
{
    public const float Step = 0.05f;

    public static CollisionMesh Hills { get; } = Grid(Height);

    public static CollisionMesh Plain { get; } = Grid((_, _) => 0);

    /// <summary>
    /// The result stays within 2.3 of zero, the sum of the two amplitudes. Tests also call this to
    /// find the expected surface, which the mesh meets exactly only at its vertices.
    /// </summary>
    public static float Height(float x, float z) =>
        2 * MathF.Sin(x * 0.4f) * MathF.Cos(z * 0.3f) + 0.3f * MathF.Sin(x * 2 + z);

    public static T Fixed<T>(T collider, Vector3 position = default, int layer = 0) where T : Collider =>
        new SceneObject("Prop") { Layer = layer, Transform = { Position = position } }.Add(collider);

    /// <summary>
    /// Terrain goes on layer 8, and the ray and sphere casts in the terrain tests filter by that
    /// number.
    /// </summary>
    public static MeshCollider Ground(CollisionMesh mesh) => Fixed(new MeshCollider { Mesh = mesh }, layer: 8);

    /// <summary>
    /// Angular drag is set to 0 so that a spin keeps its speed unless a test says otherwise.
    /// </summary>
    public static Rigidbody Body(Collider collider, Vector3 position = default, Vector3 velocity = default) =>
        Fixed(collider, position).SceneObject.Add(new Rigidbody { Velocity = velocity, AngularDrag = 0 });

    public static Rigidbody Ball(Vector3 position = default, Vector3 velocity = default, float radius = 0.5f) =>
        Body(new SphereCollider { Radius = radius }, position, velocity);

    /// <summary>
    /// Each shape is 0.5 from its centre to its underside when it lies flat, so tests can expect
    /// the same resting height for all three. An unlisted kind gives the box.
    /// </summary>
    public static Collider Shaped(string kind) => kind switch
    {
        "sphere" => new SphereCollider(),
        "capsule" => new CapsuleCollider { Direction = 2, Height = 3 },
        _ => new BoxCollider { Size = new Vector3(2, 1, 3) },
    };

    public static Collider AnyShape() => Shaped(Rng.Pick(["sphere", "capsule", "box"]));

    /// <summary>
    /// Three frames make up one physics step of 0.05 seconds, so a frame is a sixtieth of a second.
    /// </summary>
    public static void RunSteps(this TestPeer peer, int count = 1) => peer.RunFrames(3 * count);

    /// <summary>Cells of one unit, from -40 to 40 along x and z.</summary>
    private static CollisionMesh Grid(Func<float, float, float> height)
    {
        const int side = 81;
        var positions = Enumerable.Range(0, side * side)
            .Select(i => (X: i % side - 40f, Z: i / side - 40f))
            .Select(p => new Vector3(p.X, height(p.X, p.Z), p.Z));
        // The last row and column start no cell. Index 0 gives the triangles (0, 81, 1) and (1,
        // 81, 82), wound so that the right-hand normals point up.
        var indices = Enumerable.Range(0, side * (side - 1))
            .Where(i => i % side < side - 1)
            .SelectMany(i => new[] { i, i + side, i + 1, i + 1, i + side, i + side + 1 });
        return new CollisionMesh([.. positions], [.. indices]);
    }
}

/// <summary>Writes down the physics events that reach it.</summary>
internal sealed class Witness : Component
{
    public List<string> Events { get; } = [];

    /// <summary>The events in order, with each run of equal ones told once.</summary>
    public string Story => string.Join(", ", Events.Where((name, i) => i == 0 || name != Events[i - 1]));

    public Collision FirstCollision { get; private set; }

    protected override void OnTriggerEnter(Collider other) => Events.Add("enter");

    protected override void OnTriggerStay(Collider other) => Events.Add("stay");

    protected override void OnTriggerExit(Collider other) => Events.Add("exit");

    protected override void OnCollisionEnter(in Collision collision)
    {
        // The collision is kept only if no other event came before it.
        if (Events.Count == 0)
            FirstCollision = collision;
        Events.Add("hit");
    }

    protected override void OnCollisionStay(in Collision collision) => Events.Add("touch");

    protected override void OnCollisionExit(in Collision collision) => Events.Add("part");

    protected override void OnJointBreak(float force) => Events.Add("break");
}

internal sealed class EveryStep(Action work) : Component
{
    protected override void OnPhysicsStep() => work();
}
