using System.Net;
using System.Net.Sockets;
using CsCheck;
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Net;

public class HostilePeerTests
{
    /// <summary>Mostly well framed, of real kinds and about real objects, so that the garbage gets deep.</summary>
    private static readonly Gen<byte[]> Packets = Gen.Frequency(
        (1, Gen.Byte.Array[1, 60]),
        (6, Gen.Select(Gen.Byte[0, 10], Gen.Byte[0, 4].Array[0, 3], Gen.Byte.Array[0, 50], (kind, address, rest) =>
            (byte[])[(byte)(1 + address.Length + rest.Length), kind, .. address, .. rest])));

    [Theory]
    [InlineData(new byte[] { 9, 1 }, "announced")]
    [InlineData(new byte[] { 1, 77 }, "no message of kind")]
    [InlineData(new byte[] { 5, 0, 1, 2, 3, 4 }, "Nothing handles")]
    [InlineData(new byte[] { 4, 1, 1, 9, 0 }, "no networked component")]
    [InlineData(new byte[] { 4, 1, 1, 1, 9 }, "no call")]
    [InlineData(new byte[] { 2, 7, 1 }, "no message of kind")]
    public void AClientThatBreaksTheProtocolIsDisconnected(byte[] packet, string reason)
    {
        using var net = new TestNetwork(Probe.SetUp);
        var rogue = new RawPeer(net);

        rogue.Send(packet);

        Assert.False(rogue.IsOpen);
        Assert.Contains(reason, Assert.Single(net.Complaints));
    }

    [Fact]
    public void AClientCallSentToTheServerIsRefusedByName()
    {
        using var net = new TestNetwork(Probe.SetUp);
        new RawPeer(net).Send([4, 1, 1, 1, 2]);
        Assert.Equal(["RPC RpcSplash called on server."], net.Complaints);
    }

    [Fact]
    public void AFloodEndsTheConnection()
    {
        using var net = new TestNetwork(Probe.SetUp);
        var client = net.JoinAs("Fish");
        var fish = client.Player.Require<Probe>();

        for (var i = 0; i < 30_000; i++)
            client.Do(() => fish.CmdBite(null, 1, DayOfWeek.Monday));
        net.RunFrames(5);

        Assert.Contains("floods", Assert.Single(net.Complaints));
        Assert.False(client.Get(() => NetClient.Current.IsActive));
    }

    [Fact]
    public void OnlyTheCheckIsOpenToAStrangerAndNotForLong()
    {
        using var net = new TestNetwork(Doorman.SetUp);
        var (pushy, mute) = (new RawPeer(net), new RawPeer(net));
        var refused = net.AddClient();
        refused.Do(refused.Manager.StartClient);
        var accepted = net.Join(node => node.Manager.Require<Doorman>().Word = Doorman.Password);

        pushy.Send([9, 2, 0, 0, 0, 0, 0, 0, 0, 0]);
        Assert.False(pushy.IsOpen);
        Assert.Equal((false, "Home"), refused.Get(() => (NetClient.Current.IsActive, Scene.Name)));

        mute.Wait(4);
        Assert.True(mute.IsOpen);
        mute.Wait(1.1f);
        Assert.Equal((false, 0), (mute.IsOpen, mute.PacketsReceived));
        Assert.True(accepted.Get(() => NetClient.Current.IsConnected));
    }

    [Fact]
    public void GarbageNeverFaultsTheServer()
    {
        using var net = new TestNetwork(Probe.SetUp);
        var bystander = net.JoinAs("Fish");

        Packets.Sample(packet => new RawPeer(net).SendAndLeave(packet), iter: 2000, threads: 1);

        Assert.True(bystander.Get(() => NetClient.Current.IsConnected));
    }

    [Fact]
    public void GarbageNeverFaultsAClient() => Packets.Array[1, 4].Sample(
        packets =>
        {
            using var net = new TestNetwork(Probe.SetUp);
            net.JoinAs("Fish");
            foreach (var packet in packets)
                net.Server.Get(() => NetServer.Current.Connections[0]).Link.Send(packet, Channel.Reliable);
            net.RunFrames(5);
        },
        iter: 2000);

    [Fact]
    public void DatagramsOfGarbageFromStrangersNeitherFaultNorStallAServerOverUdp()
    {
        using var net = new TestNetwork(Probe.SetUp, overUdp: true);
        var bystander = net.JoinAs("Fish");
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var server = new IPEndPoint(IPAddress.Loopback, net.Server.Manager.Port);

        // Led mostly by a small number, as the transport's own packets are, so that they get past its first look.
        var datagrams = Gen.Select(Gen.Byte[0, 24], Gen.Byte.Array[0, 1400], (lead, rest) => (byte[])[lead, .. rest]);
        Gen.Frequency((1, Gen.Byte.Array[0, 1400]), (4, datagrams)).Sample(
            datagram =>
            {
                stranger.Send(datagram, server);
                net.RunFrames();
            },
            iter: 3000,
            threads: 1);
        net.RunFrames(10);

        Assert.True(bystander.Get(() => NetClient.Current.IsConnected));
        Assert.Equal(1, net.Server.Get(() => NetServer.Current.Connections.Count));
        Assert.Empty(net.Complaints);
    }

    [Fact]
    public void AClientThatIsAnsweredWithGarbageOverUdpGivesUpAndGoesHome()
    {
        using var net = new TestNetwork(Probe.SetUp, overUdp: true);
        using var impostor = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var (random, answered) = (new RandomSource(5), 0);
        var client = net.AddClient();
        client.Manager.Port = ((IPEndPoint)impostor.Client.LocalEndPoint!).Port;

        client.Do(client.Manager.StartClient);
        net.RunUntil(
            () =>
            {
                while (impostor.Available > 0)
                {
                    IPEndPoint? from = null;
                    impostor.Receive(ref from);
                    var answer = new byte[random.Integer(1, 1400)];
                    Array.ForEach(Enumerable.Range(0, answer.Length).ToArray(), i => answer[i] = (byte)random.Integer(0, i == 0 ? 24 : 256));
                    answered += impostor.Send(answer, from) > 0 ? 1 : 0;
                }

                return !client.Get(() => NetClient.Current.IsActive);
            },
            seconds: 1200);

        Assert.Equal(("Home", true), (client.Get(() => Scene.Name), answered > 0));
    }

    [Fact]
    public void OneAddressTakesNoMoreThanItsShareOfTheServerOverUdp()
    {
        using var net = new TestNetwork(Probe.SetUp, overUdp: true);
        var bystander = net.JoinAs("Fish");

        // Without a check, a link passes it as soon as it is open; they come a few at a time, as strangers may.
        var knockers = new List<Knocker>();
        while (knockers.Count < UdpTransport.MaxLinksPerAddress + 5)
        {
            var batch = Enumerable.Range(0, UdpTransport.MaxStrangersPerAddress)
                .Select(_ => new Knocker(net.Server.Manager.Port))
                .ToList();
            knockers.AddRange(batch);
            net.RunUntil(
                () => batch.Count(knocker => knocker.Poll()) == batch.Count
                    && net.Server.Get(() => NetServer.Current.Connections.Count) == 1 + knockers.Count(IsOpen),
                seconds: 10);
        }

        // The bystander holds one place. On a busy machine a knock has once come back closed with a place to spare, so
        // two such are let pass; the message tells how every knock ended.
        const int most = UdpTransport.MaxLinksPerAddress;
        Assert.True(knockers.Count(IsOpen) is > most - 4 and < most, Outcomes(knockers));
        Assert.True(bystander.Get(() => NetClient.Current.IsConnected));

        // Places that are given back can be taken again.
        knockers.ForEach(knocker => knocker.Dispose());
        net.RunUntil(() => net.Server.Get(() => NetServer.Current.Connections.Count) == 1, seconds: 10);
        net.JoinAs("Fish");
    }

    [Fact]
    public void StrangersAtOneAddressHoldAFewLinksAndNotForLongOverUdp()
    {
        const int most = UdpTransport.MaxStrangersPerAddress;
        using var net = new TestNetwork(Doorman.SetUp, overUdp: true);
        var bystander = net.Join(node => node.Manager.Require<Doorman>().Word = Doorman.Password);
        var knockers = Enumerable.Range(0, 2 * most).Select(_ => new Knocker(net.Server.Manager.Port)).ToList();

        // The others wait, neither let in nor turned away, while another address is let in at once.
        net.RunUntil(() => knockers.Count(knocker => knocker.Poll()) >= most, seconds: 5);
        using var elsewhere = new Intruder(new IPAddress([127, 0, 0, 2]), net.Server.Manager.Port, links: 1);
        net.RunUntil(
            () =>
            {
                elsewhere.Poll();
                return elsewhere.Opened == 1;
            },
            seconds: 1);
        Assert.Equal(most, knockers.Count(knocker => knocker.Poll()));
        Assert.Equal(most, knockers.Count(IsOpen));

        // The check gives up on the first ones, and those that waited take their places.
        net.RunUntil(() => knockers.All(knocker => knocker.Poll()), seconds: 10);
        Assert.True(knockers.All(knocker => knocker.Error is null), Outcomes(knockers));
        Assert.True(bystander.Get(() => NetClient.Current.IsConnected));
    }

    [Fact]
    public void PlayersWhoArriveTogetherFromOneAddressAreAllLetInOverUdp()
    {
        using var net = new TestNetwork(Doorman.SetUp, overUdp: true);
        var players = Enumerable.Range(0, 3 * UdpTransport.MaxStrangersPerAddress)
            .Select(_ => net.AddClient())
            .ToList();

        players.ForEach(player => player.Do(() =>
        {
            player.Manager.Require<Doorman>().Word = Doorman.Password;
            player.Manager.StartClient();
        }));

        net.RunUntil(() => players.All(player => player.Get(() => NetClient.Current.HasJoined)), seconds: 10);
    }

    private static bool IsOpen(Knocker knocker) => knocker.IsOpen;

    /// <summary>How every knock ended.</summary>
    private static string Outcomes(List<Knocker> knockers) =>
        string.Join(", ", knockers.Select(knocker => knocker.Error ?? "open").CountBy(error => error));
}
