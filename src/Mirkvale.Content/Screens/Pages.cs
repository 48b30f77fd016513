using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens;

/// <summary>The steps of a menu: panels that replace each other, with a way back.</summary>
public static class Pages
{
    private const float TitleHeight = 68;

    extension(Component parent)
    {
        /// <summary>A hidden, titled panel of no size. Its button "Back" also answers to Escape.</summary>
        /// <param name="body">The room below the title.</param>
        public Image AddPage(string name, string titleKey, out Widget body, out Button back)
        {
            var page = parent.AddPanel(name).Entering(startScale: 0.97f).Hidden();
            page.AddLabel("Title", titleKey, Theme.HeadingText).At(Anchor.Top).Sized(0, TitleHeight).Wide(72);
            page.AddDivider().At(Anchor.Top, 0, -TitleHeight).Wide();
            back = page.AddIconButton("Back", Icons.Back, side: 40).At(Anchor.TopLeft, 18, -14);
            back.SceneObject.Add<Shortcut>();
            body = page.AddBox("Body").Stretched(20, TitleHeight + 12, 20, 18);
            return page;
        }
    }
}
