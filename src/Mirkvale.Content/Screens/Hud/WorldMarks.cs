/*
 * Makes marks of two kinds. Health bars and the crosshair belong to the HUD's layer and are moved
 * or scaled there to follow the world, while the selection mark, the wounded mark and the chat
 * bubble have world canvases of their own. Add gives the hud the node for the bars, their template
 * and the selection mark. The icons are lazy, so each is drawn on first use and then shared.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Player;

namespace Mirkvale.Content.Screens.Hud;

/// <summary>The parts of the HUD that stand on things in the world.</summary>
public static class WorldMarks
{
    public const string BubblePath = "Chat/Bubble";

    /// <summary>The teams' own colours sink into the water behind a name.</summary>
    private static readonly Colour PaleRed = Colour.Hex("#ffa59c"), PaleBlue = Colour.Hex("#c9ecff");

    /// <summary>
    /// A dot and a ring in one figure. The edge is the same figure grown by 0.08, and Add lays it
    /// under the sight at the same size, so a dark rim shows around both.
    /// </summary>
    private static readonly Figure Reticle = Figure.Circle(0, 0, 0.12f) | Figure.Circle(0, 0, 0.7f).Outlined(0.055f);
    private static readonly Lazy<Sprite> Sight = new(() => Reticle.ToIcon("Sight"));
    private static readonly Lazy<Sprite> SightEdge = new(() => Reticle.Grown(0.08f).ToIcon("Sight edge"));

    /// <summary>
    /// Boxes cut gaps out of a thin ring and leave arcs. Each box is 3 long and the ring only 2 ×
    /// 0.92 = 1.84 across, so a cut goes through both sides.
    /// </summary>
    private static readonly Lazy<Sprite> Brackets = new(() =>
        (Figure.Circle(0, 0, 0.92f).Outlined(0.02f) - Figure.Box(0, 0, 3, 0.9f).Repeated(4))
        .ToIcon("Brackets", 256));

    public static SceneObject BuildBubble()
    {
        var canvas = SceneObject.Template("Bubble").Add(WorldCanvas(units: 60));
        var back = canvas.AddImage("Back", Shapes.Rounded(8), Theme.Foam.Faded(0.9f)).Sized(44, 30);
        var text = canvas.AddLabel("Text", size: 16, colour: Theme.Abyss).Sized(160, 56).Wrapping();
        text.HasTags = false;
        // The bubble gets the back's transform apart from the text, so the back can be resized
        // without stretching the letters.
        return canvas.SceneObject.Add(new Bubble { text = text, SlicedSprite = back.Transform }).SceneObject;
    }

    internal static void Add(Widget layer, MobileCtrLib hud)
    {
        hud.HPBarNode = layer.AddBox("Bars").Stretched().Transform;
        hud.HpBarObj = NewHealthBar();
        hud.selectTargetEf = AddSelectionMark();
        AddWoundedMark();

        var crosshair = layer.AddBox("Crosshair");
        crosshair.AddIcon("Edge", SightEdge.Value, 30, Theme.Abyss.Faded(0.6f));
        crosshair.AddIcon("Sight", Sight.Value, 30, Theme.Foam);
        crosshair.SceneObject.Add<Crosshair>();
    }

    private static Canvas WorldCanvas(float units) => new() { UnitsInWorld = units, SortOrder = Theme.WorldLayer };

    private static SceneObject NewHealthBar()
    {
        var root = Surfaces.NewTemplate("HPBar").Sized(110, 36);
        var name = root.AddLabel("Name", size: 15).Outlined().At(Anchor.Top).Wide();
        (name.HasTags, name.Outline) = (false, Theme.Abyss);
        var health = root.AddBar("Health", Theme.Foam).Sized(84, 10).At(Anchor.Bottom, 0, 6);
        var node = root.SceneObject;
        // The pale colours go to HPBar. The filling gets its colour from BarLook, which takes it
        // from the hud's team colours in each frame, so the foam given above is only a start.
        var bar = node.Add(new HPBar { nameText = name, hpBar = health, redColor = PaleRed, blueColor = PaleBlue });
        node.Add<Button>().Clicked += bar.OnSel;
        node.Add<MobileTouchBloquer>();
        // BarLook requires this group whenever it fades the bar, so the bar cannot do without it.
        node.Add<CanvasGroup>();
        node.Add(new BarLook { Bar = bar, Filling = health.Filling!.Require<Image>() });
        return node;
    }

    private static SceneObject AddSelectionMark()
    {
        var mark = new SceneObject("Selection") { Active = false }.Add(WorldCanvas(units: 100));
        // The spin is on the icon and not on the canvas, which leaves the canvas free to be placed
        // and turned by itself.
        mark.AddIcon("Brackets", Brackets.Value, 280, Theme.Gold.Faded(0.9f))
            .SceneObject.Add(new Spin { DegreesPerSecond = 20 });
        return mark.SceneObject;
    }

    /// <summary>
    /// Unlike the selection mark, this one is not stored in the hud: its Target component holds the
    /// parts.
    /// </summary>
    private static void AddWoundedMark()
    {
        var mark = new SceneObject("Target") { Active = false }.Add(WorldCanvas(units: 100));
        var faint = Theme.Foam.Faded(0.7f);
        // Add returns the component, so the end of this statement can switch off tags for the
        // name, which is a player's own text.
        mark.SceneObject.Add(new Target
        {
            Sprite = mark.AddIcon("Ring", Brackets.Value, 210, Theme.Foam.Faded(0.35f)).Transform,
            nameTextMesh = mark.AddLabel("Name", size: 30, colour: faint).Outlined().At(Anchor.Center, 0, -120),
            distanceTextMesh = mark.AddLabel("Distance", size: 28, colour: faint).Outlined().At(Anchor.Center, 0, -154),
        }).nameTextMesh!.HasTags = false;
    }
}
