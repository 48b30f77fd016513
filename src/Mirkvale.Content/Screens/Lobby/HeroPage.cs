using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Content.Screens.Lobby;

/// <summary>Two tabs of cards, one card for each hero.</summary>
internal sealed class HeroPage
{
    private const float TabsHeight = 52;
    private const int SkillSlots = 3;

    private static readonly Stat Damage = new("damage", Icons.Bite, Theme.Danger, Full: 30);
    private static readonly Stat Defence = new("defence", Icons.Shield, Theme.BlueTeam, Full: 70);
    private static readonly Stat Speed = new("speed", Icons.Sprint, Theme.Good, Full: 7);

    public HeroPage(Canvas screen)
    {
        Root = screen.AddPage("Heroes", "choose_hero", out var body, out var back).Stretched(36, 24, 36, 24);
        Back = back;
        var tabs = body.AddBox("Tabs").At(Anchor.TopLeft, 10).Sized(0, 40).AsRow(fit: true);
        (First, Second) = (AddTab(tabs, body, "Common"), AddTab(tabs, body, "Rare"));

        var legend = body.AddBox("Legend").At(Anchor.TopRight, -24).Sized(0, 40).AsRow(8, fit: true);
        foreach (var stat in new[] { Damage, Defence, Speed })
        {
            legend.AddBox("Gap").Sized(8);
            legend.AddIcon(stat.Name, stat.Icon, 18, stat.Colour);
            legend.AddLabel("Name", $"hero_{stat.Name}", Theme.SmallText, Theme.Mist).Snug();
        }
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
        portrait.Enabled = false;
        var stats = card.AddBox("Stats").At(Anchor.Bottom, 0, 9).Sized(0, 16).Wide(12).AsRow(4);
        var skills = root.AddBox("Skills").At(Anchor.TopRight, -8, -8).Sized(30, 110).AsColumn(5);
        return root.SceneObject.Add(new HeroItem
        {
            SelBtn = card,
            heroImage = portrait,
            heroName = card.AddLabel("Name", size: 18).At(Anchor.Bottom, 0, 29).Wide(10),
            DamageBar = AddStat(stats, Damage),
            DefenceBar = AddStat(stats, Defence),
            SpeedBar = AddStat(stats, Speed),
            skBtns = [.. Enumerable.Range(1, SkillSlots).Select(slot => AddSkillButton(skills, slot))],
        });
    }

    private static Tab AddTab(Widget tabs, Widget body, string name)
    {
        var button = tabs.AddButton(name, $"heroes_{name.ToLowerInvariant()}").Sized(170, 40);
        var highlight = button.AddImage("Highlight", Shapes.Glow(), Theme.Accent).Stretched();
        var panel = body.AddScroller($"{name}Heroes", out var cards).Stretched(0, TabsHeight, 0, 0);
        cards.AsGrid(218, 160, spacing: 10, padding: 6, fit: true);
        return new Tab(button, highlight, panel.SceneObject, cards.Transform);
    }

    private static Slider AddStat(Widget row, Stat stat)
    {
        row.AddIcon("Icon", stat.Icon, 14, stat.Colour);
        var bar = row.AddBar(stat.Name, stat.Colour).Sized(0, 10).Sharing();
        (bar.Max, bar.Value) = (stat.Full, 0);
        return bar;
    }

    private static Button AddSkillButton(Widget column, int slot)
    {
        var icon = column.AddIcon($"Skill{slot}", null, 30).Hidden();
        var button = icon.SceneObject.Add<Button>();
        button.LightUp(icon, corner: 15);
        return button;
    }

    /// <param name="Panel">Holds the cards, and is active while the tab is chosen.</param>
    public sealed record Tab(Button Button, Image Highlight, SceneObject Panel, Transform Cards);

    /// <param name="Full">The value that fills its bar.</param>
    private sealed record Stat(string Name, Sprite Icon, Colour Colour, float Full);
}
