using Mirkvale.Play;

namespace Mirkvale.Tests.Play;

[Collection(DisplayFactAttribute.Collection)]
public sealed class WindowTests
{
    private const string Online = "Menu/Online";
    private const string Hero = "BlacktipShark/Choose";

    [DisplayFact]
    public void ANewcomerPlaysAMatchGoesHomeAndJoinsAgain()
    {
        using var game = new PlayedGame();
        var start = EnterPlay(game).Position!;

        game.HoldKey("w", "swimming", status => status.Position is { } now && Distance(now, start) > 3);
        game.HoldLeftButton("an attack", status => status.IsAttacking);

        game.Tap("Escape");
        game.Await("the scoreboard", status => !status.IsPointerCaptured && PlayedGame.Has(status, "Scores/Panel/Body/Back"));
        game.Click("Scores/Panel/Body/Leave", untilButton: Online);

        Assert.Null(EnterPlay(game).Message);
        Assert.Empty(game.Faults);
    }

    private static Status EnterPlay(PlayedGame game)
    {
        game.Click(Online, untilButton: "Servers/Refresh");
        game.Click("Server/Join", untilButton: Hero);
        game.Click(Hero, untilButton: "Room/Panel/Body/Join");
        return Spawn(game);
    }

    private static Status Spawn(PlayedGame game)
    {
        game.Click("Room/Panel/Body/Join", untilButton: "Spawn/Panel/Body/Back");
        return game.Click(" base", status => status is { Position: not null, IsPointerCaptured: true });
    }

    private static float Distance(int[] a, int[] b) => new Vector3(a[0] - b[0], a[1] - b[1], a[2] - b[2]).Length();
}
