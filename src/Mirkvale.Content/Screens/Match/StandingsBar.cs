/*
 * Builds the top of the match screen and stores the parts in the fields of TopRankInfo, which
 * thereby holds what it needs to update tickets, clock and kill feed. Add makes the bar, the flag
 * badges and the feed's container; AddTickets makes one team's bar and NewKillRow the template for
 * a line of the feed.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Match;

namespace Mirkvale.Content.Screens.Match;

/// <summary>The top of the screen in a match: tickets, clock and flags in the middle, the kill feed on the right.</summary>
internal static class StandingsBar
{
    private const float BarWidth = 150;
    private const float NumberWidth = 46;

    /// <summary>Builds it, and gives the match the parts that it writes to.</summary>
    public static void Add(Canvas screen, TopRankInfo match, IReadOnlyList<TeamFlag> flags)
    {
        var bar = screen.AddPlate("Standings", corner: 18).At(Anchor.Top, 0, -10).Sized(0, 38).AsRow(6, 16, fit: true);
        bar.Colour = Theme.Abyss.Faded(0.8f);
        // The bar is a row, so these statements run in screen order: red bar, red number, clock,
        // blue number, blue bar. Red fills from the right and blue from the left, so both shrink
        // towards the clock.
        match.redTotalImage = AddTickets(bar, "Red", Theme.RedTeam, FillMode.FromRight);
        match.redTotalText = bar.AddLabel("RedTickets", size: 21, colour: Theme.RedTeam).Sized(NumberWidth, 30);
        match.GameTimeText = bar.AddLabel("Clock", "10:00", 24).Sized(84, 32);
        match.blueTotalText = bar.AddLabel("BlueTickets", size: 21, colour: Theme.BlueTeam).Sized(NumberWidth, 30);
        match.blueTotalImage = AddTickets(bar, "Blue", Theme.BlueTeam, FillMode.FromLeft);

        var badges = screen.AddBox("Flags").At(Anchor.Top, 0, -54).Sized(0, 32).AsRow(10, fit: true);
        // Bases are left out. Each badge also adds its owner discs to the match's lists, so a
        // second call for a flag adds a second pair.
        foreach (var flag in flags.Where(flag => flag.isCanOccupy))
            badges.AddFlagBadge(flag, match, 32);

        match.killNode = screen.AddBox("Kills").At(Anchor.TopRight, -14, -66).Sized(340, 170).AsColumn(4).Transform;
        // The template stays outside the feed's container; the match gets the two separately.
        match.KillLogObj = NewKillRow().SceneObject;
    }

    private static Image AddTickets(Image bar, string name, Colour colour, FillMode direction)
    {
        var track = bar.AddImage(name, Shapes.Rounded(6), Theme.Foam.Faded(0.14f)).Sized(BarWidth, 12);
        var filling = track.AddImage("Filling", Shapes.Rounded(6), colour).Stretched();
        (filling.FillMode, filling.LowerTint) = (direction, Theme.Depth);
        return filling;
    }

    private static KillLogItem NewKillRow()
    {
        var row = Surfaces.NewTemplate("Kill").At(Anchor.Right).Sized(0, 28).AsRow(7, 12, fit: true).Entering();
        // Floating keeps the plate out of the row's layout, so it stretches behind the texts and
        // takes no place beside them.
        row.AddPlate("Plate", corner: 14).Stretched().Floating().Colour = Theme.Abyss.Faded(0.68f);
        return row.SceneObject.Add(new KillLogItem
        {
            attacker = Name("Killer"),
            CenterText = row.AddLabel("Verb", "killed", 13, Theme.Mist).Snug(),
            takeer = Name("Victim"),
        });

        Label Name(string role)
        {
            var label = row.AddLabel(role, size: Theme.SmallText).Snug();
            // Only the two names lose their tags; the verb, a fixed text key, keeps the label's
            // default.
            label.HasTags = false;
            return label;
        }
    }
}
