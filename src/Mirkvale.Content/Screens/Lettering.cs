using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens;

/// <summary>
/// Labels. Their text is a key of the tables, a fixed Chinese text, or anything that needs no translating.
/// </summary>
public static class Lettering
{
    extension(Component parent)
    {
        /// <summary>One centred line. Give it a width to have a long text shrink into it.</summary>
        public Label AddLabel(string name, string key = "", float size = Theme.BodyText, Colour? colour = null) =>
            parent.AddBox(name).Sized(0, size * 1.3f).SceneObject
                .Add(new Label { Key = key, FontSize = size, Colour = colour ?? Theme.Foam });

        /// <summary>Large letters that stand out from the water.</summary>
        public Label AddTitle(string name, string key, float size = Theme.TitleText)
        {
            var title = parent.AddLabel(name, key, size);
            title.Shadow = Theme.Abyss.Faded(0.55f);
            return title;
        }

        /// <summary>The picture of a key, as wide as its caption needs.</summary>
        public Image AddKeyCap(string caption)
        {
            var cap = parent.AddImage("Key", Shapes.Rounded(5), Theme.Foam).Sized(0, 20).AsRow(padding: 6, fit: true);
            cap.AddLabel("Caption", caption, 12, Theme.Abyss).Snug();
            return cap;
        }
    }

    extension(Label label)
    {
        /// <summary>Puts the text at one of the <see cref="Anchor"/> places of its rectangle.</summary>
        public Label Aligned(Vector2 alignment)
        {
            label.Alignment = alignment;
            return label;
        }

        public Label Wrapping()
        {
            label.Wraps = true;
            return label;
        }

        /// <summary>As wide as its text, or as high when it wraps: for a row, a column or a corner.</summary>
        public Label Snug()
        {
            label.SizesWidget = true;
            return label;
        }

        /// <summary>Readable straight over bright water.</summary>
        public Label Outlined()
        {
            (label.Outline, label.Shadow) = (Theme.Abyss.Faded(0.7f), Theme.Abyss.Faded(0.5f));
            return label;
        }
    }
}
