using Mirkvale.Content.Screens.Style;
using Mirkvale.Game.Match;

namespace Mirkvale.Content.Screens.Match;

/// <summary>The sign by which a flag is known on every screen: its letter, in its owner's colour.</summary>
internal static class FlagBadges
{
    extension(Component parent)
    {
        /// <summary>A letter for a flag that can be captured, a house for a base.</summary>
        public void AddEmblem(TeamFlag flag, Colour colour, float side)
        {
            var place = Scene.All<TeamFlag>(includeInactive: true).Where(other => other.isCanOccupy).ToList().IndexOf(flag);
            if (place < 0)
                parent.AddIcon("Emblem", Icons.Home, side, colour);
            else
                parent.AddLabel("Emblem", $"{(char)('A' + place)}", side, colour);
        }

        /// <summary>A disc that the match colours by the owner.</summary>
        public void AddFlagBadge(TeamFlag flag, TopRankInfo match, float side)
        {
            var badge = parent.AddImage("Badge", Shapes.Disc, Theme.Abyss.Faded(0.65f)).Sized(side);
            match.redSpawnPointUI.Add(Owner(Theme.RedTeam));
            match.blueSpawnPointUI.Add(Owner(Theme.BlueTeam));
            badge.AddEmblem(flag, Theme.Foam, side * 0.52f);

            SceneObject Owner(Colour colour) =>
                badge.AddImage(flag.flageName, Shapes.Disc, colour.Shaded(0.7f)).Stretched(1).Hidden().SceneObject;
        }
    }
}
