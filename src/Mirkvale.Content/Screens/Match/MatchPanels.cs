using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens.Match;

/// <summary>What the panels over a match have in common.</summary>
internal static class MatchPanels
{
    private const float TitleHeight = 58;

    /// <summary>Leaves the tickets and the clock in view.</summary>
    private const float TopMargin = 96;

    extension(Canvas screen)
    {
        /// <summary>A hidden, clear veil: it frees the pointer and keeps it from the HUD.</summary>
        public Widget AddSheet(string name) => screen.AddVeil(name, density: 0).Hidden().Widget;

        /// <summary>A sheet with a titled panel in its middle.</summary>
        public SceneObject AddMatchPanel(string name, string titleKey, out Widget body)
        {
            var sheet = screen.AddSheet(name);
            var panel = sheet.AddPanel("Panel").Sized(900, 604).At(Anchor.Center, 0, (20 - TopMargin) / 2).Entering();
            panel.AddLabel("Title", titleKey, Theme.HeadingText).At(Anchor.Top).Sized(0, TitleHeight).Wide(64);
            body = panel.AddBox("Body").Stretched(24, TitleHeight, 24, 22);
            return sheet.SceneObject;
        }
    }
}
