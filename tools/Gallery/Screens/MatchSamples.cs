/*
 * Stages a match at several moments, from the room and spawn choice to the standings, banner,
 * result and ranking. OpenMatch loads the map and fills in scores, flags and members; EndMatch
 * goes on from there to start the match and declare a flag win. The samples then switch on the
 * node they want, some running further frames themselves.
 */
using Mirkvale.Content.Match;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;

namespace Mirkvale.Gallery.Screens;

internal static class MatchSamples
{
    /// <summary>
    /// An upper limit: Take yields fewer members when there are fewer default heroes.
    /// </summary>
    private const int Members = 13;

    [ScreenSample]
    private static void MatchRoom() => OpenMatch();

    [ScreenSample]
    private static void MatchSpawn() => OpenMatch().OnSawpn();

    [ScreenSample]
    private static void MatchStandings()
    {
        OpenMatch().OnStart();
        // The sides swap with each kill, in step with AddMember's index % 2: kill 1 logs member 1
        // of team 1 against member 4 of team 0.
        for (var kill = 0; kill < 3; kill++)
            TopRankInfo.Instance!.BuildLog(kill % 2, 1 - kill % 2, NameOf(kill), NameOf(kill + 3));
        Run(seconds: 3.2f);
    }

    [ScreenSample]
    private static void MatchBanner()
    {
        EndMatch().GameEndUINode!.Active = true;
        Run(seconds: 3);
    }

    [ScreenSample]
    private static void MatchResult() => EndMatch().WinUINode!.Active = true;

    [ScreenSample]
    private static void MatchRanking()
    {
        var room = EndMatch();
        room.OnScoreboard();
        room.OverUINode!.Require<RankInfo>().StartExit();
    }

    private static RoomUI EndMatch()
    {
        var room = OpenMatch();
        room.OnStart();
        TopRankInfo.Instance!.FlagWin();
        return room;
    }

    private static RoomUI OpenMatch()
    {
        Scene.LoadNow(MatchSettings.DefaultMap);
        var match = TopRankInfo.Instance!;
        (match.RedTotal, match.BlueTotal, match.NewGameTime) = (132, 171, 247);
        // Needs at least three flags that can be occupied; those other than 0 and 2 keep their
        // state.
        var flags = Scene.All<TeamFlag>().Where(flag => flag.isCanOccupy).ToList();
        flags[2].ctrTeam = TeamFlag.FlagState.Blue;
        flags[0].ctrTeam = TeamFlag.FlagState.Red;
        foreach (var (index, hero) in CustomNetworkManager.Required.heroDefault.Take(Members).Index())
            AddMember(hero, index);
        Run(seconds: 0.1f);
        RoomUI.BesideHud!.UpdateRoom();
        return RoomUI.BesideHud;
    }

    private static void AddMember(HeroConfigEntry hero, int index)
    {
        // Scattered but repeatable scores: index 5 gets 35 % 12 = 11 kills and 25 % 9 = 7 deaths.
        var creature = hero.heroObj.Instantiate().Require<LivingEntity>();
        (creature.kills, creature.deaths) = (index * 7 % 12, index * 5 % 9);
        var member = creature.Require<NetworkRoomPlayer>();
        member.SetplayerId(index + 1);
        member.SetplayerTeam(index % 2);
        member.SetplayerName(NameOf(index), hero.key);
    }

    /// <summary>
    /// The same index gives the same name, so the kill log names members of the room; index 2 gives
    /// Player_244922.
    /// </summary>
    private static string NameOf(int index) => $"Player_{123456 + index * 60733}";

    private static void Run(float seconds)
    {
        // A fraction of a frame counts as a whole one; 3 seconds make 180 frames.
        for (var frame = 0; frame < seconds * 60; frame++)
            Peer.Current.RunFrame(1f / 60);
    }
}
