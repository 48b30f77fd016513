/*
 * Runs a server and several clients in one process and checks that their copies of the world
 * agree, through joins, scene changes, stops and failed connections. Do and Get run code as a
 * given peer, and Run methods let frames pass so that messages can arrive. PlayScenario is the
 * long case: it goes through commands, spawning, a late joiner and a leaver, then returns a text
 * of the final state that the seed tests compare.
 */
using System.Net;
using System.Net.Sockets;
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Net;

public class SessionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AServerAndThreeClientsShareOneWorld(bool overUdp) => PlayScenario(seed: 3, overUdp);

    [Fact]
    public void ASeedReplaysASession()
    {
        // The text includes the clock and the bytes received in memory, so a replay has to match
        // in its traffic too, not just in where things end up.
        Assert.Equal(PlayScenario(seed: 5), PlayScenario(seed: 5));
        Assert.NotEqual(PlayScenario(seed: 5), PlayScenario(seed: 6));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJoinerFindsTheScenesObjectsAsTheServerHasThem(bool mapIsLoaded)
    {
        using var net = new TestNetwork(Probe.SetUp);
        var flag = net.Server.Get(() => Scene.FindNamed("Flag")!.Require<Probe>());
        net.Server.Do(() =>
        {
            flag.Kills.Value = 4;
            NetServer.Current.Destroy(Scene.FindNamed("Weed")!);
        });

        SceneObject? before = null;
        var client = net.Join(_ =>
        {
            if (mapIsLoaded)
                Scene.LoadNow("Map");
            // Belongs to whatever scene is current, and so survives only if joining does not load
            // a scene. That tells a map that was kept from one that was loaded again.
            before = new SceneObject("Picker");
        });

        Assert.Equal(mapIsLoaded, before.Exists());
        Assert.Null(client.Get(() => Scene.FindNamed("Weed")));
        Assert.Equal("Flag", client.CopyOf(flag).SceneObject.Name);
        // A map loaded beforehand may have had its first frame before the server's state came, so
        // only the present value counts there. In a map loaded by joining, the 4 has to be in
        // place by the first frame.
        Assert.Equal(4, mapIsLoaded ? client.CopyOf(flag).Kills.Value : client.CopyOf(flag).KillsAtFirstFrame);
    }

    [Fact]
    public void AClientGoesHomeWhenTheServerStopsAndCanJoinTheNextOne()
    {
        using var net = new TestNetwork(Probe.SetUp);
        var client = net.JoinAs("Fish");
        var firstManager = client.Manager;

        net.Server.Do(net.Server.Manager.StopServer);
        net.RunFrames(3);
        Assert.Equal("Home", client.Get(() => Scene.Name));
        // Home brings a manager of its own, which must replace the old one rather than stand
        // beside it.
        Assert.NotSame(firstManager, Assert.Single(client.Get(() => Scene.All<NetManager>(true).ToList())));

        net.Server.Do(net.Server.Manager.StartServer);
        // The client's manager is a new object by now, so it has to be told the port again.
        client.Manager.Port = net.Server.Manager.Port;
        client.Do(client.Manager.StartClient);
        net.RunFrames(5);
        // Only the map's own objects are there, in the order SetUp makes them: the Fish of the
        // first session is gone, and Weed and Flag are not doubled.
        Assert.Equal(["Weed", "Flag"], client.Get(() => Scene.All<Probe>().Select(p => p.SceneObject.Name).ToList()));
        Assert.Empty(net.Complaints);
    }

    [Fact]
    public void AManagerWithARoleOutlastsOneThatASceneBrings()
    {
        using var net = new TestNetwork(Probe.SetUp);
        var (client, manager) = (net.Join(), net.Server.Manager);

        // Loading Home builds a second manager, which has to give way because the present one is
        // running the server.
        net.Server.Do(() => Scene.Load("Home"));
        net.RunFrames(3);

        Assert.Same(manager, Assert.Single(net.Server.Get(() => Scene.All<NetManager>(true).ToList())));
        Assert.Equal((true, "Home"), client.Get(() => (NetClient.Current.IsConnected, Scene.Name)));
    }

    [Fact]
    public void ALazyTemplateIsBuiltWhenFirstSpawnedAndKnownUnderAnyLaterName()
    {
        using var net = new TestNetwork(Probe.SetUp);
        var built = 0;
        // Counts its calls on both peers. The server's call makes "eel 1"; the client's template,
        // built on spawning, makes "eel 2", which the server's state then overwrites. The final
        // "eel 1" therefore shows a value that was sent, not one built locally.
        SceneObject Eel()
        {
            var eel = Probe.Equip(SceneObject.Template("Eel"));
            eel.Require<Probe>().Title.Value = $"eel {++built}";
            return eel;
        }

        var client = net.Join(_ => NetClient.Current.AddTemplate("Eel", Eel));
        Assert.Equal(0, built);
        // The copy's name matches no template, so the client has to find Eel by something other
        // than the name.
        var eel = net.Server.Get(() => Eel().Instantiate(prepare: copy => copy.Name = "S_Eel"));
        net.Server.Do(() => NetServer.Current.Spawn(eel));
        net.RunFrames();

        Assert.Equal("eel 1", client.CopyOf(eel.Require<Probe>()).Title.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATakenPortAndAnUnreachableServerAreReported(bool overUdp)
    {
        // Each node gets a bare Listener as its manager, which is why the cast below holds.
        using var net = new TestNetwork(node => new SceneObject("Network").Add<Listener>(), overUdp: overUdp);
        var other = net.AddClient();
        Assert.Throws<IOException>(() => other.Do(other.Manager.StartServer));

        other.Manager.Port = 0;
        other.Do(other.Manager.StartClient);
        // StartClient returns before the attempt has failed, so frames must run until the client
        // gives up. The error has to be told before the disconnection.
        net.RunUntil(() => !other.Get(() => NetClient.Current.IsActive));
        Assert.Equal(["error", "disconnected"], ((Listener)other.Manager).Heard);
    }

    [Fact]
    public void AHostNameIsLookedUpWhileTheFramesGoOn()
    {
        using var net = new TestNetwork(Probe.SetUp, overUdp: true);
        // Unfinished tasks stand for slow lookups, and the test decides when each one ends.
        var (slow, broken) = (new TaskCompletionSource<IPAddress[]>(), new TaskCompletionSource<IPAddress[]>());
        using var found = new Knocker(net.Server.Manager.Port, "reef.test", _ => slow.Task);
        using var lost = new Knocker(net.Server.Manager.Port, "wreck.test", _ => broken.Task);

        net.RunFrames(30);
        Assert.False(found.Poll() || lost.Poll());

        // The answer names an IPv6 address before the IPv4 one, and the link has to open all the
        // same.
        slow.SetResult([IPAddress.IPv6Loopback, IPAddress.Loopback]);
        broken.SetException(new SocketException((int)SocketError.HostNotFound));

        // Over real sockets the link takes time on the clock on the wall, which a busy test run stretches.
        net.RunUntil(() => found.Poll() & lost.Poll(), seconds: 120);
        Assert.Equal((true, false, "Cannot reach wreck.test:" + net.Server.Manager.Port + "."), (found.IsOpen, lost.IsOpen, lost.Error));
    }

    /// <summary>Returns what every peer holds at the end.</summary>
    private static string PlayScenario(int seed, bool overUdp = false)
    {
        using var net = new TestNetwork(Probe.SetUp, seed, overUdp);
        (net.Wire.Latency, net.Wire.Jitter, net.Wire.Loss) = (0.04f, 0.05f, 0.1f);
        var (red, blue) = (net.JoinAs("Fish"), net.JoinAs("Fish"));
        var (biter, victim) = (red.Player.Require<Probe>(), blue.Player.Require<Probe>());
        var prey = net.Spawn("Fish", new Vector3(1, 2, 3));
        net.RunUntil(() => red.Find(prey) is not null);

        // Of the three, only the owner's finite one counts; the last one shows that they have all been dealt with.
        blue.Do(() => blue.CopyOf(biter).CmdBite(blue.Player, 99, DayOfWeek.Monday));
        // Follows the refused bite from the same client, so once it has raised victim's Kills, the
        // refused one has been dealt with too. With no victim it changes nobody's Status.
        blue.Do(() => victim.CmdBite(null, 0, DayOfWeek.Monday));
        red.Do(() => biter.CmdBite(red.Find(blue.Player), float.NaN, DayOfWeek.Monday));
        red.Do(() => biter.CmdBite(red.Find(blue.Player), 2.5f, DayOfWeek.Friday));
        net.RunUntil(() => victim.Kills.Value > 0 && victim.Status.Value == 0 && biter.Kills.Value > 0);
        // CmdBite sets Status before it calls RpcSay, yet the text is heard first: calls arrive
        // ahead of changed values here.
        Assert.Equal(["mine", "bitten for 2.5 on Friday", "status 1>0"], victim.Heard);
        Assert.Equal(["mine"], biter.Heard);
        // One splash means that one bite by this fish counted. The biter itself heard none,
        // because RpcSplash leaves out the owner.
        Assert.Equal(["splash"], blue.CopyOf(biter).Heard);
        // Neither the calls nor the change handler run on the server's copy.
        Assert.Empty(net.Server.CopyOf(victim).Heard);

        var doomed = net.Spawn("Fish");
        net.RunUntil(() => red.Find(doomed) is not null);
        var redsDoomed = red.Find(doomed)!;
        net.Server.Do(() => NetServer.Current.Destroy(doomed.SceneObject));
        net.Server.Do(() => prey.Transform.Position = Rng.InsideUnitSphere() * 20);
        net.RunUntil(() => !redsDoomed.Exists());

        var late = net.JoinAs("Fish");
        // Three players' fish, the prey, Weed and Flag make six; the destroyed fish must not reach
        // a late joiner.
        Assert.Equal(6, late.Get(() => Scene.All<Probe>().Count));
        Assert.Equal(1, late.CopyOf(biter).KillsAtFirstFrame);
        // The first state counts as a change from the constructor's 1 to 0, while the earlier
        // "bitten" call is not repeated for those who join later.
        Assert.Equal(["status 1>0"], late.CopyOf(victim).Heard);
        Near.Equal(prey.Transform.Position, late.Find(prey)!.Transform.Position, 0.01f);

        var latesBiter = late.CopyOf(biter);
        red.Do(red.Manager.StopClient);
        net.RunUntil(() => !latesBiter.Exists());
        // The component can still be read after its scene object is gone, which lets the test see
        // that the stop came last.
        Assert.Equal("stop", latesBiter.Heard[^1]);
        Assert.Equal("Home", red.Get(() => Scene.Name));
        Assert.Empty(net.Complaints);
        return string.Join("\n", net.Clients.Append(net.Server).Select(node => node.Get(Describe)));
    }

    /// <summary>
    /// Over UDP the cast gives null and the byte count is left blank.
    /// </summary>
    private static string Describe() =>
        $"{NetTime.Now} {(Peer.Current.Service<ITransport>() as MemoryTransport)?.BytesReceived} "
        + string.Concat(Scene.All<Probe>().Select(p => $"{p.Identity.NetId} {p.Kills.Value} {p.Transform.Position}"));

    private sealed class Listener : NetManager
    {
        public List<string> Heard { get; } = [];

        protected override void OnClientError(string error) => Heard.Add("error");

        protected override void OnClientDisconnected() => Heard.Add("disconnected");
    }
}
