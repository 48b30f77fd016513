/*
 * Builds the short-lived messages of the HUD and hands each finished piece over through the fields
 * of MobileCtrLib, so Add returns nothing. Some pieces are widgets that stand on a canvas from the
 * start, such as the two states and the alert, which begin hidden. The floating value and the
 * notice are templates instead, each stored beside the node it belongs with. Pill gives the
 * notice, the states and the alert their common look.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Player;

namespace Mirkvale.Content.Screens.Hud;

/// <summary>
/// What the HUD says for a moment: floating values, notices, alerts and the states that stop a creature.
/// </summary>
internal static class Announcements
{
    /// <summary>Floating labels fly some 500 of their own units, which would be most of the screen.</summary>
    private const float LabelScale = 0.42f;

    public static void Add(Canvas screen, MobileCtrLib hud)
    {
        hud.ValNode = screen.AddBox("Values").At(Anchor.Center, 150, 130).Transform;
        // The scale sits on the node, so a label parented to it shrinks along with its flight: 500
        // units cover 500 × 0.42 = 210 of the screen's.
        hud.ValNode.LocalScale = new Vector3(LabelScale);
        hud.ExpObj = NewFloatingLabel();
        hud.AlertNode = screen.AddBox("Notices").At(Anchor.Top, 0, -150).Sized(600, 120).AsColumn(6).Transform;
        hud.AlertObj = NewNotice();

        var states = screen.AddBox("States").At(Anchor.Center, 0, 110).Sized(0, 36).AsRow(10, fit: true);
        var refusal = screen.AddLabel("Refusal", size: 22, colour: Theme.Gold).Outlined()
            .At(Anchor.BottomRight, -330, 112);
        hud.skUI = screen.SceneObject.Add(new AutoHideSkillUI
        {
            stunObj = AddState(states, "Stunned", Icons.Star, "state_stunned", Theme.Gold),
            palsyObj = AddState(states, "Paralysed", Icons.Bolt, "state_paralysed", Theme.Accent),
            infoText = refusal,
        });

        // On a canvas of its own, since it answers a button of the room panel.
        var above = screen.AddBox("Alerts").SceneObject.Add(new Canvas { SortOrder = Theme.DialogLayer });
        var alert = Pill(above.AddBox("Alert")).At(Anchor.Top, 0, -108).Hidden();
        hud.infoText = alert.AddLabel("Text", colour: Theme.Gold).Snug();
        // The group goes on the whole pill, so that plate and text fade as one. InfoUI is
        // therefore the pill, while infoText is just the label inside it.
        hud.InfoUI = alert.SceneObject.Add<CanvasGroup>().SceneObject;
    }

    private static Widget Pill(Widget box)
    {
        // A width of 0 with a fitting row lets the pill grow with its content. The chain ends on
        // the plate, so the colour is the plate's, and the box has to be returned by name.
        box.Sized(0, 36).AsRow(8, 18, fit: true).AddPlate("Plate", corner: 18).Stretched().Floating()
            .Colour = Theme.Abyss.Faded(0.72f);
        return box;
    }

    private static SceneObject AddState(Widget row, string name, Sprite icon, string key, Colour colour)
    {
        var state = Pill(row.AddBox(name)).Entering(startScale: 1.5f).Hidden();
        state.AddIcon("Icon", icon, 22, colour);
        state.AddLabel("Text", key, colour: colour).Snug();
        return state.SceneObject;
    }

    private static BonusLabel NewFloatingLabel()
    {
        var root = Surfaces.NewTemplate("Value");
        return root.SceneObject.Add(new BonusLabel { Mesh = root.AddLabel("Text", size: 70).Outlined() });
    }

    private static NotifyDialogue NewNotice()
    {
        var notice = Pill(Surfaces.NewTemplate("Notice")).Entering();
        return notice.SceneObject.Add(new NotifyDialogue { msg = notice.AddLabel("Text").Snug() });
    }
}
