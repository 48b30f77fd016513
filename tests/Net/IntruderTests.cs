using System.Net;
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Net;

/// <summary>Strangers at other loopback addresses than the honest player's, over UDP.</summary>
public class IntruderTests
{
    private const int Tries = 20;

    [Fact]
    public void EightAddressesThatHoldEveryLinkTheyCanKeepOutNoHonestPlayer()
    {
        using var net = new TestNetwork(Doorman.SetUp, overUdp: true);
        var intruders = Addresses(8)
            .Select(from => new Intruder(from, net.Server.Manager.Port, UdpTransport.MaxLinksPerAddress))
            .ToList();
        Run(net, intruders, seconds: 1);

        // Spread over more than one lapse of the intruders' links, which they open again at once.
        var (answered, joined) = (0, 0);
        for (var i = 0; i < Tries; i++)
        {
            // A word that is answered with a no stands for a probe.
            answered += Try(net, intruders, "herring") is { Answers: 1, HasJoined: false } ? 1 : 0;
            joined += Try(net, intruders, Doorman.Password) is { HasJoined: true } ? 1 : 0;
            Run(net, intruders, seconds: 0.5f);
        }

        intruders.ForEach(intruder => intruder.Dispose());
        var (opened, refused) = (intruders.Sum(static one => one.Opened), intruders.Sum(static one => one.Refused));
        Assert.True(
            answered >= Tries - 1 && joined >= Tries - 1,
            $"{answered} answered, {joined} joined; the intruders' links opened {opened} times, refused {refused}");
    }

    [Fact]
    public void ALinkThatSendsMoreThanTheCheckNeedsIsClosedAtOnceAndItsAddressTurnedAway()
    {
        using var net = new TestNetwork(Doorman.SetUp, overUdp: true);
        var bystander = net.Join(node => node.Manager.Require<Doorman>().Word = Doorman.Password);
        using var intruder = new Intruder(Addresses(1)[0], net.Server.Manager.Port, links: 1, floods: true);

        // Well within the check's time. The intruder opens its link again as soon as it is closed.
        Run(net, [intruder], seconds: 2);

        var outcome = $"{intruder.Closed} closed, {intruder.Refused} refused, {intruder.FragmentsSent} fragments sent";
        Assert.True(intruder is { Opened: 1, Closed: 1, Refused: > 0 }, outcome);
        Assert.True(bystander.Get(() => NetClient.Current.IsConnected));
    }

    private static bool OnlyStrangersAreIn() =>
        NetServer.Current.Connections.All(static connection => !connection.IsAuthenticated);

    private static bool HasSettled() => NetClient.Current is { IsActive: false } or { HasJoined: true };

    private static IPAddress[] Addresses(int count) =>
        [.. Enumerable.Range(2, count).Select(last => new IPAddress([127, 0, 0, (byte)last]))];

    private static void Run(TestNetwork net, List<Intruder> intruders, float seconds, Func<bool>? until = null)
    {
        for (var left = seconds; left > 0 && until?.Invoke() != true; left -= TestPeer.FrameSeconds)
        {
            intruders.ForEach(intruder => intruder.Poll());
            net.RunFrames();
        }
    }

    /// <summary>Connects with a word, and gives up after a few seconds.</summary>
    private static (int Answers, bool HasJoined) Try(TestNetwork net, List<Intruder> intruders, string word)
    {
        var client = net.AddClient();
        var doorman = client.Manager.Require<Doorman>();
        var answersBefore = doorman.Answers;
        client.Do(() =>
        {
            doorman.Word = word;
            client.Manager.StartClient();
        });
        Run(net, intruders, seconds: 3, until: () => client.Get(HasSettled));
        var hasJoined = client.Get(() => NetClient.Current.HasJoined);
        client.Do(client.Manager.StopClient);
        Run(net, intruders, seconds: 1, until: () => net.Server.Get(OnlyStrangersAreIn));
        return (doorman.Answers - answersBefore, hasJoined);
    }
}
