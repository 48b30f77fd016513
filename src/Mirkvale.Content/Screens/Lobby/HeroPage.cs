/*
 * Builds the page on which a hero is chosen, and the template of a hero's card. The constructor
 * makes the page and its two tabs, and exposes them for the caller to fill and switch. NewCard is
 * static and touches no page, so the cards have to be put under a tab's Cards transform by other
 * code. No tab is chosen here: both panels cover the same area, so only one should be active at a
 * time.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Content.Screens.Lobby;

/// <summary>Two tabs of cards, one card for each hero.</summary>
internal sealed class HeroPage
{
    /// <summary>
    /// The tab buttons are 40 high, so the panels start 12 below them.
    /// </summary>
    private const float TabsHeight = 52;
    private const int SkillSlots = 3;

    public HeroPage(Canvas screen)
    {
        Root = screen.AddPage("Heroes", "choose_hero", out var body, out var back).Stretched(36, 24, 36, 24);
        Back = back;
        var tabs = body.AddBox("Tabs").At(Anchor.TopLeft, 10).Sized(0, 40).AsRow(fit: true);
        (First, Second) = (AddTab(tabs, body, "Common"), AddTab(tabs, body, "Rare"));
    }

    public Image Root { get; }

    public Button Back { get; }

    public Tab First { get; }

    public Tab Second { get; }

    public static HeroItem NewCard()
    {
        var root = Surfaces.NewTemplate("Hero");
        var card = root.AddCard("Choose", colour: Theme.Steel.Faded(0.62f)).Stretched();
        var portrait = card.AddIcon("Portrait", null, 132).At(Anchor.Top, -8, 11);
        // There is no sprite yet, so the image is switched off until there is a hero to show.
        portrait.Enabled = false;
        // A child of the root and not of the card, so the skill buttons are not nested in the
        // button that chooses the hero. Three icons and two gaps need 3 × 30 + 2 × 5 = 100 of the
        // 110 units.
        var skills = root.AddBox("Skills").At(Anchor.TopRight, -8, -8).Sized(30, 110).AsColumn(5);
        return root.SceneObject.Add(new HeroItem
        {
            SelBtn = card,
            heroImage = portrait,
            heroName = card.AddLabel("Name", size: 18).At(Anchor.Bottom, 0, 14).Wide(10),
            skBtns = [.. Enumerable.Range(1, SkillSlots).Select(slot => AddSkillButton(skills, slot))],
        });
    }

    private static Tab AddTab(Widget tabs, Widget body, string name)
    {
        // The name also forms the text key, so "Rare" needs an entry "heroes_rare" in the tables,
        // and renaming a tab changes its key.
        var button = tabs.AddButton(name, $"heroes_{name.ToLowerInvariant()}").Sized(170, 40);
        var highlight = button.AddImage("Highlight", Shapes.Glow(), Theme.Accent).Stretched();
        var panel = body.AddScroller($"{name}Heroes", out var cards).Stretched(0, TabsHeight, 0, 0);
        cards.AsGrid(218, 160, spacing: 10, padding: 6, fit: true);
        return new Tab(button, highlight, panel.SceneObject, cards.Transform);
    }

    private static Button AddSkillButton(Widget column, int slot)
    {
        var icon = column.AddIcon($"Skill{slot}", null, 30).Hidden();
        var button = icon.SceneObject.Add<Button>();
        // A corner of 15 is half the icon's side of 30, which makes the highlight round.
        button.LightUp(icon, corner: 15);
        return button;
    }

    /// <param name="Panel">Holds the cards, and is active while the tab is chosen.</param>
    public sealed record Tab(Button Button, Image Highlight, SceneObject Panel, Transform Cards);
}
