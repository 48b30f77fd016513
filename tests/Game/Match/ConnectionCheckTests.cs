/*
 * Checks who is let into a match, in what order the reasons for refusal apply, and which heroes
 * may be chosen. Most tests set the server's clock or room size, connect clients through the same
 * helper, and then look at both ends: the client's connection or message and the server's
 * creatures. The last one works on the server's hero lists directly and needs no client.
 */
using Mirkvale.Content.Match;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Tests.Game.Match;

public sealed class ConnectionCheckTests : IDisposable
{
    /// <summary>
    /// Dory is the sole hero on offer, which makes TigerShark an unavailable choice in the cases
    /// below.
    /// </summary>
    private readonly TestMatch _match = TestMatch.Start(settings: new() { Heroes = ["Dory"] }, aiPlayers: false);

    /// <summary>
    /// The rows fix limits and precedence. A match with 29 seconds left counts as ended, one with
    /// 30 does not. An unavailable hero is reported before a wrong password, and the password is
    /// compared with case. With check 0 even a wrong password brings no message: the client is
    /// disconnected and shown the hero choice.
    /// </summary>
    [Theory]
    [InlineData(29, false, 32, 0, "", "password", "游戏局内已结束")]
    [InlineData(600, true, 32, 1, "Dory", "password", "游戏局内已结束")]
    [InlineData(30, false, 0, 0, "", "password", "已满员")]
    [InlineData(30, false, 32, 0, "", "wrong", null)]
    [InlineData(30, false, 32, 1, "TigerShark", "wrong", "未获得该角色")]
    [InlineData(30, false, 32, 1, "Shrimp", "password", "未获得该角色")]
    [InlineData(30, false, 32, 1, "Dory", "Password", "认证失败")]
    public void AClientIsToldWhyItIsNotLetIn(
        int secondsLeft, bool isOver, int room, int check, string hero, string password, string? told)
    {
        _match.Server.Do(() => (_match.State.NewGameTime, _match.State.IsOver) = (secondsLeft, isOver));
        _match.Manager.MaxPlayer = room;
        var client = _match.AddClient();
        // The home scene supplies the hero choice and the message layer that the assertions read,
        // so it has to be loaded before connecting.
        client.Do(() => Scene.LoadNow(HomeScene.Name));
        client.RunFrame();
        Connect(client, check, hero, password);
        _match.RunSeconds(1.2f);

        client.Do(() =>
        {
            Assert.False(NetClient.Current.IsActive);
            Assert.Equal(told is null, GMain.Instance!.heroMain.Active);
            Assert.Equal(told is not null, SysMsg.Instance!.Node.Active);
            // With nothing to be told this compares against an empty string and holds for any
            // text; the two lines above decide that case.
            Assert.Contains(told ?? "", SysMsg.Instance.msgText.Text);
        });
        Assert.Empty(_match.Creatures);
    }

    [Fact]
    public void ASecondRequestCannotChangeTheHeroOrBringASecondCreature()
    {
        var player = _match.Join("Dory", enterPlay: false);
        // Sent by a player that is already in, with no hero and check 0. It must neither end the
        // connection nor replace Dory.
        player.Client.Do(
            () => NetClient.Current.Send(new BasicAuthenticator.AuthRequestMessage("user", "password", "", 0)));
        _match.RunSeconds(2);

        Assert.True(player.Client.Get(() => NetClient.Current.IsConnected));
        Assert.Equal("Dory", Assert.Single(_match.Creatures).netPlayer!.selHero);
    }

    [Fact]
    public void OfArrivalsAtTheSameMomentOneThatLeftMakesNothingAndOneTooManyIsSentAway()
    {
        _match.Manager.MaxPlayer = 1;
        TestNode[] clients = [_match.AddClient(), _match.AddClient(), _match.AddClient()];
        foreach (var client in clients)
            Connect(client, check: 1, "Dory", "password");
        // The first client leaves as soon as it has joined, while the others are still arriving.
        // Its place goes to the second, and the third exceeds the limit of one.
        _match.RunUntil(() => clients[0].Get(() => NetClient.Current.HasJoined));
        clients[0].Do(clients[0].Manager.StopClient);
        _match.RunSeconds(1);

        Assert.Single(_match.Creatures);
        Assert.Equal([false, true, false], clients.Select(client => client.Get(() => NetClient.Current.IsConnected)));
    }

    [Fact]
    public void NobodyPlaysAMeatAndAHeroWithoutAnIconLeavesItsKeyToTheNext() => _match.Server.Do(() =>
    {
        var (manager, meat) = (CustomNetworkManager.Required, SceneObject.Template("Steak"));
        meat.Tag = Tags.Meat;
        // Two entries share a key, and the first has no icon. The icon lookup must pass over it to
        // the star, while the meat tag bars both from being played.
        manager.heroDefault.Insert(0, new HeroConfigEntry("Steak", () => null, () => meat));
        manager.heroUncommont.Add(new HeroConfigEntry("Steak", () => Icons.Star, () => meat));

        Assert.Equal(
            [true, false, false, false],
            new[] { "Dory", "dory", "Steak", "" }.Select(manager.CheckHero));
        // Repeated because a single pick could be Dory by luck even if the meat were among the
        // candidates.
        Assert.All(Enumerable.Range(0, 40), _ => Assert.Equal("Dory", manager.BuildAISpawnObj()?.Name));
        Assert.Same(Icons.Star, manager.GetUserImg("Steak"));
    });

    public void Dispose() => _match.Dispose();

    private void Connect(TestNode client, int check, string hero, string password) => client.Do(() =>
    {
        // Looked up inside the client's own context, so it is that client's manager. The values
        // must be set before the client starts, since they go into its request.
        var manager = CustomNetworkManager.Required;
        (manager.Port, manager.GoCheck, manager.GoHero) = (_match.Manager.Port, check, hero);
        manager.Require<BasicAuthenticator>().password = password;
        manager.StartClient();
    });
}
