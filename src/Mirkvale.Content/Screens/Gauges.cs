using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens;

/// <summary>Bars, sliders and scrolling lists.</summary>
public static class Gauges
{
    private const float BarCorner = 8;
    private const float ThumbGutter = 12;

    extension(Component parent)
    {
        /// <summary>A full bar, 200 by 14, that only shows a value. The coloured part is "Track/Filling".</summary>
        public Slider AddBar(string name, Colour colour)
        {
            var back = parent.AddImage(name, Shapes.Rounded(BarCorner), Theme.Abyss.Faded(0.7f)).Sized(200, 14);
            var filling = back.AddBox("Track").Stretched(2).AddFilling(colour);
            return back.SceneObject.Add(new Slider { Enabled = false, Filling = filling, Value = 1 });
        }

        /// <summary>240 by 28, from 0 to 1.</summary>
        public Slider AddSlider(string name, float value = 0, Action<float>? onChange = null)
        {
            var slider = parent.AddBox(name).Sized(240, 28).SceneObject.Add(new Slider { Value = value });
            var track = slider.AddImage("Track", Shapes.Rounded(BarCorner), Theme.Abyss.Faded(0.8f)).Sized(0, 8).Wide();
            slider.Filling = track.AddFilling(Theme.Accent);
            var knob = slider.AddImage("Knob", Shapes.Rounded(11), Theme.Foam).Sized(22);
            slider.Knob = knob.Widget;
            slider.LightUp(knob, corner: 11);
            slider.Changed += onChange;
            return slider;
        }

        /// <summary>A ring over the whole parent that fills clockwise.</summary>
        public Image AddDial(string name, Colour colour, float thickness = 0.14f)
        {
            var dial = parent.AddImage(name, Shapes.Ring(thickness), colour).Stretched();
            dial.FillMode = FillMode.Clockwise;
            return dial;
        }

        /// <summary>
        /// A view that scrolls up and down. Lay out its content with <c>AsColumn</c> or <c>AsGrid</c> and
        /// <c>fit: true</c>, then add the items to that.
        /// </summary>
        public ScrollView AddScroller(string name, out Widget content)
        {
            var view = parent.AddBox(name).Clipping();
            content = view.AddBox("Content").At(Anchor.TopLeft).Wide();
            content.Size = new Vector2(-ThumbGutter, 0);
            var thumb = view.AddImage("Thumb", Shapes.Rounded(3), Theme.Mist.Faded(0.55f)).At(Anchor.Right).Sized(6, 0);
            return view.SceneObject.Add(new ScrollView { Content = content, Thumb = thumb.Widget });
        }

        /// <summary>A scrolling column. Make its rows <c>Wide</c>.</summary>
        public ScrollView AddList(string name, out Widget rows, float spacing = 8)
        {
            var list = parent.AddScroller(name, out rows);
            rows.AsColumn(spacing, padding: 4, fit: true);
            return list;
        }

        private Widget AddFilling(Colour colour)
        {
            var filling = parent.AddImage("Filling", Shapes.Rounded(BarCorner), colour).Stretched();
            filling.LowerTint = Theme.Depth;
            return filling.Widget;
        }
    }
}
