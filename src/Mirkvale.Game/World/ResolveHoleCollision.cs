using Mirkvale.Engine.Physics;

namespace Mirkvale.Game.World;

/// <summary>Lets its own object's collider through the terrain at the entrances of holes.</summary>
public sealed class ResolveHoleCollision : Component
{
    private readonly List<Hit> _below = [];

    public List<Collider> entranceTriggers { get; set; } = [];

    public List<Collider> terrainColliders { get; set; } = [];

    /// <summary>How far above the object the look for the surface starts.</summary>
    public float checkOffset { get; set; } = 1;

    public bool StartBelowGroundSurface { get; set; }

    /// <summary>Set it to have the next physics step make the terrain solid again if the object is above this part.</summary>
    public Collider? TerrainToRecheck { get; set; }

    protected override void OnCreated()
    {
        entranceTriggers.ForEach(entrance => entrance.IsTrigger = true);
        if (StartBelowGroundSurface && Get<Rigidbody>() is not null)
            IgnoreTerrain(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (entranceTriggers.Contains(other))
            IgnoreTerrain(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (entranceTriggers.Contains(other))
            IgnoreTerrain(false);
    }

    protected override void OnPhysicsStep()
    {
        if (TerrainToRecheck.Exists() && IsAbove(TerrainToRecheck))
            IgnoreTerrain(false);
        TerrainToRecheck = null;
    }

    private bool IsAbove(Collider terrain)
    {
        var from = Transform.Position + Vector3.Up * checkOffset;
        Casts.RayAll(from, Vector3.Down, from.Y - terrain.Bounds.Min.Y + 1, LayerMask.Of(terrain.SceneObject.Layer), _below);
        return _below.Exists(hit => hit.Collider == terrain);
    }

    private void IgnoreTerrain(bool ignore) =>
        terrainColliders.ForEach(terrain => PhysicsWorld.Current.IgnoreCollision(Require<Collider>(), terrain, ignore));
}
