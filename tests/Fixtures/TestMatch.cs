using System.Net;
using Mirkvale.Content;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Match;
using Mirkvale.Engine.Web;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;
using Mirkvale.Net;
using Mirkvale.Registry;

namespace Mirkvale.Tests.Fixtures;

/// <summary>The real match on a real map: a server, its registry and its clients on one virtual clock.</summary>
public sealed class TestMatch : IDisposable
{
    private readonly MatchSettings _settings;

    private TestMatch(int seed, MatchSettings settings, bool aiPlayers)
    {
        _settings = settings with
        {
            Registry = "registry.test",
            Secrets = new("the key of a test match, long enough to hold", "user", "password"),
        };
        Servers = new ServerList(_settings.Secrets.Key, TimeProvider.System);
        Web = new FakeWeb(request => RegistryIsDown
            ? WebReply.Failure("Connection refused")
            : RegistrySays is { } text ? WebReply.Success(text)
            : WebReply.Success(request.Form is { } form
                ? RegistryJson.Write(new ApiData { code = Servers.Report(form["action"], form["obData"], IPAddress.Loopback) })
                : Servers.ToJson()));
        Network = new TestNetwork(Install, seed);
        if (!aiPlayers)
            Server.Peer.On(FramePhase.Input, () => State.JAINum = 0);
    }

    public TestNetwork Network { get; }

    public TestNode Server => Network.Server;

    /// <summary>The registry.</summary>
    public ServerList Servers { get; }

    /// <summary>Whether every request to the registry finds nobody there.</summary>
    public bool RegistryIsDown { get; set; }

    /// <summary>What every request to the registry is answered with, in place of the registry's own reply.</summary>
    public string? RegistrySays { get; set; }

    /// <summary>Every peer's way to the registry.</summary>
    public FakeWeb Web { get; }

    public Seascape Seascape => Seascape.Of(_settings.Map);

    /// <summary>The server's.</summary>
    public CustomNetworkManager Manager => (CustomNetworkManager)Server.Manager;

    /// <summary>The server's.</summary>
    public TopRankInfo State => Server.Get(() => TopRankInfo.Instance!);

    /// <summary>The server's three flags that can be captured.</summary>
    public List<TeamFlag> Flags => Server.Get(() => Scene.All<TeamFlag>().Where(flag => flag.isCanOccupy).ToList());

    /// <summary>The server's copies of all players and AI players.</summary>
    public List<LivingEntity> Creatures => Server.Get(() => Scene.All<LivingEntity>().ToList());

    /// <param name="settings">The map, mode, difficulty and heroes.</param>
    /// <param name="aiPlayers">Whether the server fills its room.</param>
    public static TestMatch Start(int seed = 1, MatchSettings? settings = null, bool aiPlayers = true) =>
        new(seed, settings ?? new MatchSettings(), aiPlayers);

    /// <summary>Adds a client that has a manager but no scene, and is not connected.</summary>
    public TestNode AddClient() => Network.AddClient();

    /// <summary>
    /// Joins through the connection check. The first to join is blue and starts the match; the next is red.
    /// </summary>
    /// <param name="enterPlay">Whether it goes on to spawn at its team's base, past the room's panels.</param>
    public TestPlayer Join(string hero, bool enterPlay = true)
    {
        var client = Network.Join(
            _ => (CustomNetworkManager.Required.GoHero, CustomNetworkManager.Required.GoCheck) = (hero, 1));
        RunUntil(() => client.Get(() => NetClient.Current.LocalPlayer?.Require<NetworkRoomPlayer>().playerId > 0));
        Network.RunFrames(2);
        var player = new TestPlayer(this, client);
        if (enterPlay)
            player.EnterPlay();
        return player;
    }

    public void RunSeconds(float seconds) => Network.RunSeconds(seconds);

    /// <inheritdoc cref="TestNetwork.RunUntil"/>
    public void RunUntil(Func<bool> condition, float seconds = 30) => Network.RunUntil(condition, seconds);

    public void Dispose() => Network.Dispose();

    private void Install(TestNode node)
    {
        node.Peer.Provide(node.IsServer ? _settings : _settings with { Heroes = null });
        node.Peer.Provide<IWebTransport>(Web);
        GameContent.Install(node.Peer);
        if (node.IsServer)
            MatchManager.PrepareServer();
        else
            MatchManager.Build();
    }
}

/// <summary>A client that has joined a <see cref="TestMatch"/>.</summary>
public sealed class TestPlayer(TestMatch match, TestNode client)
{
    public TestNode Client => client;

    /// <summary>The client's own copy.</summary>
    public LivingEntity Creature { get; } = client.Player.Require<LivingEntity>();

    public LivingEntity OnServer => match.Server.CopyOf(Creature);

    public int Team => Creature.Team;

    /// <summary>Spawns at a flag of the server's; at its team's base unless one is given.</summary>
    public void EnterPlay(TeamFlag? flag = null)
    {
        var chosen = flag ?? match.Server.Get(() => Scene.All<TeamFlag>().First(own => own.TeamToInt() == Team));
        client.Do(() => RoomUI.BesideHud?.OnStart());
        client.Do(() => Creature.CmdFlagPoint(client.CopyOf(chosen).Identity));
        match.RunUntil(() => !Creature.IsHidden);
        match.RunSeconds(1);
    }

    /// <summary>Puts the creature somewhere, as the server does.</summary>
    public void MoveTo(Vector3 position)
    {
        match.Server.Do(() => OnServer.Require<NetTransform>().Teleport(position, Quaternion.Identity));
        match.Network.RunFrames(6);
    }
}
