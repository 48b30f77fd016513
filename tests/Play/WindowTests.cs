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

    [DisplayFact]
    public void ANewcomerPlaysAMatchGoesHomeAndJoinsAgain()
    {
        using var game = new PlayedGame("play");
        ChooseServer(game);
        game.Click(Hero, untilButton: RoomJoin);
        var start = Spawn(game).Position!;

        game.HoldKey("w", "swimming", status => status.Position is { } now && Distance(now, start) > 3);
        game.HoldLeftButton("an attack", status => status.IsAttacking);
        game.Tap("Escape", untilButton: "Scores/Panel/Body/Back");
        game.Click("Scores/Panel/Body/Leave", untilButton: Online);

        ChooseServer(game);
        game.Click(Hero, untilButton: RoomJoin);
        Assert.Null(Spawn(game).Message);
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

    private static void ChooseServer(PlayedGame game)
    {
        game.Click(Online, status => status.Message is not null || PlayedGame.Offers(status, ServerRow));

        // A server that was still starting is missing from the first list, and comes with a later one.
        game.Await("a server", status => PlayedGame.Offers(status, ServerRow), status =>
        {
            if (status.Message is not null)
                game.Click("Dismiss", next => next.Message is null);
        });
        game.Click(ServerRow, untilButton: Hero);
    }

    private static Status Spawn(PlayedGame game)
    {
        var panel = game.Click(RoomJoin, untilButton: "Spawn/Panel/Body/Back");
        var ownBase = panel.Team == 0 ? "Red base" : "Blue base";
        return game.Click(ownBase, status => status is { Position: not null, IsPointerCaptured: true });
    }

    private static float Distance(int[] a, int[] b) => new Vector3(a[0] - b[0], a[1] - b[1], a[2] - b[2]).Length();
}
