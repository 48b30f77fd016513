using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Fixtures;

/// <summary>
/// One peer of a <see cref="TestNetwork"/>. It is current only within <see cref="Do"/> and <see cref="Get"/>.
/// </summary>
public sealed class TestNode
{
    internal TestNode(string name, int seed, bool isServer, ITransport transport)
    {
        Peer = new Peer(new PeerOptions
        {
            Name = name,
            Seed = seed,
            IsHeadless = isServer,
            RethrowFaults = true,
            LogSink = (level, text) => Logged.Add((level, text)),
        });
        Peer.Log.Verbose = true;
        Peer.Provide(transport);
    }

    public Peer Peer { get; }

    public bool IsServer => Peer.IsHeadless;

    public List<(LogLevel Level, string Text)> Logged { get; } = [];

    /// <summary>Everything logged as a warning or worse.</summary>
    public IEnumerable<string> Complaints => Logged.Where(line => line.Level > LogLevel.Info).Select(line => line.Text);

    /// <summary>The peer's manager; a plain one is made when it has none.</summary>
    public NetManager Manager => Get(() => Scene.Single<NetManager>() ?? new SceneObject("Network").Add<NetManager>());

    /// <summary>The object that this client plays.</summary>
    public NetObject Player =>
        Get(() => NetClient.Current.LocalPlayer) ?? throw new InvalidOperationException($"{Peer.Name} has no player.");

    public void Do(Action action)
    {
        using var scope = Peer.Enter();
        action();
    }

    public T Get<T>(Func<T> query)
    {
        using var scope = Peer.Enter();
        return query();
    }

    /// <summary>This peer's copy of any peer's networked object; null when it has none.</summary>
    public NetObject? Find(NetObject other) => Get(() =>
        Scene.All<NetObject>(includeInactive: true).FirstOrDefault(own => own.NetId != 0 && own.NetId == other.NetId));

    /// <summary>This peer's copy of a component of any peer's networked object.</summary>
    public T CopyOf<T>(T other) where T : Component =>
        Find(other.Require<NetObject>())?.Require<T>()
        ?? throw new InvalidOperationException($"{Peer.Name} has no copy of {other}.");

    public void RunFrame() => Peer.RunFrame(TestPeer.FrameSeconds);
}
