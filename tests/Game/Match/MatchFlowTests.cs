/*
 * Follows matches through their whole course: the waiting room, the fight, the ways to win, the
 * closing sequence and the restart. Time is simulated, so tests run many minutes of play or set
 * the clock and tickets on the server to bring an end close. Some read the outcome from a client's
 * copy or from the registry's listing, which also covers what is sent out. The last two use a
 * smaller pond to check AI players leaving and the kill feed.
 */
using Mirkvale.Content.Match;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;
using Mirkvale.Net;
using static Mirkvale.Game.Match.NetworkRoomPlayer;

namespace Mirkvale.Tests.Game.Match;

public class MatchFlowTests
{
    [Fact]
    public void AIPlayersFillTheRoomFightOverTheFlagsAndGoOnToTheNextMatch()
    {
        using var match = TestMatch.Start(seed: 7, new() { Heroes = ["TigerShark", "BlacktipShark", "Dory"] });
        var state = match.State;
        match.RunSeconds(70);
        var waiting = match.Creatures;
        // The room fills up to ten AI players, split evenly, and they stay hidden while no real
        // player has entered.
        Assert.Equal([5, 5], waiting.CountBy(creature => creature.Team).Select(team => team.Value));
        Assert.All(waiting, creature => Assert.True(creature is { isAI: true, IsHidden: true }));
        Assert.Equal((MapServerData.Waiting, 10), Listed(match));

        var player = match.Join("TigerShark");
        Assert.Equal(BlueTeam, player.Team);
        Assert.Matches(@"^Player_\d{6}$", player.Creature.netPlayer!.playerName);
        match.RunSeconds(6);
        // A creature that is hidden again must have died in the meantime; otherwise it should have
        // entered play with the player.
        Assert.All(waiting, creature => Assert.True(!creature.IsHidden || creature.deaths > 0));
        player.Client.Do(player.Client.Manager.StopClient);
        match.RunSeconds(1);
        Assert.Equal(MapServerData.Playing, Listed(match).Status);
        // The player has left, so its node is taken out of the simulation and the long run ahead
        // steps the server alone.
        match.Network.Clients.Remove(player.Client);
        player.Client.Peer.Dispose();

        match.RunUntil(() => state.IsOver, seconds: 600);
        Assert.Contains(match.Flags, flag => flag.ctrTeam != TeamFlag.FlagState.Free);
        // The teams start with 200 tickets each, so a sum below 390 means that more than ten were
        // lost in the fight.
        Assert.True(match.Creatures.Sum(creature => creature.deaths) > 0 && state.RedTotal + state.BlueTotal < 390);
        Assert.Equal(MapServerData.Ended, Listed(match).Status);

        // Long enough for the closing sequence to end and the state to be reset, but the next
        // match has not begun: the clock is back at 600 while the match still counts as over.
        match.RunSeconds(40.5f);
        Assert.All(waiting, creature => Assert.False(creature.Exists()));
        Assert.All(match.Flags, flag => Assert.Equal((TeamFlag.FlagState.Free, 0), (flag.ctrTeam, flag.Raised)));
        Assert.Equal(
            (true, 600, 200, 200, NoTeam),
            (state.IsOver, state.NewGameTime, state.RedTotal, state.BlueTotal, state.WinTeam));

        // Past the watchdog's look at the clock.
        match.RunSeconds(33);
        // Some 30 of the 33 seconds have come off the clock. A second start by the watchdog would
        // have set it back and left a higher value.
        Assert.Equal((false, 570), (state.IsOver, state.NewGameTime));
        Assert.Contains(match.Creatures, creature => !creature.IsHidden);
        Assert.Empty(match.Network.Complaints);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ranking")]
    [InlineData("banner")]
    [InlineData("countdown")]
    public void APlayerGoesHomeAfterTheRankingWhetherOrNotItIsShown(string missing)
    {
        using var match = TestMatch.Start(seed: 3, new() { Heroes = ["Dory"] }, aiPlayers: false);
        var player = match.Join("Dory");
        // Takes one part of the closing screens away on the client before the end. For "countdown"
        // the ranking is replaced by a bare node, which is returned so that its being shown can be
        // checked.
        var plain = player.Client.Get(() =>
        {
            var screen = RoomUI.BesideHud!;
            if (missing == "ranking")
                screen.OverUINode = null;
            else if (missing == "banner")
                screen.GameEndUINode = null;
            else if (missing == "countdown")
                return screen.OverUINode = new SceneObject("Plain ranking") { Active = false };
            return null;
        });

        match.Server.Do(() => match.State.NewGameTime = 1);
        match.RunUntil(() => match.State.IsOver, seconds: 2);
        match.RunSeconds(40);
        // The player must still be connected 40 seconds after the end and be home a second and a
        // half later, whichever part is missing.
        Assert.True(player.Client.Get(() => NetClient.Current.IsActive && (plain?.Active ?? true)));
        match.RunSeconds(1.5f);
        Assert.Equal((false, HomeScene.Name), player.Client.Get(() => (NetClient.Current.IsActive, Scene.Name)));
    }

    [Fact]
    public void TheRegistryHearsOfAFirstMatchInWhichTheRoomNeverChanges()
    {
        using var match = TestMatch.Start(aiPlayers: false);
        // One player joins and nothing changes afterwards, so the start of the match itself has to
        // reach the registry.
        match.Join("Dory");
        match.RunSeconds(1);

        var listed = RegistryJson.Read<ApiData>(match.Servers.ToJson()).mapObData!;
        Assert.Equal(MapServerData.Playing, Assert.Single(listed).mapStatus);
    }

    [Fact]
    public void ATeamThatTakesAllThreeFlagsWinsAtOnce()
    {
        using var match = TestMatch.Start(aiPlayers: false);
        var (blue, red) = (match.Join("Dory"), match.Join("Goldfish"));
        Assert.Equal((BlueTeam, RedTeam), (blue.Team, red.Team));
        foreach (var flag in match.Flags)
        {
            // Red stands at one flag after another until it turns. Blue stays alive with tickets
            // left, so the third flag is what ends the match.
            red.MoveTo(flag.Transform.Position);
            match.RunUntil(() => flag.ctrTeam == TeamFlag.FlagState.Red, seconds: 12);
        }

        match.RunSeconds(1.2f);

        // The later two captures fall within the lock of the first one's penalty.
        var seen = blue.Client.CopyOf(match.State);
        // Read from the blue client's copy. Blue loses 10 tickets for the first capture and none
        // for the other two, which leaves 190.
        Assert.Equal(
            (true, RedTeam, 3, 200, 190),
            (seen.IsOver, seen.WinTeam, seen.redFlagTmp, seen.RedTotal, seen.BlueTotal));
    }

    /// <summary>
    /// Red loses one ticket by dying, and the flags are compared first. In the second row red wins
    /// 2 to 1 on flags with no tickets left. With equal flags, 151 falls to 150 and loses to 151,
    /// but draws with 150. The rows with 200 seconds end through the empty tickets, those with 5
    /// through the clock.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 0, 0, 200, BlueTeam)]
    [InlineData(1, 200, 2, 1, 200, RedTeam)]
    [InlineData(151, 151, 1, 1, 5, BlueTeam)]
    [InlineData(151, 150, 0, 0, 5, TopRankInfo.Draw)]
    public void AfterRedsLastDeathFlagsDecideBeforeTickets(
        int redTickets, int blueTickets, int redFlags, int blueFlags, int secondsLeft, int winner)
    {
        using var match = TestMatch.Start(aiPlayers: false);
        // The first to join is blue and stays in the room, which makes Goldfish red.
        match.Join("Dory", enterPlay: false);
        var (red, state) = (match.Join("Goldfish"), match.State);
        match.Server.Do(() =>
        {
            (state.RedTotal, state.BlueTotal, state.NewGameTime) = (redTickets, blueTickets, secondsLeft);
            match.Flags[..redFlags].ForEach(flag => flag.ctrTeam = TeamFlag.FlagState.Red);
            // Blue's flags are taken from the end of the list and red's from the front, so they do
            // not overlap while the counts add up to at most three. A count of zero gives an empty
            // slice.
            match.Flags[^blueFlags..].ForEach(flag => flag.ctrTeam = TeamFlag.FlagState.Blue);
            red.OnServer.TakeDamage(10_000, null, LivingEntity.DamageType.Normal);
        });

        match.RunUntil(() => state.IsOver, seconds: 6);
        Assert.Equal((winner, redTickets - 1), (state.WinTeam, state.RedTotal));
    }

    [Fact]
    public void TheWatchdogStartsAMatchWhenTheRestNeverEnds()
    {
        using var match = TestMatch.Start(aiPlayers: false);
        var state = match.State;
        match.Server.Do(() =>
        {
            state.InitStart();
            state.NewGameTime = 1;
        });
        match.RunUntil(() => state.IsOver);
        // Stops the routine that would lead from the ended match to the next, leaving the restart
        // to the watchdog.
        state.StopAllRoutines();

        match.RunSeconds(65);
        Assert.True(state.IsOver);
        match.RunSeconds(3);
        // A clock just under 600 shows a newly started match, not the old one resumed.
        Assert.True(state is { IsOver: false, isRuning: true, NewGameTime: > 595 and < 600 });
    }

    [Fact]
    public void AIPlayersLeaveACrowdedRoomAndPlayersStay()
    {
        using var pond = new Pond();
        var players = Enumerable.Range(0, 15).Select(i => pond.AddDecoy(i % 2, 3 * i)).ToList();
        // The AI players wait in the room without entering play. Together with the 15 decoys they
        // make 19, and three of them have to go.
        var aiPlayers = Enumerable.Range(1, 4).Select(i => pond.AddAI(RedTeam, -3 * i, enterPlay: false)).ToList();
        pond.Network.RunSeconds(30);

        // The comparison includes order, so it also settles which AI player stays: the last one
        // added.
        Assert.Equal([.. players, aiPlayers[^1]], pond.Server.Get(() => Scene.All<LivingEntity>().ToList()));
    }

    [Fact]
    public void TheKillFeedShowsARowASecondNewestFirstAndPausesWhileTheMatchIsOver()
    {
        using var pond = new Pond();
        var client = pond.Network.Join();
        var seen = client.CopyOf(pond.Match);
        client.Do(() =>
        {
            var row = SceneObject.Template("Row");
            var (killer, victim) = (row.AddChild("Killer").Add<Label>(), row.AddChild("Victim").Add<Label>());
            // Gives the client's feed a parent node and a row template, which it needs before
            // entries can be shown.
            row.Add(new KillLogItem { attacker = killer, takeer = victim });
            (seen.killNode, seen.KillLogObj) = (new SceneObject("Feed").Transform, row);
            foreach (var name in new[] { "1", "2", "3", "4", "" })
                seen.BuildLog(RedTeam, BlueTeam, name, "victim");
        });

        pond.Network.RunSeconds(3.5f);
        // Entries are taken from the newest back, about one a second, so "1" is still waiting
        // after three rows. The entry with an empty killer name gets no row here.
        Assert.Equal(["4", "3", "2"], Killers());
        pond.Server.Do(() => pond.Match.IsOver = true);
        pond.Network.RunSeconds(5);
        // The rows already shown have expired, and "1" is held back while the match is over. It
        // appears once the match goes on.
        Assert.Empty(Killers());
        pond.Server.Do(() => pond.Match.IsOver = false);
        pond.Network.RunSeconds(1.5f);
        Assert.Equal(["1"], Killers());

        List<string> Killers() => client.Get(() => Scene.All<KillLogItem>().Select(row => row.attacker.Text).ToList());
    }

    /// <summary>
    /// Reads status and member count back from the registry's JSON, and fails unless exactly one
    /// server is listed.
    /// </summary>
    private static (int Status, int Members) Listed(TestMatch match)
    {
        var server = Assert.Single(RegistryJson.Read<ApiData>(match.Servers.ToJson()).mapObData!);
        return (server.mapStatus, server.mapPlayer);
    }
}
