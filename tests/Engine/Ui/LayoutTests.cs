/*
 * Checks where layouts and anchors put widgets, and what the UI draws for them. The tests build
 * boxes under the fixture's Root and compare screen rectangles given as left, bottom, right and
 * top, with the origin at the lower left. A box without anchors of its own sits centred on its
 * parent, so in the 1280×720 window it is placed around (640, 360). Tests of the drawing read the
 * vertices from Draw, three to a triangle.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Tests.Engine.Ui;

public sealed class LayoutTests : UiFixture
{
    [Fact]
    public void AWidgetKeepsToItsCornerInAnyWindowAndFollowsItsObject()
    {
        var widget = Box(Root, "Corner", 100, 40).Require<Widget>();
        widget.AnchorMin = widget.AnchorMax = widget.Pivot = Anchor.TopRight;
        widget.Offset = new(-10, -20);
        // The pivot is the widget's own top right corner and lands at (1280 − 10, 720 − 20) =
        // (1270, 700); the size of 100×40 extends left and down from it.
        AssertCovers(widget.SceneObject, 1170, 660, 1270, 700);

        Display.Current.Size = new(3440, 1440);
        // The canvas scales with the height, 1440 / 720 = 2, and not with the width, so size and
        // offset both double.
        AssertCovers(widget.SceneObject, 3220, 1320, 3420, 1400);

        widget.ScreenPosition = new(500, 500);
        widget.Transform.LocalScale = new(0.5f);
        widget.Transform.LocalEulerAngles = new(0, 0, 90);
        // The canvas scale of 2 and the local 0.5 cancel out. The quarter turn about the top right
        // pivot swings the 100 units of width downwards and the 40 of height to the right.
        AssertCovers(widget.SceneObject, 500, 400, 540, 500);
    }

    [Fact]
    public void ARowSharesItsSpareRoomAndSkipsHiddenChildren()
    {
        var row = Box(Root, "Row", 400, 100);
        row.Add(new LineLayout { IsRow = true, Spacing = 10, Padding = 20 });
        var first = Box(row, "Fixed", 50, 20);
        Box(row, "Hidden", 50, 20).Active = false;
        var rest = Box(row, "Rest", 0, 20);
        rest.Require<Widget>().Share = 1;
        Test.RunFrames();

        // The row spans 440 to 840 and its padding leaves 460 to 820. The fixed box takes 50, then
        // comes a gap of 10, and the rest goes to the box with a share. The hidden box costs
        // neither width nor a gap.
        AssertCovers(first, 460, 350, 510, 370);
        AssertCovers(rest, 520, 350, 820, 370);
    }

    [Fact]
    public void AGridWrapsAndGrows()
    {
        var grid = Box(Root, "Grid", 250, 0);
        grid.Add(new GridLayout { CellSize = new(100, 50), Spacing = 10, SizesWidget = true });
        var cells = Enumerable.Range(0, 3).Select(_ => Box(grid, "Cell", 0, 0)).ToList();
        Test.RunFrames();

        // Two cells and a gap need 210 of the 250 units, a third would need 320 and wraps. Two
        // rows make the grid 50 + 10 + 50 = 110 high, so it spans 305 to 415 around the centre.
        AssertCovers(cells[1], 625, 365, 725, 415);
        AssertCovers(cells[2], 515, 305, 615, 355);
    }

    /// <summary>
    /// The full stop may not begin a line, so it takes the character before it along and a third
    /// line is needed. Known tags take no room, while an unknown one is shown and wraps as text. A
    /// letter at size 40 counts as two, being one line of double height.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 2)]
    [InlineData("aaaaaaaaaaaaaaaaaaaaa", 3)]
    [InlineData("一二三四五六七八九十", 2)]
    [InlineData("一二三四五。七八九十", 3)]
    [InlineData("a\n\nb", 3)]
    [InlineData("<color=red>aaaa</color> <size=20>bbbb</size>", 1)]
    [InlineData("<size=40>a</size>", 2)]
    [InlineData("a <unknown> b", 3)]
    public void AWrappedTextTakesTheLinesThatItNeeds(string text, int lines)
    {
        var box = Box(Root, "Text", 100, 0);
        box.Add(new Label { Text = text, FontSize = 20, Wraps = true, SizesWidget = true });
        Test.RunFrames();

        Assert.Equal(lines * 26, box.Require<Widget>().Size.Y, 0.01f);
    }

    [Fact]
    public void ALongTextShrinksIntoItsBox()
    {
        Box(Root, "Text", 100, 30).Add(new Label { Text = "much too long for this" });

        // The box is centred, so its 100 units span 590 to 690.
        Assert.All(UiSystem.Current.Draw().Vertices.ToArray(), corner => Assert.InRange(corner.Position.X, 590, 690));
    }

    /// <summary>
    /// The area is a share of 100×100 pixels. Clockwise 0.375 is 135 degrees, three of the eight
    /// equal triangles around the centre, hence 3750.
    /// </summary>
    [Theory]
    [InlineData(FillMode.FromLeft, 0.3f, 3000)]
    [InlineData(FillMode.FromTop, 0, 0)]
    [InlineData(FillMode.Clockwise, 0.375f, 3750)]
    [InlineData(FillMode.Anticlockwise, 1, 10000)]
    public void AFilledImageCoversItsShare(FillMode mode, float fill, float area)
    {
        // The border divides the image into slices, so the fill has to cut across several pieces.
        var sliced = new Sprite(PaintedTexture.From("Sliced", 32, 32, _ => Colour.White), Border: 8);
        Box(Root, "Image", 100, 100).Add(new Image { Sprite = sliced, FillMode = mode, Fill = fill });

        var triangles = UiSystem.Current.Draw().Vertices.ToArray().Select(corner => corner.Position).Chunk(3);
        // Half the cross product is a triangle's area, and the absolute value accepts either
        // winding.
        Assert.Equal(area, triangles.Sum(t => MathF.Abs(Vector2.Cross(t[1] - t[0], t[2] - t[0])) / 2), 1f);
    }

    [Fact]
    public void ACanvasInTheWorldShrinksWithDistanceAndHidesBehindTheCamera()
    {
        new SceneObject("Camera").Add(new Camera { FieldOfView = 90 });
        var sign = new SceneObject("Sign").Add(new Canvas { UnitsInWorld = 100 }).SceneObject;
        var board = Box(sign, "Board", 200, 100).Add<Image>().SceneObject;

        sign.Transform.Position = new(0, 0, 9);
        // With a view of 90 degrees, half the window's height shows 9 units at distance 9, or 40
        // pixels to a unit. The board measures 2×1 units, hence 80×40 pixels.
        AssertCovers(board, 600, 340, 680, 380);

        sign.Transform.Position = new(0, 0, -9);
        Assert.True(UiSystem.Current.Draw().Vertices.IsEmpty);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        Root.Add<LineLayout>();
        var button = Box(Root, "Button", 100, 40);
        button.Add<Button>();
        button.Add<Image>();
        var label = button.Add(new Label { Shadow = Colour.Black });
        User.PointAt("Button");

        var allocated = 0L;
        for (var frame = 0; frame < 3; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            label.ShowNumber(4.72f, "F1", " s");
            Test.RunFrames();
            UiSystem.Current.Draw();
            // Each round overwrites the count, so only the third matters and the first two may
            // allocate while things warm up.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal((0, "4.7 s"), (allocated, label.Text));
    }
}
