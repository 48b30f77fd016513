/*
 * Builds the scoreboard sheet and its RankInfo, which gets the two teams' row containers, a row
 * template, the medals and the countdown label. Build sets up headings and buttons, NewRow the
 * template for one player, and Medal paints the sprites from distance figures instead of loading
 * pictures. Headings and rows share NumberWidth, so the numbers stand under their titles.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;

namespace Mirkvale.Content.Screens.Match;

/// <summary>The scoreboard, which is also the ranking at the end.</summary>
internal static class ScorePanel
{
    private const float NumberWidth = 56;
    private const int MedalPixels = 64;

    /// <summary>
    /// Painted once, when the class is initialised. Build copies the array, so a change to one
    /// RankInfo's list does not reach this one.
    /// </summary>
    private static readonly Sprite[] Medals = [Medal("#ffcf5c"), Medal("#dfe9f2"), Medal("#e0925a")];

    public static RankInfo Build(Canvas screen)
    {
        var root = screen.AddMatchPanel("Scores", "scoreboard", out var body);
        var teams = new TeamColumns(body.AddBox("Teams").Stretched(0, 0, 0, 64));
        foreach (var heading in new[] { teams.Red.Heading, teams.Blue.Heading })
        {
            heading.AddLabel("Kills", "score_kills", Theme.SmallText).Sized(NumberWidth, 20);
            heading.AddLabel("Deaths", "score_deaths", Theme.SmallText).Sized(NumberWidth, 20);
        }

        var ranking = root.Add(new RankInfo
        {
            redUserNode = teams.Red.Rows,
            blueUserNode = teams.Blue.Rows,
            rankInfoObj = NewRow(),
            top3icon = [.. Medals],
            backText = body.AddLabel("Countdown", colour: Theme.Gold).At(Anchor.Bottom).Sized(370, 48),
        });
        // The manager is looked up at the click; if there is none, nothing happens.
        body.AddButton("Leave", "leave_match", static () => CustomNetworkManager.Instance?.StopClient(), icon: Icons.Home)
            .Sized(230, 48).At(Anchor.BottomLeft);
        body.AddButton("Back", "back", ranking.OnBackGame, Theme.Accent).Sized(230, 48).At(Anchor.BottomRight)
            .SceneObject.Add<Shortcut>();
        return ranking;
    }

    private static UserRankInfoItem NewRow()
    {
        var row = TeamColumns.NewRow("Rank", out var ownMark);
        var medal = row.AddIcon("Medal", null, 22);
        medal.Enabled = false;
        // The initializer adds children in the order written, so the row reads medal, place,
        // portrait, name, kills, deaths. Moving a field that calls an Add method moves its column.
        return row.SceneObject.Add(new UserRankInfoItem
        {
            pMask = ownMark,
            top3Icon = medal,
            playerNO = row.AddLabel("Place", size: 17, colour: Theme.Mist).Sized(26, 24).Aligned(Anchor.Right),
            playerImg = TeamColumns.AddPortrait(row),
            playerName = TeamColumns.AddName(row),
            playerK = row.AddLabel("Kills").Sized(NumberWidth, 24),
            playerD = row.AddLabel("Deaths", colour: Theme.Mist).Sized(NumberWidth, 24),
        });
    }

    private static Sprite Medal(string metal)
    {
        var (colour, disc) = (Colour.Hex(metal), Figure.Circle(0, 0, 0.95f));
        // A narrow triangle repeated five times makes a star, joined with a thin ring around it.
        var relief = Figure.Polygon((0, 0.58f), (0.16f, 0), (-0.16f, 0)).Repeated(5) | Figure.Circle(0, 0, 0.72f).Outlined(0.04f);
        return new Sprite(PaintedTexture.From($"Medal {metal}", MedalPixels, MedalPixels, uv =>
        {
            // Maps the texture to a square from -1 to 1 with y upwards: uv (0, 0) becomes (-1, 1).
            // Halfway down, the plain metal has shade 0.875 and the relief 0.525.
            var point = new Vector2(2 * uv.X - 1, 1 - 2 * uv.Y);
            var shade = 1 - 0.25f * uv.Y - 0.35f * Cover(relief, point);
            return colour.Shaded(shade) with { A = Cover(disc, point) };
        }));

        // Turns a distance, negative inside the figure, into soft coverage. The square is 2 units
        // wide over 64 pixels, so a unit is 32 pixels: on the edge the result is 0.5, half a pixel
        // inside 1, half a pixel outside 0.
        static float Cover(Figure figure, Vector2 point) =>
            Math.Clamp(0.5f - figure.DistanceTo(point) * MedalPixels / 2, 0, 1);
    }
}
