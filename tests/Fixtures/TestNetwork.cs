using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Fixtures;

/// <summary>A started server and any number of clients, stepped in turn on one thread and one virtual clock.</summary>
public sealed class TestNetwork : IDisposable
{
    private readonly Action<TestNode>? _setUp;
    private readonly int _seed;
    private readonly bool _overUdp;
    private readonly List<TestNode> _vanished = [];

    /// <param name="setUp">
    /// Runs inside every new peer, to install content and load a scene. A plain manager is added if it makes none.
    /// </param>
    /// <param name="overUdp">Uses real sockets on loopback; a frame then takes a moment of real time.</param>
    public TestNetwork(Action<TestNode>? setUp = null, int seed = 1, bool overUdp = false)
    {
        (_setUp, _seed, _overUdp) = (setUp, seed, overUdp);
        Wire = new MemoryNetwork(seed);
        Server = CreateNode("server", seed, isServer: true);
        Server.Do(() =>
        {
            Server.Manager.Port = 0;
            Server.Manager.StartServer();
        });
        Server.RunFrame();
    }

    /// <summary>Set its latency, jitter and loss at any time; it starts out perfect.</summary>
    public MemoryNetwork Wire { get; }

    public TestNode Server { get; }

    public List<TestNode> Clients { get; } = [];

    /// <summary>Everything that any peer logged as a warning or worse.</summary>
    public IEnumerable<string> Complaints => Clients.Prepend(Server).SelectMany(node => node.Complaints);

    /// <summary>Adds a client whose manager points at the server, without starting it.</summary>
    public TestNode AddClient()
    {
        var client = CreateNode($"client {Clients.Count + 1}", _seed + 1000 * (Clients.Count + 1), isServer: false);
        client.Manager.Port = Server.Manager.Port;
        Clients.Add(client);
        return client;
    }

    /// <summary>Adds a client and runs until it has been accepted and has the server's world.</summary>
    /// <param name="prepare">Runs inside the client before it connects.</param>
    public TestNode Join(Action<TestNode>? prepare = null)
    {
        var client = AddClient();
        client.Do(() =>
        {
            prepare?.Invoke(client);
            client.Manager.StartClient();
        });
        RunUntil(() => client.Get(() => NetClient.Current.HasJoined));
        return client;
    }

    /// <summary>Joins, and spawns an instance of a server's template as the new client's player.</summary>
    public TestNode JoinAs(string templateName, Vector3 position = default, Action<TestNode>? prepare = null)
    {
        var client = Join(prepare);
        Server.Do(() => NetServer.Current.SpawnPlayer(
            NetServer.Current.Connections[^1], Instantiate(templateName, position)));
        RunUntil(() => client.Get(() => NetClient.Current.LocalPlayer) is not null);
        return client;
    }

    /// <summary>Cuts a client off as a crash would: it says no goodbye and never runs again.</summary>
    public void Vanish(TestNode client)
    {
        client.Do(() => Peer.Current.Service<ITransport>()!.Stop());
        Clients.Remove(client);
        _vanished.Add(client);
    }

    /// <summary>Spawns an instance of one of the server's spawnable templates, and returns the server's copy.</summary>
    public NetObject Spawn(string templateName, Vector3 position = default) => Server.Get(() =>
    {
        var instance = Instantiate(templateName, position);
        NetServer.Current.Spawn(instance);
        return instance.Require<NetObject>();
    });

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Wire.Advance(TestPeer.FrameSeconds);
            Server.RunFrame();
            foreach (var client in Clients)
                client.RunFrame();
            if (_overUdp)
                Thread.Sleep(2);
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / TestPeer.FrameSeconds));

    /// <summary>Runs frames until something holds, and fails the test when it does not in time.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 30)
    {
        for (var left = seconds; !condition(); left -= TestPeer.FrameSeconds)
        {
            if (left <= 0)
                Assert.Fail($"Still waiting after {seconds} s. Logged: {string.Join(" | ", Complaints)}");
            RunFrames();
        }
    }

    public void Dispose()
    {
        Clients.Concat(_vanished).ToList().ForEach(client => client.Peer.Dispose());
        Server.Peer.Dispose();
    }

    private SceneObject Instantiate(string templateName, Vector3 position) => Server.Manager.SpawnTemplates
        .Single(template => template.Name == templateName)
        .Instantiate(position, Quaternion.Identity);

    private TestNode CreateNode(string name, int seed, bool isServer)
    {
        var node = new TestNode(name, seed, isServer, _overUdp ? new UdpTransport() : new MemoryTransport(Wire));
        node.Do(() => _setUp?.Invoke(node));
        return node;
    }
}
