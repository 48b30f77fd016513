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
/// A match that never ends, with its server and its scripted clients on one thread and a virtual clock.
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
    private readonly int _members;
    private readonly int _port;

    /// <param name="members">AI players make up the difference to the clients.</param>
    public BenchMatch(string map, int clients, int members)
    {
        (_transport, _members) = (new MemoryTransport(_wire), members);
        _server = NewPeer(seed: 0, _transport);
        _server.Provide(new MatchSettings { Map = map });
        using var scope = _server.Enter();
        var manager = MatchManager.PrepareServer();
        manager.StartServer();
        (_state, _port) = (TopRankInfo.Instance!, manager.Port);
        var heroes = Species.Heroes.ToList();
        for (var i = 0; i < clients; i++)
            _clients.Add(Join(heroes[i * heroes.Count / clients].Name, isHeadless: true));
        while (clients > 0 && CustomNetworkManager.GetAllTotal() < members)
            RunFrame();
    }

    public long BytesSent => _transport.BytesSent;

    /// <summary>Returns the time that the server took, and the bytes that it allocated.</summary>
    public (double Seconds, long Bytes) RunFrame()
    {
        _wire.Advance(FrameSeconds);
        using (_server.Enter())
            (_state.JAINum, _state.NewGameTime, _state.RedTotal, _state.BlueTotal) = (_members, 300, 100, 100);

        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        _server.RunFrame(FrameSeconds);
        var cost = (Stopwatch.GetElapsedTime(start).TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        foreach (var client in _clients)
            client.RunFrame(FrameSeconds);
        return _state.IsOver ? throw new InvalidOperationException("The match has ended.") : cost;
    }

    /// <summary>Adds a scripted client. The caller runs its frames, and disposes of it.</summary>
    public Peer Join(string hero, bool isHeadless)
    {
        var client = NewPeer(seed: _clients.Count + 1, new MemoryTransport(_wire), isHeadless);
        using var scope = client.Enter();
        var manager = MatchManager.Build();
        (manager.Port, manager.GoHero, manager.GoCheck) = (_port, hero, 1);
        manager.StartClient();
        manager.StartRoutine(Play(_clients.Count));
        return client;
    }

    public void Dispose()
    {
        _clients.ForEach(client => client.Dispose());
        _server.Dispose();
    }

    private static Peer NewPeer(int seed, MemoryTransport transport, bool isHeadless = true)
    {
        var peer = new Peer(new PeerOptions { Seed = seed, IsHeadless = isHeadless, RethrowFaults = true });
        peer.Provide<ITransport>(transport);
        GameContent.Install(peer);
        return peer;
    }

    /// <summary>Enters play whenever it is out, swims to a flag, and circles it, snapping.</summary>
    private static IEnumerator<Wait> Play(int number)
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

            var flag = Scene.All<TeamFlag>().Where(flag => flag.isCanOccupy).ElementAt(number % 3);
            var goal = flag.Transform.Position + Quaternion.Euler(0, tick * 5, 0) * Vector3.Forward * 5;
            creature.Body.Rotation = Quaternion.Look(goal - creature.Position);
            creature.Body.Velocity = creature.Forward * 5;
            if (tick % 8 == 0)
                creature.Cast(ThingAction.Type.Bite, start: tick % 16 == 0);
        }
    }
}
