using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.World;

namespace Mirkvale.Tests.Game.World;

public sealed class MapTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void AThingTakesTheLowestFreeSlotAndGivesItUpOnce()
    {
        var map = new SceneObject("Map").Add<Map>();
        var things = new[] { NewThing(), NewThing(), NewThing() };

        things[1].Remove();
        var heir = NewThing();
        _peer.RunFrames();

        Assert.Equal([things[0], heir, things[2], null], map.Things.Take(4));
        map.Remove(things[1]);
        Assert.Equal(["removing thing with wrong id: -1"], _peer.Complaints);
    }

    [Fact]
    public void ItWallsItsRectangleInAndKeepsTheSpawnPointsOfTheMode()
    {
        Gameplay.GM = Gameplay.Mode.Deathmatch;
        var pike = Dummies.Creature("Pike", new LivingEntity()).Require<LivingEntity>();
        NPCSpawn Spawn(LivingEntity? fish, Gameplay.Mode mode) =>
            new SceneObject("Spawn").Add(new NPCSpawn { fish = fish, Mode = mode });
        List<NPCSpawn> spawns =
        [
            Spawn(pike, Gameplay.Mode.Deathmatch), Spawn(pike, Gameplay.Mode.Survival),
            Spawn(null, Gameplay.Mode.ALL), Spawn(pike, Gameplay.Mode.ALL),
        ];
        var root = new SceneObject("Root").Add(new MapQuadTree { _size = new Vector2(100, 60) });

        var map = new SceneObject("Map").Add(new Map { Root = root, NpcSpawns = spawns });

        Assert.Equal([spawns[0], spawns[3]], Assert.Single(map.ActiveSpawns).Value);
        var walls = new[] { (Vector3.Left, 90), (Vector3.Right, 10), (Vector3.Back, 55), (Vector3.Forward, 5) };
        foreach (var (direction, distance) in walls)
        {
            Assert.True(Casts.Ray(new Vector3(90, -20, 55), direction, 500, LayerMask.All, out var wall));
            Assert.Equal(distance, wall.Distance, 0.01f);
        }
    }

    private static Thing NewThing() => new SceneObject("Thing").Add<Thing>();
}
