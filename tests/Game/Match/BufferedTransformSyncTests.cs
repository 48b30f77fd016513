/*
 * Checks how a fish's pose travels from its owner through the server to other clients, over an
 * in-memory network with adjustable latency and jitter. The network's setup callback registers the
 * same fish template on each node, carrying both the ordinary transform component and the buffered
 * sync. Tests move the owner's copy or act on the server, run frames, and then compare the copies
 * held by owner, server and watcher.
 */
using Mirkvale.Game.Match;
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Game.Match;

public sealed class BufferedTransformSyncTests : IDisposable
{
    private static readonly Vector3 Start = new(5, -10, 0);

    private readonly TestNetwork _net = new(node =>
    {
        var fish = SceneObject.Template("Fish");
        fish.Add<NetObject>();
        fish.Add<NetTransform>();
        fish.Add<BufferedTransformSync>();
        node.Manager.SpawnTemplates.Add(fish);
    });

    public void Dispose() => _net.Dispose();

    [Theory]
    [InlineData(0.02f, 0.15f)]
    [InlineData(0.25f, 0.25f)]
    public void OthersSeeTheOwnersSwimALittleInThePast(float latency, float delay)
    {
        _net.Wire.Latency = latency;
        var (owner, watcher) = (_net.JoinAs("Fish", Start), _net.Join());
        for (var frame = 0; frame < 240; frame++)
        {
            owner.Player.Transform.Position += Vector3.Forward * TestPeer.FrameSeconds;
            _net.RunFrames();
        }

        float DepthOn(TestNode node) => node.Find(owner.Player)!.Transform.Position.Z;
        Assert.Equal(4, DepthOn(owner), 0.001f);
        // The fish swims one unit a second, so distance behind equals seconds behind. With a
        // latency of 0.25 the server is near 3.75 and the watcher may be anywhere from 3.35 to
        // 3.53.
        Assert.Equal(4 - latency, DepthOn(_net.Server), 0.03f);

        // On the slow line the relays run out, and the catching up trails further.
        var trailing = latency > 0.15f ? 0.15f : 0.03f;
        Assert.InRange(DepthOn(_net.Server) - DepthOn(watcher), delay - 0.03f, delay + trailing);
    }

    [Fact]
    public void NothingIsRelayedBeforeASoundPose()
    {
        var watcher = _net.Join();
        // With the ordinary transform component off, the watcher's copies can get a wrong position
        // from the buffered sync alone.
        watcher.Manager.SpawnTemplates[0].Require<NetTransform>().Enabled = false;
        var bot = _net.Spawn("Fish", Start);
        // The owner's own sync is turned off so that the two unsound poses sent by hand are the
        // ones the server has to judge. The bot has no owner at all and must stay at its start
        // too.
        var owner = _net.JoinAs(
            "Fish", Start, node => node.Manager.SpawnTemplates[0].Require<BufferedTransformSync>().Enabled = false);
        var fish = _net.Server.Find(owner.Player)!;

        var sync = owner.Player.Require<BufferedTransformSync>();
        owner.Do(() => sync.CmdSendToServer(new Vector3(float.NaN), Quaternion.Identity));
        owner.Do(() => sync.CmdSendToServer(new Vector3(float.MaxValue), Quaternion.Identity));
        _net.RunSeconds(1);

        Assert.All([fish, watcher.Find(fish)!, watcher.Find(bot)!], copy => Near.Equal(Start, copy.Transform.Position));
    }

    [Fact]
    public void ATeleportIsNotUndoneByPosesThatWereUnderWay()
    {
        (_net.Wire.Latency, _net.Wire.Jitter) = (0.08f, 0.08f);
        var (owner, watcher) = (_net.JoinAs("Fish", Start), _net.Join());
        var (fish, flag) = (_net.Server.Find(owner.Player)!, new Vector3(100, -20, 0));
        _net.RunSeconds(1);

        _net.Server.Do(() => fish.Require<NetTransform>().Teleport(flag, Quaternion.Identity));
        // Collects each distinct position the watcher shows. Exactly two entries prove that it
        // jumped straight to the flag, without gliding there or falling back to a late pose.
        List<Vector3> seen = [Start];
        for (var frame = 0; frame < 60; frame++)
        {
            _net.RunFrames();
            Near.Equal(flag, fish.Transform.Position);
            if (watcher.Find(fish)!.Transform.Position is var now && now != seen[^1])
                seen.Add(now);
        }

        Assert.Equal([Start, flag], seen);
        // The server must also accept the owner's poses again after the teleport, not just drop
        // the old ones.
        owner.Player.Transform.Position += Vector3.One;
        _net.RunSeconds(1);
        Near.Equal(flag + Vector3.One, watcher.Find(fish)!.Transform.Position, 0.01f);
    }

    [Fact]
    public void AFullRoomStaysWithinItsBandwidth()
    {
        var clients = Enumerable.Range(0, 32).Select(_ => _net.JoinAs("Fish")).ToList();
        var wire = (MemoryTransport)clients[0].Peer.Service<ITransport>()!;
        _net.RunSeconds(0.5f);

        var received = wire.BytesReceived;
        _net.RunSeconds(1);

        // Counts what one of 32 clients receives in a second, after half a second to settle. The
        // lower bound matters as well: it fails if poses stop flowing.
        Assert.InRange(wire.BytesReceived - received, 20_000, 25_000);
    }
}
