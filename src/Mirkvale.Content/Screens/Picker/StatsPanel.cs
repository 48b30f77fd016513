/*
 * Builds the panel of figures and skills and the two item templates, and hands them to an
 * InfoUiLib together with the widgets that PickerScreen made. That component is the link to the
 * rules: this code creates empty labels and icons and leaves their values to it. The skill buttons
 * come last because their handlers call the finished component.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Content.Screens.Picker;

/// <summary>The chosen creature's figures and skills, and the templates of the picker's items.</summary>
internal static class StatsPanel
{
    private const int SkillSlots = 3;
    private const float SkillsHeight = 208;

    /// <param name="stand">Where the model goes.</param>
    public static void Add(Canvas screen, Transform list, Transform skins, Label name, Transform stand)
    {
        var panel = screen.AddPanel("Stats").At(Anchor.BottomRight, -PickerScreen.Margin, PickerScreen.Margin)
            .Sized(PickerScreen.PanelWidth, 610).Entering();
        // The bottom margin equals the height of the skills box, so the two never overlap. That
        // leaves 610 - 18 - 208 = 384 units for ten rows, which take 10 * 34 + 9 * 3 = 367;
        // another row would not fit.
        var figures = panel.AddBox("Figures").Stretched(22, 18, 22, SkillsHeight).AsColumn(3);
        var skills = panel.AddBox("Skills").At(Anchor.Bottom).Sized(0, SkillsHeight).Wide(22);
        skills.AddDivider().At(Anchor.Top).Wide();
        var slots = skills.AddBox("Slots").At(Anchor.Top, 0, -16).Sized(0, 56).Wide().AsRow(20);

        // The creature template gets no size, as the list's grid sets its cells, while the skin
        // template is sized to the 68 units of its row.
        var info = screen.SceneObject.Add(new InfoUiLib
        {
            listNode = list,
            FishIconObj = NewItem(hasCaption: true),
            SkinNode = skins,
            SkinIconObj = NewItem(hasCaption: false).Sized(96, 68),
            ModelNode = stand,
            NameText = name,
            fishPrice = AddFigure(figures, "price", Icons.Coin, Theme.Gold),
            hpText = AddFigure(figures, "health", Icons.Heart, Theme.Danger),
            damageText = AddFigure(figures, "damage", Icons.Bite, Theme.Danger),
            biteText = AddFigure(figures, "bites", Icons.Clock, Theme.Danger),
            weightText = AddFigure(figures, "weight", Icons.Fish, Theme.BlueTeam),
            maxSpeedText = AddFigure(figures, "top_speed", Icons.Sprint, Theme.Good),
            accSpeedText = AddFigure(figures, "acceleration", Icons.Bolt, Theme.Good),
            dragText = AddFigure(figures, "drag", Icons.Shield, Theme.Good),
            steeringText = AddFigure(figures, "steering", Icons.Target, Theme.Accent),
            turnSpeedText = AddFigure(figures, "turning", Icons.Refresh, Theme.Accent),
            skillIcons =
                [.. Enumerable.Range(1, SkillSlots).Select(slot => slots.AddIcon($"SkillBtn{slot}", null, 56))],
            skillTitle = skills.AddLabel("Title", size: 21, colour: Theme.Accent).At(Anchor.Top, 0, -82).Wide(),
            skillInfo = skills.AddLabel("Text", size: 16).Wrapping().Aligned(Anchor.Top).Stretched(0, 116, 0, 14),
        });
        foreach (var icon in info.skillIcons)
        {
            // The button is declared inside the loop, so each handler passes its own button and
            // not the last one.
            var button = icon.SceneObject.Add<Button>();
            button.LightUp(icon, corner: 28);
            button.Clicked += () => info.OnChickSkillBtn(button);
        }
    }

    /// <summary>
    /// The key names the row and, with a prefix, its text: "price" shows the caption "stat_price".
    /// The caption stops 130 units short of the right edge, just where the value begins.
    /// </summary>
    private static Label AddFigure(Widget column, string key, Sprite icon, Colour tint)
    {
        var row = column.AddBox(key).Sized(0, 34).Wide();
        row.AddIcon("Icon", icon, 19, tint).At(Anchor.Left);
        row.AddLabel("Caption", $"stat_{key}", 17, Theme.Mist).Aligned(Anchor.Left).Stretched(30, 0, 130, 0);
        return row.AddLabel("Value").Aligned(Anchor.Right).At(Anchor.Right).Sized(130, 26);
    }

    /// <summary>The rules tint the root's image, which is the rim that shows around the card.</summary>
    private static FishIconFlag NewItem(bool hasCaption)
    {
        var root = Surfaces.NewTemplate("Creature");
        root.SceneObject.Add(new Image { Sprite = Shapes.Frame(thickness: 1), LowerTint = Theme.Steel });
        // Inset by 1 so that the root's frame stays visible around it.
        root.AddImage("Face", Shapes.Rounded(9), Theme.Steel.Shaded(0.68f)).Stretched(1).LowerTint = Theme.Depth;
        var glow = root.AddImage("Glow", Shapes.Glow(), Theme.Good).Stretched().Hidden();
        root.SceneObject.Add<Button>().LightUp(root, Shapes.ControlCorner);
        root.AddIcon("Image", Icons.Fish, hasCaption ? 102 : 80).At(Anchor.Center, 0, hasCaption ? 10 : 0);
        // Skins have no caption, so whatever reads Caption must expect null. Their icon is also
        // smaller and sits in the middle, not 10 units higher.
        var caption = hasCaption ? root.AddLabel("Name", size: Theme.SmallText).At(Anchor.Bottom, 0, 6).Wide(6) : null;
        return root.SceneObject.Add(new FishIconFlag { Caption = caption, Glow = glow.SceneObject });
    }
}
