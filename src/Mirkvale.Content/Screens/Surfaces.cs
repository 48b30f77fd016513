using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens;

/// <summary>Canvases, panels and pictures. Each builder adds a named child to the object of any component.</summary>
public static class Surfaces
{
    public const int UiLayer = 5;

    /// <summary>A canvas in the scene that covers the window.</summary>
    public static Canvas NewScreen(string name, int sortOrder = Theme.MenuLayer) =>
        new SceneObject(name) { Layer = UiLayer }.Add(new Canvas { SortOrder = sortOrder });

    /// <summary>The root of a template that is copied into a canvas, such as a row of a list.</summary>
    public static Widget NewTemplate(string name)
    {
        var root = SceneObject.Template(name);
        root.Layer = UiLayer;
        return root.Add<Widget>();
    }

    extension(Component parent)
    {
        /// <summary>An empty rectangle of no size, in the middle.</summary>
        public Widget AddBox(string name) => parent.SceneObject.AddChild(name).Add<Widget>();

        /// <summary>A white or tinted picture; plain colour without a sprite.</summary>
        public Image AddImage(string name, Sprite? sprite, Colour? tint = null) =>
            parent.AddBox(name).SceneObject.Add(new Image { Sprite = sprite, Colour = tint ?? Colour.White });

        /// <summary>A square picture that keeps its proportions: a pictogram or a portrait.</summary>
        public Image AddIcon(string name, Sprite? sprite, float side = 28, Colour? tint = null)
        {
            var icon = parent.AddImage(name, sprite, tint).Sized(side);
            icon.KeepsAspect = true;
            return icon;
        }

        /// <summary>A pane of glass that stops the pointer.</summary>
        public Image AddPanel(string name)
        {
            var panel = parent.AddImage(name, Shapes.Glass);
            (panel.LowerTint, panel.BlocksPointer) = (new Colour(0.42f, 0.5f, 0.6f), true);
            return panel;
        }

        /// <summary>A dark rounded patch: a well within a panel, or the backing of a readout over the world.</summary>
        public Image AddPlate(string name, float corner = Shapes.ControlCorner) =>
            parent.AddImage(name, Shapes.Rounded(corner), Theme.Abyss.Faded(0.55f));

        /// <summary>Dims whatever is behind the parent and keeps the pointer from it.</summary>
        public Image AddVeil(string name, float density = 0.62f)
        {
            var veil = parent.AddImage(name, null, Theme.Abyss.Faded(density)).Stretched();
            veil.BlocksPointer = true;
            return veil;
        }

        /// <summary>A thin line across the parent.</summary>
        public Image AddDivider(string name = "Divider") =>
            parent.AddImage(name, Shapes.Streak, Theme.Accent.Faded(0.45f)).Sized(0, 1.5f).Wide();

        public Widget AddSpinner(string name, float side = 72)
        {
            var spinner = parent.AddImage(name, Shapes.Ring(0.14f), Theme.Foam.Faded(0.14f)).Sized(side);
            var arc = spinner.AddImage("Arc", Shapes.Ring(0.14f), Theme.Accent).Stretched();
            (arc.FillMode, arc.Fill) = (FillMode.Clockwise, 0.3f);
            arc.SceneObject.Add<Spin>();
            return spinner.Widget;
        }

        /// <summary>A titled panel over a veil, with a button in its corner that closes it.</summary>
        public Dialog AddDialog(string name, string titleKey, float width, float height)
        {
            const float titleHeight = 64;
            var veil = parent.AddVeil(name).Entering(startScale: 1);
            var dismissal = veil.SceneObject.Add<Dismissal>();
            var panel = veil.AddPanel("Panel").Sized(width, height).Entering();
            var title = panel.AddLabel("Title", titleKey, Theme.HeadingText)
                .At(Anchor.Top).Sized(0, titleHeight).Wide(64);
            panel.AddDivider().At(Anchor.Top, 0, -titleHeight).Wide();
            var body = panel.AddBox("Body").Stretched(28, titleHeight + 16, 28, 24);
            var close = panel.AddIconButton("Close", Icons.Close, dismissal.Close, 36).At(Anchor.TopRight, -14, -14);
            close.SceneObject.Add<Shortcut>();
            return new Dialog(veil.SceneObject, title, body, close, dismissal.Close);
        }
    }
}

/// <param name="Root">Active while the dialog shows.</param>
/// <param name="Body">The room below the title.</param>
public sealed record Dialog(SceneObject Root, Label Title, Widget Body, Button CloseButton, Action Close);
