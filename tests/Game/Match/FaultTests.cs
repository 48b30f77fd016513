/*
 * Puts whole matches through bad lines, vanishing clients and a failing registry, and checks that
 * the server and the remaining players still agree. Agreement is judged by comparing a text
 * summary of slow-changing state taken on each peer, while positions are compared loosely because
 * they lag. Two helpers bring a client to an exact stage of arrival or combat before it is cut
 * off. Most tests end by requiring that the network recorded no complaints.
 */
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Tests.Game.Match;

public class FaultTests
{
    [Fact]
    public void AMatchOverASlowAndLossyLineLooksTheSameOnEveryPeer()
    {
        // The fixed seed makes the fights repeatable, which the check for deaths below relies on.
        using var match = TestMatch.Start(seed: 7, new() { Heroes = ["TigerShark", "BlacktipShark", "Dory"] });
        var wire = match.Network.Wire;
        (wire.Latency, wire.Jitter, wire.Loss) = (0.2f, 0.05f, 0.1f);
        var (blue, red) = (match.Join("TigerShark"), match.Join("Dory"));
        match.RunSeconds(90);

        // Without a death the comparison of kills, deaths and tickets would prove little.
        Assert.True(match.Creatures.Sum(creature => creature.deaths) > 0);
        // Waits for a moment of agreement instead of comparing at once, because a change made on
        // the server takes at least the line's latency to show on the clients.
        match.RunUntil(() => match.Network.Clients.All(client => Seen(client) == Seen(match.Server)), seconds: 10);

        // A fifth of a second behind, and a little more for the buffer that smooths the poses.
        foreach (var client in match.Network.Clients)
        {
            Assert.True(client.Get(() => NetClient.Current.IsConnected));
            Assert.All(match.Creatures, creature =>
                Assert.InRange(Vector3.Distance(creature.Position, client.CopyOf(creature).Position), 0, 4));
        }

        // Both players must still own the creatures they joined with, not merely be connected.
        Assert.Contains(blue.OnServer, match.Creatures);
        Assert.Contains(red.OnServer, match.Creatures);
        Assert.Empty(match.Network.Complaints);
    }

    /// <summary>
    /// The stages run from a bare connection to a dead creature. From "playing" on, the lost client
    /// has a creature in the match, and the biting and killing stages tie it to the honest
    /// player's.
    /// </summary>
    [Theory]
    [InlineData("opened")]
    [InlineData("accepted")]
    [InlineData("in the room")]
    [InlineData("playing")]
    [InlineData("biting")]
    [InlineData("bitten")]
    [InlineData("killing")]
    [InlineData("dying")]
    [InlineData("dead")]
    public void AClientThatVanishesLeavesNothingBehind(string stage)
    {
        using var match = TestMatch.Start(seed: 3, aiPlayers: false);
        var honest = match.Join("TigerShark");
        var lost = stage switch
        {
            "opened" or "accepted" => Arrive(match, stage),
            "in the room" => match.Join("BlacktipShark", enterPlay: false).Client,
            _ => Play(match, honest, stage),
        };
        match.Network.Vanish(lost);
        match.RunSeconds(0.5f);

        var creature = honest.OnServer;
        Assert.Equal([creature], match.Creatures);
        Assert.Equal(Seen(match.Server), Seen(honest.Client));
        // A bite holds both sides. If the other side vanishes, the honest creature must be able to
        // move again and must not stay attached to a creature that is gone.
        Assert.Equal((false, null), (honest.Creature.RigidControll, honest.Creature.BittenInto));
        Assert.Equal(1, Listed(match));

        // A newcomer shows that the freed place is usable and that the state sent to late joiners
        // has no trace of the lost client.
        var next = match.Join("Dory");
        Assert.Equal(2, Listed(match));
        Assert.Equal(Seen(match.Server), Seen(next.Client));
        Assert.Empty(match.Network.Complaints);
    }

    [Fact]
    public void AMatchOutlivesItsRegistryAndTheFailedReportsAreLogged()
    {
        using var match = TestMatch.Start(seed: 5);
        var (blue, red) = (match.Join("TigerShark"), match.Join("Dory"));
        match.RunSeconds(5);
        // Taken before the registry goes down, so that the later count proves that reports were
        // still attempted during the outage.
        var asked = match.Web.Requests.Count;

        match.RegistryIsDown = true;
        // One player leaves and another arrives during the outage, so the room changes while
        // reports fail, and joining must not depend on the registry.
        red.Client.Do(red.Client.Manager.StopClient);
        var late = match.Join("BlacktipShark");
        match.RunSeconds(30);

        Assert.True(match.Web.Requests.Count > asked);
        Assert.Contains(match.Server.Logged, line => line.Text.StartsWith("update上报错误", StringComparison.Ordinal));
        Assert.True(match.Server.Get(() => NetServer.Current.IsActive));
        Assert.All(
            [blue, late],
            player => Assert.True(player.Client.Get(() => NetClient.Current.IsConnected)));
        Assert.Equal(Seen(match.Server), Seen(late.Client));
        Assert.Empty(match.Network.Complaints);
    }

    [Theory]
    [InlineData("short", "上报成功update")]
    [InlineData("no JSON", "update上报错误:JSON parse error")]
    [InlineData("long", "上报失败update")]
    public void ARegistrysReplyIsLoggedBeforeItIsReadInShortWhenLongAndTheMatchGoesOn(string reply, string outcome)
    {
        using var match = TestMatch.Start(seed: 5, aiPlayers: false);
        match.RunSeconds(0.5f);
        // Each entry is 20 characters, so the list alone exceeds 10,000. In the long reply it
        // follows a code of 10,000 letters, beyond the 500 characters that may be logged, so
        // "secret" appearing in the log means too much was written.
        var servers = string.Join(',', Enumerable.Repeat("""{"mapName":"secret"}""", 500));
        match.RegistrySays = reply switch
        {
            "short" => """{"code":"success","mapObData":[]}""",
            "no JSON" => "<html>Bad gateway</html>",
            _ => $$"""{"code":"{{new string('x', 10_000)}}","mapObData":[{{servers}}]}""",
        };

        // Joining changes the room, so the server reports again and receives the reply set above.
        var player = match.Join("Dory");
        match.RunSeconds(2);

        var told = reply == "long"
            ? $"返回的原始内容：{match.RegistrySays[..500]}… ({match.RegistrySays.Length} characters)"
            : "返回的原始内容：" + match.RegistrySays;
        var logged = match.Server.Logged.Select(line => line.Text).ToList();
        // Requires the raw reply to come before the outcome. A missing reply gives -1, below the
        // lower bound, and a missing outcome gives an upper bound of -2, so either one fails.
        Assert.InRange(
            logged.IndexOf(told), 0, logged.FindIndex(line => line.StartsWith(outcome, StringComparison.Ordinal)) - 1);
        Assert.All(logged, line => Assert.True(line.Length < 1000 && !line.Contains("secret")));
        Assert.True(player.Client.Get(() => NetClient.Current.IsConnected));
    }

    /// <summary>What a peer holds of the match that seldom changes: tickets, flags and creatures.</summary>
    private static string Seen(TestNode node) => node.Get(() =>
        $"{TopRankInfo.Instance!.RedTotal} {TopRankInfo.Instance.BlueTotal} {TopRankInfo.Instance.IsOver} "
        + string.Join(' ', Scene.All<TeamFlag>().Select(flag => flag.ctrTeam))
        + string.Concat(Scene.All<LivingEntity>()
            .OrderBy(creature => creature.Identity.NetId)
            .Select(creature => $" | {creature.Identity.NetId} {creature.Team} {creature.playerStatus} "
                + $"{creature.kills} {creature.deaths}")));

    /// <summary>
    /// Reads the count back from the registry's JSON, so it covers what was really reported. It
    /// fails unless exactly one server is listed.
    /// </summary>
    private static int Listed(TestMatch match) =>
        Assert.Single(RegistryJson.Read<ApiData>(match.Servers.ToJson()).mapObData!).mapPlayer;

    /// <summary>A client that has got as far as the stage, and no further, on the server's side.</summary>
    private static TestNode Arrive(TestMatch match, string stage)
    {
        var client = match.AddClient();
        client.Do(() =>
        {
            (CustomNetworkManager.Required.GoHero, CustomNetworkManager.Required.GoCheck) = ("BlacktipShark", 1);
            client.Manager.StartClient();
        });
        // Expects exactly two connections, the honest player's first. The wait ends as soon as the
        // arrival matches, which catches "opened" before authentication and "accepted" after it
        // but before a player object exists.
        match.RunUntil(() => match.Server.Get(() => NetServer.Current.Connections) is [_, var arrival]
            && arrival.IsAuthenticated == (stage == "accepted") && arrival.Player is null);
        return client;
    }

    private static TestNode Play(TestMatch match, TestPlayer honest, string stage)
    {
        var lost = match.Join("BlacktipShark");
        // Close enough for a bite. As second to join, the lost player is on the other team.
        lost.MoveTo(honest.OnServer.Position + new Vector3(0, 0, 1.5f));
        var (biter, victim) = stage == "bitten" ? (honest, lost) : (lost, honest);
        if (stage is "biting" or "bitten")
        {
            var client = biter.Client;
            client.Do(() => biter.Creature.CmdEvent(
                biter.Creature.Identity, client.CopyOf(victim.Creature).Identity, ThingAction.Type.Bite));
            // Both halves of the bite must have taken hold, the biter's link and the victim's loss
            // of control, or the client would vanish too early to test their release.
            match.RunUntil(() => biter.Creature.BittenInto is not null && victim.Creature.RigidControll, seconds: 3);
        }
        else if (stage is "killing")
        {
            // The vanishing client is the killer here, so the honest creature's death refers to an
            // attacker that is about to disappear.
            match.Server.Do(() => honest.OnServer.TakeDamage(10_000, lost.OnServer, LivingEntity.DamageType.Normal));
        }
        else if (stage is "dying" or "dead")
        {
            match.Server.Do(() => lost.OnServer.TakeDamage(10_000, honest.OnServer, LivingEntity.DamageType.Normal));
            // "dying" cuts the client off right after the fatal damage, "dead" a second later. A
            // stage of "playing" matches no branch and leaves the two side by side.
            if (stage == "dead")
                match.RunSeconds(1);
        }

        return lost.Client;
    }
}
