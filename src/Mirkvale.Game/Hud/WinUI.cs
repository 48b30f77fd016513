/*
 * Fills the result screen from TopRankInfo each time it is enabled; without an instance of that,
 * the screen keeps what it had. Announce is called once per team and turns the winner into that
 * team's verdict, which sets the wording, colour and size of its text and tints its image.
 */
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Hud;

/// <summary>The result of a match: each team's verdict, tickets and flags.</summary>
public sealed class WinUI : Component
{
    private static readonly Verdict Won = new("胜利", Colour.White, 44);
    private static readonly Verdict Lost = new("惨败", new Colour(0.5f, 0.5f, 0.5f), 30);
    private static readonly Verdict Drew = new("平手", Colour.White, 44);

    public required Label RedWinText { get; init; }

    public required Label BlueWinText { get; init; }

    public required Image RedWinImage { get; init; }

    public required Image BlueWinImage { get; init; }

    public Label? RedNum { get; init; }

    public Label? RedFlag { get; init; }

    public Label? BlueNum { get; init; }

    public Label? BlueFlag { get; init; }

    protected override void OnEnabled()
    {
        if (TopRankInfo.Instance is not { } match)
            return;

        // Any other value names no result, so the verdicts are left alone while the numbers below
        // are still filled in.
        if (match.WinTeam is >= NetworkRoomPlayer.RedTeam and <= TopRankInfo.Draw)
        {
            Announce(match.WinTeam, NetworkRoomPlayer.RedTeam, RedWinText, RedWinImage);
            Announce(match.WinTeam, NetworkRoomPlayer.BlueTeam, BlueWinText, BlueWinImage);
        }

        RedNum?.ShowNumber(match.RedTotal);
        RedFlag?.ShowNumber(match.redFlagTmp);
        BlueNum?.ShowNumber(match.BlueTotal);
        BlueFlag?.ShowNumber(match.blueFlagTmp);
    }

    private static void Announce(int winner, int team, Label text, Image image)
    {
        // The draw is tested first, as a draw equals neither team and would otherwise count as
        // lost for both.
        var verdict = winner == TopRankInfo.Draw ? Drew : winner == team ? Won : Lost;
        (text.Text, text.Colour, text.FontSize) = verdict;
        image.Colour = verdict.Colour;
    }

    /// <summary>
    /// Announce deconstructs it into text, colour and font size, so the order of the parameters
    /// matters.
    /// </summary>
    private sealed record Verdict(string Text, Colour Colour, float FontSize);
}
