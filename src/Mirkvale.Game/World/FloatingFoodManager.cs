/*
 * Fills the space around the camera with copies of a template and recycles them as the viewer
 * moves. Each frame creates at most one body, and only while the viewer is under water, stirs all
 * living ones, drops at most one that is gone, and checks one random body for distance. With 100
 * bodies, a stray one therefore waits about 100 frames on average before it is moved.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.World.Ambient;

namespace Mirkvale.Game.World;

/// <summary>Keeps a cloud of drifting bodies around the camera. They are this peer's alone.</summary>
public sealed class FloatingFoodManager : Component
{
    private readonly List<Rigidbody> _spawned = [];

    /// <summary>The first manager that started for each template name.</summary>
    public static Dictionary<string, FloatingFoodManager> ActiveInstances => Peer.Current.State<Register>();

    public SceneObject? Template { get; set; }

    public int AmountToSpawn { get; set; } = 100;

    public float MinSpawnRange { get; set; } = 10;

    /// <summary>A body farther from the camera than this is brought back.</summary>
    public float MaxDespawnRange { get; set; } = 25;

    /// <summary>Units a second squared; off at 0.1 or less.</summary>
    public float Gravity { get; set; }

    public bool GravityAboveWater { get; set; }

    /// <summary>The percent chance, each frame, that a body is pushed.</summary>
    public float Alive { get; set; }

    public float AliveStrenght { get; set; } = 1;

    /// <summary>How much of the body's own heading a push keeps.</summary>
    public float KeepRotation { get; set; }

    /// <summary>Turns a body along its push.</summary>
    public bool FollowRotation { get; set; }

    public bool SpawnAtGround { get; set; }

    /// <summary>
    /// Bodies added from outside count towards AmountToSpawn, and are stirred and brought back like
    /// the manager's own.
    /// </summary>
    public void Add(Rigidbody body) => _spawned.Add(body);

    protected override void OnFirstFrame()
    {
        // Other difficulties keep the amount. The cast drops the fraction: 10 becomes 11 on Normal
        // and 13 on Hard.
        if (Gameplay.Diff is Gameplay.Difficult.Normal or Gameplay.Difficult.Hard)
            AmountToSpawn = (int)(AmountToSpawn * (Gameplay.Diff == Gameplay.Difficult.Hard ? 1.3 : 1.15));
        if (Template is not null)
            ActiveInstances.TryAdd(Template.Name, this);
    }

    protected override void OnFrame()
    {
        if (Camera.Main?.Transform.Position is not { } viewer)
            return;

        // CreateBody adds to the list, so it has to run before the loop below, which would throw
        // if the list grew under it.
        if (_spawned.Count < AmountToSpawn && viewer.Y < ActiveThing.WaterLevel)
            CreateBody(viewer);
        foreach (var body in _spawned)
        {
            if (body.Exists())
                Stir(body);
        }

        // Only one gone body is dropped a frame, so others may still be listed; that is why the
        // pick below goes through OrNull.
        if (_spawned.FindIndex(static body => !body.Exists()) is >= 0 and var gone)
            _spawned.RemoveAt(gone);
        if (_spawned.Count > 0 && Rng.Pick(_spawned).OrNull() is { } picked
            && Vector3.Distance(picked.Position, viewer) > MaxDespawnRange)
        {
            picked.Position = NewPosition(viewer);
        }
    }

    protected override void OnDestroyed()
    {
        // Only the registered manager takes the entry out; a later one with the same template name
        // leaves it in place.
        if (Template is not null && ActiveInstances.GetValueOrDefault(Template.Name) == this)
            ActiveInstances.Remove(Template.Name);
    }

    private void Stir(Rigidbody body)
    {
        if (Alive > Rng.Integer(0, 100))
        {
            var push = new Vector3(
                Rng.Real(-1, 1), Rng.Real(-0.3f, 0.3f), Rng.Real(-1, 1)) + body.Transform.Forward * KeepRotation;
            body.AddForce(push * AliveStrenght * Time.Scale);
            if (FollowRotation)
                body.Rotation = Quaternion.Look(push);
        }

        // Both pulls are velocity changes scaled by frame time, so their strength does not hang on
        // the frame rate. Above the water they add up.
        if (GravityAboveWater && body.Position.Y > ActiveThing.WaterLevel)
            body.AddForce(Vector3.Down * 10 * Time.Delta, ForceMode.VelocityChange);
        if (Gravity > 0.1f && !body.IsSleeping)
            body.AddForce(Vector3.Down * Gravity * Time.Delta, ForceMode.VelocityChange);
    }

    private void CreateBody(Vector3 viewer)
    {
        if (Template?.Get<Rigidbody>()?.Instantiate(NewPosition(viewer), Quaternion.Identity, Transform)
            is not { } body)
            return;

        body.SceneObject.Active = true;
        body.AddForce(Rng.InsideCube(1));
        body.AddTorque(Rng.InsideCube(1));
        Add(body);
    }

    private Vector3 NewPosition(Vector3 viewer) =>
        NearCamera.Place(viewer, MinSpawnRange, MaxDespawnRange, SpawnAtGround);

    private sealed class Register : Dictionary<string, FloatingFoodManager>;
}
