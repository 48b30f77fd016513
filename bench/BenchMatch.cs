using System.Diagnostics;
using Mirkvale.Content;
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Match;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Bench;

/// <summary>
/// A match with its server and its scripted clients on one thread and a virtual clock. Given a head count, it never
/// ends; without one, it follows the real rules from match to match.
/// </summary>
internal sealed class BenchMatch : IDisposable
{
    public const int FramesPerSecond = 60;

    private const float FrameSeconds = 1f / FramesPerSecond;

    private readonly MemoryNetwork _wire = new();
    private readonly List<Peer> _clients = [];
    private readonly MemoryTransport _transport;
    private readonly Peer _server;
    private readonly TopRankInfo _state;
    private readonly int? _members;
    private readonly int _port;
    private int _joined;

    /// <param name="members">AI players make up the difference to the clients.</param>
    /// <param name="heroes">What the room offers, and its AI players play; every hero when null.</param>
    public BenchMatch(string map, int clients, int? members, IReadOnlyList<string>? heroes = null)
    {
        (_transport, _members) = (new MemoryTransport(_wire), members);
        _server = NewPeer(seed: 0, _transport);
        _server.Provide(new MatchSettings { Map = map, Heroes = heroes });
        using var scope = _server.Enter();
        var manager = MatchManager.PrepareServer();
        manager.StartServer();
        (_state, _port) = (TopRankInfo.Instance!, manager.Port);
        var offered = heroes ?? [.. Species.Heroes.Select(hero => hero.Name)];
        for (var i = 0; i < clients; i++)
            _clients.Add(Join(offered[i * offered.Count / clients], isHeadless: true));
        while (clients > 0 && CustomNetworkManager.GetAllTotal() < members)
            RunFrame();
    }

    public long BytesSent => _transport.BytesSent;

    /// <summary>Starts the match as a first arrival would, for a server that has no scripted clients.</summary>
    public void Start()
    {
        using var scope = _server.Enter();
        _state.InitStart();
    }

    /// <summary>The team that holds each flag on the server, or none.</summary>
    public int[] FlagOwners
    {
        get
        {
            using var scope = _server.Enter();
            return [.. Scene.All<TeamFlag>().Select(flag => flag.TeamToInt())];
        }
    }

    /// <summary>The players and AI players in the server's room.</summary>
    public int Members
    {
        get
        {
            using var scope = _server.Enter();
            return CustomNetworkManager.GetAllTotal();
        }
    }

    /// <summary>The server's.</summary>
    public TopRankInfo State => _state;

    /// <summary>The scripted clients that the match runs.</summary>
    public IReadOnlyList<Peer> Clients => _clients;

    /// <summary>What any peer logged as an error or a fault.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Returns the time that the server took, and the bytes that it allocated.</summary>
    public (double Seconds, long Bytes) RunFrame()
    {
        _wire.Advance(FrameSeconds);
        if (_members is { } members)
        {
            using var scope = _server.Enter();
            (_state.JAINum, _state.NewGameTime, _state.RedTotal, _state.BlueTotal) = (members, 300, 100, 100);
        }

        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        _server.RunFrame(FrameSeconds);
        var cost = (Stopwatch.GetElapsedTime(start).TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        foreach (var client in _clients)
            client.RunFrame(FrameSeconds);
        if (_state.IsOver && _members is not null)
            throw new InvalidOperationException("The match has ended.");
        return cost;
    }

    /// <summary>Whether the scripted players stop where they are, and only look on.</summary>
    public bool IsHolding { get; set; }

    /// <summary>Brings the room's AI players that are in play to within a reach of a point, to fight there.</summary>
    public void Gather(Vector3 around, float reach)
    {
        using var scope = _server.Enter();
        foreach (var creature in Scene.All<LivingEntity>())
        {
            if (creature is not { isAI: true, netPlayer: not null, IsHidden: false, Dead: false })
                continue;

            var spot = Rng.InsideUnitCircle() * reach;
            creature.Body.Position = around + new Vector3(spot.X, Rng.Real(-1, 1), spot.Y);
        }
    }

    /// <summary>Adds a scripted client. The caller runs its frames, and disposes of it.</summary>
    public Peer Join(string hero, bool isHeadless)
    {
        var client = NewPeer(seed: ++_joined, new MemoryTransport(_wire), isHeadless);
        using var scope = client.Enter();
        MatchManager.Build();
        Connect(hero, number: _joined - 1);
        return client;
    }

    /// <summary>Adds a scripted client whose frames the match runs.</summary>
    public void Arrive(string hero) => _clients.Add(Join(hero, isHeadless: true));

    /// <summary>Takes a client of the match's out of it, and ends it.</summary>
    public void Leave(Peer client)
    {
        SendHome(client);
        _clients.Remove(client);
        client.Dispose();
    }

    /// <summary>Leaves the server, as the way back from the ranking does.</summary>
    public static void SendHome(Peer client)
    {
        using var scope = client.Enter();
        CustomNetworkManager.Instance?.StopClient();
    }

    /// <summary>Sends a client that is not in the match into it again, with the home scene's manager.</summary>
    public void Rejoin(Peer client, string hero)
    {
        using var scope = client.Enter();
        Connect(hero, Math.Max(_clients.IndexOf(client), 0));
    }

    public void Dispose()
    {
        _clients.ForEach(client => client.Dispose());
        _server.Dispose();
    }

    private Peer NewPeer(int seed, MemoryTransport transport, bool isHeadless = true)
    {
        var peer = new Peer(new PeerOptions
        {
            Seed = seed,
            IsHeadless = isHeadless,
            RethrowFaults = _members is not null,
            LogSink = (level, text) =>
            {
                if (level >= LogLevel.Error)
                    Errors.Add(text);
            },
        });
        peer.Log.Verbose = true;
        peer.Provide<ITransport>(transport);
        GameContent.Install(peer);
        return peer;
    }

    private void Connect(string hero, int number)
    {
        var manager = CustomNetworkManager.Required;
        (manager.Port, manager.GoHero, manager.GoCheck) = (_port, hero, 1);
        manager.StartClient();
        manager.StartRoutine(Play(number));
    }

    /// <summary>Enters play whenever it is out, swims to a flag, and circles it, snapping.</summary>
    private IEnumerator<Wait> Play(int number)
    {
        for (var tick = number; ; tick++)
        {
            yield return Wait.Seconds(0.1f);
            if (NetClient.Current.LocalPlayer?.Get<LivingEntity>() is not { } creature)
                continue;

            if (creature.IsHidden)
            {
                RoomUI.BesideHud?.OnStart();
                creature.CmdFlagPoint(Scene.All<TeamFlag>().Last(flag => flag.TeamToInt() == creature.Team).Identity);
                continue;
            }

            if (IsHolding)
                continue;

            var flag = Scene.All<TeamFlag>().Where(flag => flag.isCanOccupy).ElementAt(number % 3);
            var goal = flag.Transform.Position + Quaternion.Euler(0, tick * 5, 0) * Vector3.Forward * 5;
            creature.Body.Rotation = Quaternion.Look(goal - creature.Position);
            creature.Body.Velocity = creature.Forward * 5;
            if (tick % 8 == 0)
                creature.Cast(ThingAction.Type.Bite, start: tick % 16 == 0);
        }
    }
}
