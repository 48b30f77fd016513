using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.World;

/// <summary>The anchor of a map scene: its extent, its values, its spawn points and its registry of objects.</summary>
public sealed partial class Map : Component
{
    private const float WallHeight = 200;

    public static Map? Instance => Scene.Single<Map>();

    /// <summary>The cell that covers the whole map.</summary>
    public MapQuadTree? Root { get; set; }

    public Light? Sun { get; set; }

    public Colour SunColor { get; set; }

    public Colour FogColor { get; set; }

    public Colour WaterColor { get; set; }

    public float FogDensity { get; set; } = 1;

    public float Lightness { get; set; } = 1;

    public float MaxDepth { get; set; } = 40;

    /// <summary>Scales how many of each species may live here.</summary>
    public float FishAmount { get; set; } = 1;

    /// <summary>A corridor map, where fish do not gather into schools from afar.</summary>
    public bool IsKoridor { get; set; }

    /// <summary>Where the camera stands until it has a creature to follow.</summary>
    public Transform? StartCameraRoot { get; set; }

    public List<NPCSpawn> NpcSpawns { get; set; } = [];

    /// <summary>The spawn points of the present game mode, by creature template.</summary>
    public Dictionary<LivingEntity, List<NPCSpawn>> ActiveSpawns { get; } = [];

    protected override void OnCreated()
    {
        Nest.ForgetAll();
        var spawns = NpcSpawns.Where(spawn => spawn.Exists() && spawn.fish is not null
            && (spawn.Mode == Gameplay.Mode.ALL || spawn.Mode == Gameplay.GM));
        foreach (var species in spawns.GroupBy(spawn => spawn.fish!))
            ActiveSpawns[species.Key] = [.. species];
        if (Root is not null)
            Enclose(Root);
    }

    private static void Enclose(MapQuadTree root)
    {
        var (x, z) = (root._size.X, root._size.Y);
        var (across, along) = (new Vector3(2 * x, WallHeight, z), new Vector3(x, WallHeight, 2 * z));
        root.SceneObject.Add(new BoxCollider { Size = across, Center = new Vector3(0, 0, -z / 2) });
        root.SceneObject.Add(new BoxCollider { Size = along, Center = new Vector3(-x / 2, 0, 0) });
        root.SceneObject.Add(new BoxCollider { Size = along, Center = new Vector3(1.5f * x, 0, 0) });
        root.SceneObject.Add(new BoxCollider { Size = across, Center = new Vector3(0, 0, 1.5f * z) });
    }
}
