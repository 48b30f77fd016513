/*
 * Works one player's screens by hand in a match without AI players, from the room through team and
 * spawn choice into play, and from the match's end back home. The constructor starts the match and
 * takes the visitor to the room, so both tests begin there with the visitor's creature first in
 * the server's list. The tests click widgets, set server state directly to bring the end near, and
 * let simulated time run before reading the screen.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Player;

namespace Mirkvale.Tests.Game.Lobby;

public sealed class MatchScreenTests : IDisposable
{
    private readonly TestMatch _match = TestMatch.Start(aiPlayers: false);
    private readonly Visitor _visitor;

    public MatchScreenTests()
    {
        _visitor = new Visitor(_match);
        _visitor.GoToRoom();
    }

    /// <summary>
    /// Index 0 is the visitor's because it joins in the constructor, before any other player, and
    /// AI players are off.
    /// </summary>
    private LivingEntity Creature => _match.Creatures[0];

    private string Name => Creature.netPlayer!.playerName;

    private bool ShowsGameCamera => _visitor.Client.Get(() => Camera.Main?.Get<InGameCamera>() is not null);

    public void Dispose() => _match.Dispose();

    [Fact]
    public void TheRoomNeedsASecondMemberAndOnlyAFlagOfTheOwnTeamLetsOneIn()
    {
        _visitor.Click("Room/Join");
        Assert.Equal(["开始游戏需要至少 2 名玩家，当前 1 / 32"], _visitor.TextsOf("Room/Status"));

        var other = _match.Join("Dory", enterPlay: false).Creature.netPlayer!.playerName;
        // The first member starts in blue and the second in red, so changing team puts both in the
        // red list and empties the blue one.
        _visitor.Click("ChangeTeam");
        _match.RunSeconds(2);
        Assert.Equal([Name, other], _visitor.TextsOf("Room/Red/List"));
        Assert.Empty(_visitor.TextsOf("Room/Blue/List"));

        _visitor.Click("Room/Join");
        _visitor.User.Tap(Key.Escape);
        _visitor.Click("Room/Join");
        // The visitor is red by now, so neither the blue base nor the unowned arch may let it in.
        Array.ForEach(["Spawn/Blue base", "Spawn/Arch"], _visitor.Click);
        _match.RunSeconds(1);
        Assert.Equal((true, false), (Creature.IsHidden, ShowsGameCamera));

        _visitor.Click("Spawn/Red base");
        _match.RunSeconds(1.1f);
        Assert.Equal((false, true), (Creature.IsHidden, ShowsGameCamera));
        Assert.True(_visitor.Client.Get(() => Mouse.Current.IsCaptured));
    }

    [Fact]
    public void TheEndReplacesAnOpenScoreboardByBannerResultAndRankingAndLeadsHome()
    {
        // The tuple is evaluated left to right, so Dory joins before Goldfish and lands in red,
        // while Goldfish joins the visitor in blue.
        var (second, first) = (EnterPlayAgainst("Dory").OnServer, _match.Join("Goldfish").OnServer);
        _visitor.User.Tap(Key.Escape);
        _visitor.Await("Scores");
        _match.Server.Do(() =>
        {
            (first.kills, first.deaths, second.kills, second.deaths, Creature.kills) = (5, 2, 5, 4, 1);
            (_match.State.RedTotal, _match.State.NewGameTime) = (150, 1);
        });

        _visitor.Await("Banner", seconds: 2);
        Assert.False(_visitor.User.Sees("Scores"));
        _visitor.Await("Result", seconds: 5.1f);
        Assert.Equal(["Red team", "惨败", "Flags", "0", "Tickets", "150"], _visitor.TextsOf("Result/Red"));
        _visitor.Await("Scores", seconds: 6.1f);
        // Ranks run across both teams: equal kills are split by fewer deaths, which puts Goldfish
        // first, Dory second and the visitor third.
        Assert.Equal(["1.", first.netPlayer!.playerName, "5", "2", "3.", Name, "1", "0"], _visitor.TextsOf("Scores/Blue/List"));
        Assert.Equal(["2.", second.netPlayer!.playerName, "5", "4"], _visitor.TextsOf("Scores/Red/List"));

        _match.RunSeconds(29.5f);
        Assert.Equal(["将在 1 秒后返回主页"], _visitor.TextsOf("Countdown"));
        _visitor.Await("Online", seconds: 1);
        Assert.Null(_visitor.Message);
    }

    private TestPlayer EnterPlayAgainst(string hero)
    {
        var foe = _match.Join(hero);
        Array.ForEach(["Room/Join", "Spawn/Blue base"], _visitor.Click);
        _match.RunSeconds(1.1f);
        return foe;
    }
}
