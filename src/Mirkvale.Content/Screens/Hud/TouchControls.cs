/*
 * Lays the key hints, the joystick, three held buttons and the skill slots on one layer. A held
 * button reports press and release to MobileCtrLib as separate calls, and its ring reads the state
 * back from there, so it also lights when a key set that state. The skill slots are stored in the
 * hud in the order of their numbers. Touch blockers go on last, once the buttons and slots exist,
 * and the joystick's area gets its own.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Player;

namespace Mirkvale.Content.Screens.Hud;

/// <summary>The joystick on the left and the buttons on the right, each with the key that does the same.</summary>
internal static class TouchControls
{
    /// <summary>
    /// HeroPage counts the skill buttons of its cards with a constant of its own, so a change here
    /// has to be made there too.
    /// </summary>
    private const int SkillSlots = 3;
    private const float SkillSide = 60;

    private static readonly Colour Face = Theme.Abyss.Faded(0.5f);

    /// <summary>
    /// The first text is only printed on a key cap, so changing it rebinds nothing. The second is
    /// both the name of the row and the key of its caption.
    /// </summary>
    private static readonly (string Key, string Deed)[] Hints =
        [("W S", "hint_swim"), ("A D", "hint_turn"), ("E", "hint_target"), ("Alt", "hint_pointer")];

    public static void Add(Widget layer, MobileCtrLib hud)
    {
        AddHints(layer);
        AddJoystick(layer);

        var attack = AddHeld(layer, "Attack", Icons.Bite, "key_attack", 96, () => hud.Eat != ButtonState.Idle);
        attack.At(Anchor.BottomRight, -30, 34);
        attack.Pressed += () => hud.OnEat(ButtonState.Pressed);
        attack.Released += () => hud.OnEat(ButtonState.Released);

        var sprint = AddHeld(layer, "Sprint", Icons.Sprint, "Shift", 62, () => hud.QuickMove != ButtonState.Idle);
        sprint.At(Anchor.BottomRight, -146, 34);
        sprint.Pressed += () => hud.OnQuickMove(ButtonState.Pressed);
        sprint.Released += () => hud.OnQuickMove(ButtonState.Released);

        // No touch blocker: the one finger that holds this button must also turn the camera.
        var look = AddHeld(layer, "Look", Icons.Eye, "key_look", 54, () => hud.Look).At(Anchor.BottomRight, -34, 158);
        look.Pressed += () => hud.OnLook(true);
        look.Released += () => hud.OnLook(false);

        var skills = layer.AddBox("Skills").At(Anchor.BottomRight, -228, 34).Sized(0, SkillSide).AsRow(10, fit: true);
        // Numbers start at 1 and the array at 0, so the slot with key cap 1 is skSolts[0].
        hud.skSolts = [.. Enumerable.Range(1, SkillSlots).Select(number => AddSkillSlot(skills, number))];
        // The slots are SkillBtn and the other two are Button, so the sequence needs their common
        // base, Component.
        foreach (var control in hud.skSolts.Concat<Component>([attack, sprint]))
            control.SceneObject.Add<MobileTouchBloquer>();
    }

    /// <summary>
    /// Makes the look of a button that is held down; the caller adds the handlers. Ring widths are
    /// a share of the side, which keeps them equal on buttons of different size: the rim is 2.4 /
    /// 96 = 0.025 for attack and 2.4 / 54 = 0.044 for look.
    /// </summary>
    private static Button AddHeld(Widget layer, string name, Sprite icon, string key, float side, Func<bool> isInUse)
    {
        var button = layer.AddIconButton(name, icon, side: side, colour: Face);
        button.AddImage("Rim", Shapes.Ring(2.4f / side), Theme.Foam.Faded(0.4f)).Stretched();
        // Starts with an alpha of 0. LitWhile moves the alpha alone, so the accent colour given
        // here is the one that lights up.
        button.AddImage("InUse", Shapes.Ring(8 / side), Theme.Accent.Faded(0)).Stretched()
            .SceneObject.Add(new LitWhile { IsLit = isInUse });
        button.AddKeyCap(key).At(Anchor.Bottom, 0, -13);
        return button;
    }

    private static SkillBtn AddSkillSlot(Widget row, int number)
    {
        var button = row.AddCard($"Skill{number}", colour: Face, corner: SkillSide / 2).Sized(SkillSide);
        button.Require<CanvasGroup>().Enabled = false;
        var dimmed = button.AddImage("Dimmed", null, new Colour(0.3f, 0.34f, 0.4f)).Stretched(3);
        // Lies over the dimmed picture and is filled clockwise, so the dimmed one shows through
        // wherever the icon is not filled.
        var icon = button.AddImage("Icon", null).Stretched(3);
        icon.FillMode = FillMode.Clockwise;
        var seconds = button.AddLabel("Seconds", size: 21).Outlined();
        button.AddKeyCap($"{number}").At(Anchor.Bottom, 0, -13);
        // The row does the watching, because a slot that switched itself off could not notice a
        // new skill. A slot without a sprite is inactive.
        row.SceneObject.Add(new ShownWhile { Part = button.SceneObject, IsWanted = () => icon.Sprite is not null });
        return button.SceneObject.Add(
            new SkillBtn { skBgImage = dimmed, skCoolDownImage = icon, skCoolDownText = seconds });
    }

    private static void AddHints(Widget layer)
    {
        // The height of 0 is only a start: the fitting column grows with the number of hints.
        var column = layer.AddPlate("Hints").At(Anchor.BottomLeft, 14, 14).Sized(166, 0).AsColumn(4, 8, fit: true);
        column.Colour = Theme.Abyss.Faded(0.35f);
        foreach (var (key, deed) in Hints)
        {
            var row = column.AddBox(deed).Sized(0, 20).Wide(8).AsRow(8, align: 0);
            row.AddKeyCap(key);
            row.AddLabel("Deed", deed, 13).Snug();
        }
    }

    private static void AddJoystick(Widget layer)
    {
        var area = layer.AddBox("Joystick").At(Anchor.BottomLeft).Sized(400, 300);
        var back = area.AddImage("BackGround", Shapes.Disc, Face).Sized(124);
        var logo = back.AddImage("Rim", Shapes.Ring(0.03f), Theme.Foam.Faded(0.5f)).Stretched();
        // An empty box around the disc's centre, with the arrow 76 units out. Turning the box
        // carries the arrow round the disc, whose radius is 124 / 2 = 62, so it stays just outside
        // the edge.
        var arrow = back.AddBox("Direction").Hidden();
        arrow.AddIcon("Arrow", Icons.Next, 26, Theme.Accent).At(Anchor.Center, 76, 0);
        // Its centre is 130 above the disc's, so its lower edge is at 130 - 32 = 98, well clear of
        // the disc's edge at 62.
        var box = logo.AddImage("SprintBox", Shapes.Ring(0.08f), Theme.Foam).Sized(64).At(Anchor.Center, 0, 130)
            .Hidden();
        var joystick = area.SceneObject.Add(new JoystickLib
        {
            backGround = back.Widget,
            handle = back.AddImage("Handle", Shapes.Disc, Theme.Foam.Faded(0.85f)).Sized(52).Widget,
            directionArrow = arrow.Transform,
            LogoQ = logo,
            QuickMoveBox = box,
            QuickMoveIcon = box.AddIcon("Icon", Icons.Sprint, 34, Theme.Foam),
            QuickMoveFlag = box.AddLabel("Hint", "hint_sprint", 14).Outlined().At(Anchor.Top, 0, 24).SceneObject,
            DefaultColor = Theme.Foam,
            HColor = Theme.Accent,
        });
        // Covers the whole area of 400 by 300 and not just the disc of 124.
        area.SceneObject.Add<MobileTouchBloquer>();
        box.SceneObject.Add(new IsEnterLib { joy = joystick });
    }
}
