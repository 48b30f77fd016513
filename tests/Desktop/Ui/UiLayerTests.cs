using Mirkvale.Content.Screens;
using Mirkvale.Desktop;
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
        screen.AddBox("Corner").At(Anchor.TopLeft).Sized(100).Clipping().AddImage("Flood", null, red).Sized(400);
        screen.AddLabel("Cross", "十", size: 200, Colour.White);

        var picture = window.Capture(test.Peer);

        Assert.Equal([red, Colour.Black], [picture[95, 95], picture[105, 95]]);
        Assert.Equal(
            [Colour.White, Colour.White, Colour.Black],
            [picture[640, 430], picture[570, 352], picture[570, 430]]);
    }
}
