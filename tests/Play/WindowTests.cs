using System.Diagnostics;
using Mirkvale.Play;
using Mirkvale.Tests.Hosting;

namespace Mirkvale.Tests.Play;

[Collection(DisplayFactAttribute.Collection)]
public sealed class WindowTests
{
    private const string Online = "Online";
    private const string ServerRow = "Server/Join";
    private const string Hero = "Alburnus/Choose";
    private const string RoomJoin = "Room/Panel/Body/Join";
    private const string Ranking = "Scores/Panel/Body/Leave";
    private const string MatchEnding = "This match is ending.";

    [DisplayFact]
    public void ANewcomerPlaysAMatchGoesHomeAndJoinsAgain()
    {
        using var game = new PlayedGame("play");
        var start = EnterPlay(game).Position!;

        game.HoldKey("w", "swimming", status => status.Position is { } now && Distance(now, start) > 3);
        game.HoldLeftButton("an attack", status => status.IsAttacking);
        game.Tap("Escape", untilButton: "Scores/Panel/Body/Back");
        game.Click("Scores/Panel/Body/Leave", untilButton: Online);

        Assert.Null(EnterPlay(game).Message);
        Assert.Empty(game.Faults);
    }

    [DisplayFact]
    public void AMapAndAHeroLeadStraightIntoALocalMatch()
    {
        using var game = new PlayedGame("--map SeaMap --hero TigerShark --difficulty easy");
        Assert.Equal("SeaMap", game.AwaitButton(RoomJoin).Scene);
    }

    [DisplayFact]
    public async Task ARefusalAKilledServerAndADeadRegistryEachEndInAMessageAndAWorkingMenu()
    {
        using var registry = new RunningProgram("registry --port 0");
        var address = $"--registry 127.0.0.1:{await registry.Port()}";
        using var stranger = new RunningProgram($"server {address} --port 0", password: "another");
        await stranger.Port();
        using var game = new PlayedGame($"play {address}");

        ChooseServer(game);
        Assert.Contains("credentials", game.Click(Hero, status => status.Message is not null).Message);
        stranger.Signal("TERM");
        await stranger.End();
        using var server = new RunningProgram($"server {address} --port 0");
        await server.Port();
        game.Tap("Escape", untilButton: Online);

        ChooseServer(game);
        game.Click(Hero, untilButton: RoomJoin);
        server.Signal("KILL");
        var dropped = game.Await("the news", status => status is { Message: not null, Scene: "Home" });
        Assert.Contains("E-10090", dropped.Message);
        game.Click("Dismiss", untilButton: Online);

        registry.Signal("KILL");
        Assert.Contains("E-1)", game.Click(Online, status => status.Message is not null).Message);
        game.Tap("Escape", untilButton: Online);
        Assert.Empty(game.Faults);
    }

    private static void ChooseServer(PlayedGame game) =>
        ChooseServer(game, status => PlayedGame.Offers(status, Hero));

    private static Status ChooseServer(PlayedGame game, Func<Status, bool> until)
    {
        game.Click(Online, status => status.Message is not null || PlayedGame.Offers(status, ServerRow));

        // A server that was still starting is missing from the first list, and comes with a later one.
        game.Await("a server", status => PlayedGame.Offers(status, ServerRow), status =>
        {
            if (status.Message is not null)
                game.Click("Dismiss", next => next.Message is null);
        });
        return game.Click(ServerRow, until);
    }

    /// <summary>
    /// Joins the server as the hero and enters play at the team's base. On a slow machine the AI may end the match on
    /// the way: a join is then refused until the next match, and a player who joined in time must be sent home by the
    /// end of the match.
    /// </summary>
    private static Status EnterPlay(PlayedGame game)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (TryEnterPlay(game) is { } playing)
                return playing;

            // The rest after a match and the start of the next take under a minute; the way home takes 41 s.
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(4), "No match let the player in.");
        }
    }

    private static Status? TryEnterPlay(PlayedGame game)
    {
        var room = ChooseServer(game, status => IsRefusal(status) || PlayedGame.Offers(status, Hero));
        if (!IsRefusal(room))
            room = game.Click(Hero, status => IsRefusal(status) || PlayedGame.Offers(status, RoomJoin));
        if (IsRefusal(room))
        {
            game.Click("Dismiss", status => status.Message is null);
            game.Tap("Escape", untilButton: Online);
            return null;
        }

        var panel = game.Click(
            RoomJoin, status => HasEnded(status) || PlayedGame.Offers(status, "Spawn/Panel/Body/Back"));
        if (HasEnded(panel))
            return GoneHome(game);

        var ownBase = panel.Team == 0 ? "Red base" : "Blue base";
        var playing = game.Click(
            ownBase, status => HasEnded(status) || status is { Position: not null, IsPointerCaptured: true });
        return HasEnded(playing) ? GoneHome(game) : playing;
    }

    private static bool IsRefusal(Status status) =>
        status.Message?.StartsWith(MatchEnding, StringComparison.Ordinal) ?? false;

    /// <summary>The ranking that follows a match, or the home screen that its countdown leads to.</summary>
    private static bool HasEnded(Status status) => status.Scene == "Home" || PlayedGame.Offers(status, Ranking);

    private static Status? GoneHome(PlayedGame game)
    {
        game.AwaitButton(Online);
        return null;
    }

    private static float Distance(int[] a, int[] b) => new Vector3(a[0] - b[0], a[1] - b[1], a[2] - b[2]).Length();
}
