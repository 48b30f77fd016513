/*
 * Checks what a joining client gets from its server: its spawn place, the map's food and haunted
 * props, the state of the flags and the rules of the match. Each test starts a match without AI
 * players, joins a client, lets time pass and compares what the client holds with the server's
 * side. Stock runs on either peer and reduces its scene to a tuple of counts, so that two worlds
 * can be compared at once.
 */
using Mirkvale.Content.Maps;
using Mirkvale.Content.Match;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;
using Mirkvale.Game.World;
using Mirkvale.Net;

namespace Mirkvale.Tests.Content.Match;

public class MapSceneTests
{
    public static TheoryData<string> Maps => [.. Seascape.Names];

    [Theory]
    [MemberData(nameof(Maps))]
    public void APlayerSpawnsAtItsBaseAndSeesTheServersFood(string map)
    {
        // The default map is played as Halloween and the others as Deathmatch, so one theory
        // covers both stocks: 30 candies and haunted props, or neither.
        var mode = map == MatchSettings.DefaultMap ? Gameplay.Mode.Halloween : Gameplay.Mode.Deathmatch;
        using var match = TestMatch.Start(settings: new() { Map = map, Mode = mode }, aiPlayers: false);
        var player = match.Join("TigerShark");
        match.RunSeconds(4);

        Assert.InRange(Vector3.Distance(player.OnServer.Position, match.Seascape.BlueBase.Centre), 0, 20);
        Assert.All(match.Flags, flag => Assert.InRange(flag.spawns.Count, 3, 8));
        var stock = match.Server.Get(Stock);
        Assert.Equal(
            (39, map == "Beta map" ? 0 : 11, mode == Gameplay.Mode.Halloween ? 30 : 0, mode == Gameplay.Mode.Halloween),
            (stock.Seabed, stock.Shrimps, stock.Candy, stock.Haunted));
        // Only a lower limit is set for plankton, but the next check still requires the client to
        // see the same number as the server.
        Assert.True(stock.Plankton >= 4);
        Assert.Equal(stock, player.Client.Get(Stock));
        Assert.Empty(match.Network.Complaints);
    }

    [Fact]
    public void AClientThatLoadedTheMapBeforeJoiningEndsUpWithTheServersWorld()
    {
        using var match = TestMatch.Start(aiPlayers: false);
        // Captured before the client exists, so the red flag can reach it only as state sent on
        // joining, not as a change that it watched.
        match.Server.Do(() => match.Flags[0].ctrTeam = TeamFlag.FlagState.Red);
        match.Server.Do(match.Flags[0].InitFlag);
        var client = match.AddClient();
        // The client already holds the map's scene when it connects. Food kept from that load
        // beside the server's would raise its counts and break the comparison below.
        client.Do(() => Scene.LoadNow(MatchSettings.DefaultMap));
        match.RunSeconds(3);
        client.Do(() =>
        {
            var manager = CustomNetworkManager.Required;
            (manager.GoHero, manager.GoCheck) = ("Dory", 1);
            manager.StartClient();
        });
        match.RunUntil(() => client.Get(() => NetClient.Current.LocalPlayer) is not null);

        Assert.Equal(match.Server.Get(Stock), client.Get(Stock));
        var flag = client.CopyOf(match.Flags[0]);
        Assert.Equal((TeamFlag.FlagState.Red, 1), (flag.ShownTeam, flag.Raised));
    }

    [Fact]
    public void AClientPlaysByItsServersRulesAndGetsItsOwnChoiceBackAtHome()
    {
        var servers = new MatchRules(Gameplay.Mode.Halloween, Gameplay.Difficult.Harmonic);
        using var match = TestMatch.Start(
            settings: new() { Mode = servers.Mode, Difficulty = servers.Difficulty }, aiPlayers: false);
        var rulesAtLoad = new List<MatchRules>();
        // The client's own choice differs from the server's in both mode and difficulty, so a mix
        // of the two would show.
        var client = match.Network.Join(_ =>
        {
            (Gameplay.GM, Gameplay.Diff) = (Gameplay.Mode.Survival, Gameplay.Difficult.Hard);
            (CustomNetworkManager.Required.GoHero, CustomNetworkManager.Required.GoCheck) = ("Dory", 1);
            Scene.Loaded += _ => rulesAtLoad.Add(new MatchRules(Gameplay.GM, Gameplay.Diff));
        });
        match.RunSeconds(1);
        // Leaving loads a scene again, which gives the second entry in rulesAtLoad; the first came
        // from the server's map.
        client.Do(client.Manager.StopClient);
        match.RunSeconds(1);

        Assert.Equal([servers, new(Gameplay.Mode.Survival, Gameplay.Difficult.Hard)], rulesAtLoad);
    }

    [Fact]
    public void APlayerWhoJoinsInMidCaptureSeesTheFlagRise()
    {
        using var match = TestMatch.Start(aiPlayers: false);
        var flag = match.Flags[0];
        match.Join("Dory").MoveTo(flag.Transform.Position);
        // The second player must join while the flag is still on its way up, past 0.3 but short of
        // the full 1.
        match.RunUntil(() => flag.Raised > 0.3f);

        var seen = match.Join("Dory", enterPlay: false).Client.CopyOf(flag);
        match.RunSeconds(1);

        Assert.Equal((TeamFlag.FlagState.Blue, true), (seen.ShownTeam, seen.isRuning));
        Assert.Equal(flag.Raised, seen.Raised, 0.02f);
    }

    /// <summary>The food of the match, and whether its hands and safe houses stand.</summary>
    private static (int Seabed, int Shrimps, int Candy, int Plankton, bool Haunted) Stock() =>
        (Count<Bumph>(), Count<Shrimp>(), Count<Sugar>(), Count<Plancton>(),
            Scene.All<ZombieHand>().Count > 0 && Scene.All<CikCikDomcek>().Count > 0);

    private static int Count<T>() where T : Food => Scene.All<T>().Count;
}
