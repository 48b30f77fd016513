/*
 * Checks the user interface by drawing it in a hidden window and reading pixels and draw calls
 * from the captured picture. The sampled points suit a picture of 1280 by 720, with the label in
 * the middle and boxes of 100 in the corners.
 */
using Mirkvale.Content.Screens;
using Mirkvale.Desktop;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Tests.Desktop.Ui;

[Collection(DisplayFactAttribute.Collection)]
public sealed class UiLayerTests
{
    [DisplayFact]
    public void ImagesAreClippedAndGlyphsLandOnTheirPlaces()
    {
        using var window = GameWindow.Open(hidden: true);
        using var test = new TestPeer();
        var screen = Surfaces.NewScreen("Screen");
        var red = new Colour(1, 0, 0);
        // The flood is four times as wide as its box, so without clipping it would also cover
        // [105, 95], 5 pixels outside.
        screen.AddBox("Corner").At(Anchor.TopLeft).Sized(100).Clipping().AddImage("Flood", null, red).Sized(400);
        screen.AddLabel("Cross", "十", size: 200, Colour.White);

        var picture = window.Capture(test.Peer);

        Assert.Equal([red, Colour.Black], [picture[95, 95], picture[105, 95]]);
        // The glyph is a plain cross: the points are on its lower arm, on its left arm and in the
        // empty corner between the two.
        Assert.Equal(
            [Colour.White, Colour.White, Colour.Black],
            [picture[640, 430], picture[570, 352], picture[570, 430]]);
    }

    [DisplayFact]
    public void PicturesTextAndPlainColourThatShareAPictureAreDrawnAtOnce()
    {
        using var window = GameWindow.Open(hidden: true);
        using var test = new TestPeer();
        var (green, red) = (new Colour(0, 1, 0), new Colour(1, 0, 0));
        var sprite = new Sprite(PaintedTexture.From("Green", 4, 4, _ => green));
        var screen = Surfaces.NewScreen("Screen");
        // Captured while the screen is empty, to learn how many draws there are without the
        // elements added below.
        window.Capture(test.Peer);
        var drawsWithout = window.Statistics.DrawCalls;
        screen.AddImage("Picture", sprite).At(Anchor.TopLeft).Sized(100);
        screen.AddImage("Plain", null, red).At(Anchor.TopRight).Sized(100);
        screen.AddLabel("Cross", "十", size: 200, Colour.White);
        screen.AddImage("Again", sprite).At(Anchor.BottomLeft).Sized(100);

        var picture = window.Capture(test.Peer);

        // Two uses of a sprite, a plain colour and a text add a single draw, although they
        // alternate in the order in which they were added.
        Assert.Equal(drawsWithout + 1, window.Statistics.DrawCalls);
        Assert.Equal(
            [green, red, Colour.White, green, Colour.Black],
            [picture[50, 50], picture[1230, 50], picture[640, 430], picture[50, 670], picture[1230, 670]]);
    }
}
