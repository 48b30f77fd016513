using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens;

/// <summary>Buttons and toggles. The background is the image on the control's own object.</summary>
public static class Buttons
{
    extension(Component parent)
    {
        /// <summary>200 by 48, with the children "Caption/Label" and, if given, "Caption/Icon".</summary>
        /// <param name="colour">The accent for a screen's main action.</param>
        public Button AddButton(
            string name, string key, Action? onClick = null, Colour? colour = null, Sprite? icon = null)
        {
            var face = colour ?? Theme.Steel;
            var button = parent.AddCard(name, onClick, face).Sized(200, 48);
            var caption = button.AddBox("Caption").Stretched(10, 0, 10, 0);
            if (icon is not null)
                caption.AsRow(spacing: 9).AddIcon("Icon", icon, 22, Theme.TextOn(face));
            var label = caption.AddLabel("Label", key, Theme.BodyText, Theme.TextOn(face));
            _ = icon is null ? label.Stretched() : label.Snug();
            return button;
        }

        /// <summary>A round button with the child "Icon".</summary>
        public Button AddIconButton(
            string name, Sprite? icon, Action? onClick = null, float side = 48, Colour? colour = null)
        {
            var button = parent.AddCard(name, onClick, colour ?? Theme.Steel, corner: side / 2).Sized(side);
            button.AddIcon("Icon", icon, side * 0.54f, Theme.TextOn(colour ?? Theme.Steel));
            return button;
        }

        /// <summary>An empty button of no size, to be filled: a row of a list, a tile of a grid.</summary>
        public Button AddCard(
            string name, Action? onClick = null, Colour? colour = null, float corner = Shapes.ControlCorner)
        {
            var button = parent.AddFaced(name, new Button(), colour ?? Theme.Steel.Faded(0.5f), corner);
            button.Clicked += onClick;
            return button;
        }

        /// <summary>An empty card that is framed with light while it is on.</summary>
        public Toggle AddChoice(string name, ToggleGroup? group = null, float corner = Shapes.ControlCorner)
        {
            var toggle = parent.AddFaced(name, new Toggle { Group = group }, Theme.Steel.Faded(0.5f), corner);
            toggle.Mark = toggle.AddImage("Mark", Shapes.Glow(corner), Theme.Accent).Stretched().Floating().SceneObject;
            return toggle;
        }

        /// <summary>A captioned choice, 150 by 42, that excludes the parent's other tabs.</summary>
        public Toggle AddTab(string name, string key, bool isOn = false)
        {
            var tab = parent.AddChoice(name, parent.SceneObject.GetOrAdd<ToggleGroup>()).Sized(150, 42);
            tab.AddLabel("Label", key).Stretched(8, 0, 8, 0);
            tab.IsOn = isOn;
            return tab;
        }

        /// <summary>A box with a tick, 30 square.</summary>
        public Toggle AddCheckBox(string name, bool isOn = false)
        {
            var box = parent.AddFaced(name, new Toggle { IsOn = isOn }, Theme.Steel, corner: 8).Sized(30);
            var mark = box.AddImage("Mark", Shapes.Rimmed(8), Theme.Accent).Stretched();
            mark.AddIcon("Icon", Icons.Check, 20, Theme.Abyss);
            box.Mark = mark.SceneObject;
            return box;
        }

        private T AddFaced<T>(string name, T control, Colour colour, float corner) where T : Control
        {
            var face = parent.AddImage(name, Shapes.Rimmed(corner), colour);
            face.LowerTint = Theme.Depth;
            face.SceneObject.Add(control).LightUp(face, corner);
            return control;
        }
    }

    /// <summary>
    /// Gives a control its hover, pressed and disabled looks, with the light around <paramref name="lit"/>.
    /// </summary>
    public static void LightUp(this Control control, Component lit, float corner)
    {
        var light = lit.AddImage("Light", Shapes.Glow(corner), Colour.Hex("#b8fff800")).Stretched().Floating();
        var node = control.SceneObject;
        node.Add(new ControlFeedback { Control = control, Light = light, Group = node.Add<CanvasGroup>() });
    }
}
