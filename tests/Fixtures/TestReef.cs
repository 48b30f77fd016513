using Mirkvale.Content;
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Foods;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Screens.Hud;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;
using Mirkvale.Game.Skills;
using Mirkvale.Game.World;
using Mirkvale.Net;

namespace Mirkvale.Tests.Fixtures;

/// <summary>A map's land and the real creatures on a server and its clients, without a match around them.</summary>
public sealed class TestReef : IDisposable
{
    private int _lastPlayerId;

    public TestReef(int seed = 1, string map = "Alpha map")
    {
        Seascape = Seascape.Of(map);
        Network = new TestNetwork(Install, seed);
    }

    public Seascape Seascape { get; }

    public TestNetwork Network { get; }

    public TestNode Server => Network.Server;

    /// <summary>A point above the floor of the middle flag's clearing, which is level and open.</summary>
    public Vector3 At(float x, float height, float z) => Seascape.Flags[1].Centre + new Vector3(x, height, z);

    /// <summary>Puts an AI player into play, and returns the server's copy.</summary>
    public LivingEntity AddAI(string species, int team, Vector3 position) =>
        Enter(species, team, position, isAI: true, server => server.Spawn);

    /// <summary>Puts a creature that nobody steers into play, and returns the server's copy.</summary>
    public LivingEntity AddDummy(string species, int team, Vector3 position) =>
        Enter(species, team, position, isAI: false, server => server.Spawn);

    /// <summary>Joins a client whose creature the test steers itself, and returns that client's copy.</summary>
    /// <param name="hasHud">Leaves the steering to the player's controls, which the test works instead.</param>
    public (TestNode Client, LivingEntity Creature) AddPlayer(
        string species, int team, Vector3 position, bool hasHud = false)
    {
        var client = Network.Join(hasHud ? _ => MatchHud.Build(Seascape) : null);
        Enter(species, team, position, isAI: false, server => made => server.SpawnPlayer(server.Connections[^1], made));
        client.Do(() => client.Player.Get<PlayerController>()?.Enabled = hasHud);
        return (client, client.Player.Require<LivingEntity>());
    }

    public ActiveThing AddFood(string name, Vector3 position) => Server.Get(() =>
    {
        var food = FoodTemplates.Named(name).Instantiate(position, Quaternion.Identity);
        NetServer.Current.Spawn(food);
        return food.Require<ActiveThing>();
    });

    public void RunSeconds(float seconds) => Network.RunSeconds(seconds);

    /// <summary>Fails unless the creature is finite, inside the map and above its ground.</summary>
    public void AssertInMap(LivingEntity creature)
    {
        var position = creature.Position;
        var place = new Vector2(position.X, position.Z);
        Assert.True(position.IsFinite() && creature.Body.Velocity.IsFinite(), $"{creature} is not finite.");
        Assert.True(Vector2.LessThanAll(Vector2.Abs(place), Seascape.Size / 2 + Vector2.One),
            $"{creature} is out at {position}.");
        Assert.True(position.Y > Seascape.HeightAt(place) - 0.5f, $"{creature} is under the ground at {position}.");
    }

    public void Dispose() => Network.Dispose();

    private void Install(TestNode node)
    {
        GameContent.Install(node.Peer);
        new SceneObject("Network").Add(MatchAssets.NewManager());
        new SceneObject("Map").Add<Map>();
        new SceneObject("Status effects").Add<StatusEffectManager>();
        Seascape.Build();
        foreach (var path in node.Peer.Resources.Paths(Species.TemplateFolder)
            .Concat(node.Peer.Resources.Paths(FoodTemplates.Folder)))
            NetClient.Current.AddTemplate(Path.GetFileName(path), () => Resources.Require<SceneObject>(path));
    }

    private LivingEntity Enter(
        string species, int team, Vector3 position, bool isAI, Func<NetServer, Action<SceneObject>> spawn)
    {
        var creature = Server.Get(() =>
        {
            var made = Species.Named(species).Template.Instantiate(position, Quaternion.Identity);
            spawn(NetServer.Current)(made);
            var record = made.Require<NetworkRoomPlayer>();
            record.SetplayerTeam(team);
            record.SetplayerId(++_lastPlayerId);
            record.SetplayerName($"Player_{_lastPlayerId}", species);
            made.Require<LivingEntity>().isAI = isAI;
            return made.Require<LivingEntity>();
        });
        Network.RunFrames(2);
        Server.Do(() => creature.playerStatus = LivingEntity.InPlay);
        Network.RunFrames(4);
        return creature;
    }
}
