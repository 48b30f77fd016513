/*
 * Follows a visitor through the online lobby against a running match: the server list, the hero
 * room and the skill details. Visitor clicks and waits in the client, while the match supplies the
 * server and the web requests behind the list. Tests of bad replies put a FakeWeb in the client's
 * place for transport before opening the list, so that its first request already gets the bad
 * reply. State inside the client is read through Client.Get.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Web;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Tests.Game.Lobby;

public sealed class LobbyTests : IDisposable
{
    private readonly TestMatch _match = TestMatch.Start(aiPlayers: false);
    private readonly Visitor _visitor;

    public LobbyTests() => _visitor = new Visitor(_match);

    /// <summary>
    /// List requests are told from the others by carrying no form.
    /// </summary>
    private int ListRequests => _match.Web.Requests.Count(request => request.Form is null);

    public void Dispose() => _match.Dispose();

    /// <summary>
    /// A failed request gives E-1, a reply that is not JSON E-0, and a null entry E-4; an empty
    /// list has a message of its own. The last argument tells whether the automatic refresh brings
    /// the message up again after it was closed.
    /// </summary>
    [Theory]
    [InlineData(null, "E-1", true)]
    [InlineData("<html>", "E-0", true)]
    [InlineData("""{"mapObData":[]}""", "游戏列表为空", false)]
    [InlineData("""{"mapObData":[null]}""", "E-4", false)]
    public void AListThatCannotBeShownIsExplained(string? reply, string message, bool alsoWhenSilent)
    {
        _visitor.Client.Peer.Provide<IWebTransport>(
            new FakeWeb(_ => reply is null ? WebReply.Failure("down") : WebReply.Success(reply)));
        _visitor.Click("Online");
        _visitor.Await("SysMsg/Message");
        Assert.Contains(message, _visitor.Message);

        // Escape must close only the message and leave the server list open behind it.
        _visitor.User.Tap(Key.Escape);
        Assert.Equal((null, true), (_visitor.Message, _visitor.User.Sees("Servers")));
        _match.RunSeconds(5);
        Assert.Equal(alsoWhenSilent, _visitor.Message is not null);
    }

    /// <summary>
    /// A wrong shape or 100,000 nested brackets end in E-0. Odd values or a name of 300,000
    /// characters still give one row, and 300,000 entries are cut to 256 rows.
    /// </summary>
    [Theory]
    [InlineData("""{"code":7,"mapObData":{}}""", "E-0", 0)]
    [InlineData("""{"mapObData":[{"mapStatus":99,"mapPlayer":-5,"mapIp":"?","mapPort":"\u0000"}]}""", null, 1)]
    [InlineData("deep", "E-0", 0)]
    [InlineData("long", null, 1)]
    [InlineData("many", null, 256)]
    public void AGarbledListNeitherFaultsNorStallsTheVisitor(string reply, string? message, int rows)
    {
        reply = reply switch
        {
            "deep" => """{"mapObData":""" + new string('[', 100_000),
            "long" => $$"""{"mapObData":[{"mapName":"{{new string('x', 300_000)}}"}]}""",
            "many" => """{"mapObData":[""" + string.Join(',', Enumerable.Repeat("{}", 300_000)) + "]}",
            _ => reply,
        };
        _visitor.Client.Peer.Provide<IWebTransport>(new FakeWeb(_ => WebReply.Success(reply)));
        _visitor.Click("Online");
        _match.RunSeconds(1);

        // When no message is expected, any message at all fails here: it contains the empty
        // string, so the right side becomes true against an expected false.
        Assert.Equal(message is not null, _visitor.Message?.Contains(message ?? "") ?? false);
        // A row shows five texts: map, mode, players, state and the Join button.
        Assert.Equal(5 * rows, _visitor.TextsOf("Servers/List").Count);
    }

    [Fact]
    public void TheListRefreshesItselfUntilItIsLeftAndRationsTheButton()
    {
        _visitor.Click("Online");
        _visitor.Await("Server");
        Assert.Equal(["珊瑚礁", "团队夺旗", "0 / 32", "等待中...", "Join"], _visitor.TextsOf("Servers/List"));

        _visitor.Click("Refresh");
        _visitor.Click("Refresh");
        // Opening the list made the first request and the first click the second. The click
        // straight after it is refused with a message and sends nothing.
        Assert.Equal((2, "操作过于频繁，请稍后再试"), (ListRequests, _visitor.Message));
        _visitor.Click("Dismiss");
        _match.Join("Dory", enterPlay: false);
        // Long enough for one automatic refresh, which makes the third request and picks up the
        // player who has just joined.
        _match.RunSeconds(5);
        Assert.Equal((3, "1 / 32"), (ListRequests, _visitor.TextsOf("Servers/List")[2]));

        _visitor.Click("Servers/Back");
        // Longer than the wait that brought a refresh above, so an unchanged count shows that
        // leaving the list stops it.
        _match.RunSeconds(6);
        Assert.Equal(3, ListRequests);
    }

    [Fact]
    public void EveryHeroHasARowAlsoAfterAServerHasDroppedThePlayer()
    {
        _visitor.GoToRoom();
        _match.Server.Do(_match.Manager.StopServer);
        _visitor.Await("Online");
        Assert.Contains("E-10090", _visitor.Message);
        _visitor.Click("Dismiss");
        // Inactive rows are counted too, as the tabs hide some of them. An equal count means that
        // the return from the lost server neither dropped nor doubled a row.
        Assert.Equal(Species.Heroes.Count(), _visitor.Client.Get(() => Scene.All<HeroItem>(includeInactive: true).Count));
    }

    [Fact]
    public void ASkillButtonExplainsItsSkillAndChoosesNoHero()
    {
        Array.ForEach(["Online", "Server/Join", "Alburnus/Skill2"], _visitor.Click);
        _visitor.Await("SkillInfo");
        var skill = _visitor.Client.Get(() => Species.Named("Alburnus").Template.Require<LivingEntity>().skConfig[1]);
        Assert.Equal(skill.skillInfo, _visitor.Client.Get(() => GMain.Instance!.skillInfoText.Key));

        _visitor.User.Tap(Key.Escape);
        _visitor.Click("Tabs/Rare");
        Assert.Equal((false, true), (_visitor.User.Sees("CommonHeroes"), _visitor.User.Sees("RareHeroes")));
        // Choosing a hero would have put a creature into the match, so none may exist after the
        // click on its skill button.
        Assert.Empty(_match.Creatures);
    }
}
