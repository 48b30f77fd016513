/*
 * Offers three mode cards and four difficulty tabs, and passes the choices on to HomeUI. The
 * constructor builds the controls and switches the defaults on, and Bind later connects the
 * clicks. Modes and difficulties lie in separate boxes, each with its own toggle group, so a
 * choice in one leaves the other alone.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Content.Screens.Home;

/// <summary>The game modes and the difficulties. The rules know each toggle by its name, which is its number.</summary>
internal sealed class ModePage
{
    private readonly Toggle[] _modes;
    private readonly Toggle[] _difficulties;
    private readonly Button _back;
    private readonly Button _next;

    public ModePage(Canvas screen)
    {
        Root = screen.AddPage("Modes", "choose_mode", out var body, out _back).Sized(980, 590);
        var cards = body.AddBox("Mode").At(Anchor.Top, 0, -6).Sized(0, 330).Wide(8).AsRow(18);
        // Listed as they appear from left to right, not by number. The second argument is the
        // toggle's name, so changing it changes the mode that is chosen.
        _modes =
        [
            AddMode(cards, "2", "deathmatch", "TigerShark", Theme.BlueTeam),
            AddMode(cards, "1", "survival", "Piranha", Theme.Good),
            AddMode(cards, "3", "crabs", "RedCrab", Theme.Gold),
        ];
        _modes[0].IsOn = true;

        var levels = body.AddBox("Difficulty").At(Anchor.Bottom, 0, 86).Sized(0, 44).Wide(8).AsRow();
        levels.AddLabel("Heading", "difficulty", colour: Theme.Mist).Sized(130, 30).Aligned(Anchor.Left);
        // Each character makes one tab: '4' comes first, named "4" with the key "difficulty_4",
        // while '1' is the one that starts switched on.
        _difficulties =
            [.. "4123".Select(level => levels.AddTab($"{level}", $"difficulty_{level}", level == '1').Sharing())];
        _next = body.AddButton("Next", "choose_map", colour: Theme.Accent, icon: Icons.Next).At(Anchor.Bottom, 0, 4)
            .Sized(280, 54);
    }

    public Image Root { get; }

    public void Bind(HomeUI home)
    {
        // The defaults were switched on in the constructor, before these handlers were attached,
        // so the handlers report only what happens after Bind.
        foreach (var mode in _modes)
            mode.Clicked += () => home.OnSelectModel(mode);
        foreach (var difficulty in _difficulties)
            difficulty.Clicked += () => home.OnSelectDifficulty(difficulty);
        _back.Clicked += () => home.OnGoBack(HomeUI.MainPage);
        _next.Clicked += home.OnGoMapPage;
    }

    private static Toggle AddMode(Widget cards, string number, string key, string mascot, Colour glow)
    {
        // The first card creates the group on the shared box and the later ones find it there,
        // which makes the modes exclude one another.
        var card = cards.AddChoice(number, cards.SceneObject.GetOrAdd<ToggleGroup>(), Shapes.PanelCorner).Sharing()
            .Tall();
        card.AddImage("Glow", Shapes.Halo, glow.Faded(0.55f)).Sized(280, 210).At(Anchor.Top);
        var portrait = card.AddIcon("Mascot", null, 216).At(Anchor.Top, 0, 4);
        // The icon starts empty, and the portrait is fetched only when Load is called, not while
        // the page is being built.
        portrait.SceneObject.Add(new LateSprite { Load = () => new Sprite(Species.Named(mascot).Body.Portrait) });
        card.AddTitle("Name", $"mode_{key}", Theme.HeadingText).At(Anchor.Bottom, 0, 92).Wide(12);
        card.AddLabel("Text", $"mode_{key}_text", 16, Theme.Foam.Faded(0.8f)).Wrapping().Aligned(Anchor.Top)
            .At(Anchor.Bottom, 0, 12).Sized(0, 72).Wide(20);
        return card;
    }
}
