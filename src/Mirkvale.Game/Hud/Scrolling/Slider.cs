using Mirkvale.Engine.Ui;
using static Mirkvale.Game.Hud.Scrolling.Extents;

namespace Mirkvale.Game.Hud.Scrolling;

/// <summary>
/// A scroll bar that hangs from its object, to the right of the content that it moves. Lengths are in units of
/// <see cref="PixelsPerUnit"/>.
/// </summary>
public sealed class Slider : Component
{
    private const float MeasuringInterval = 0.5f;

    private float _time = MeasuringInterval;

    public SceneObject? ContentObject { get; set; }

    /// <summary>The handle. Its size is doubled, so it should be scaled to half its height.</summary>
    public required Widget SlidingSprite { get; init; }

    /// <summary>Of the window onto the content.</summary>
    public float width { get; set; } = 8;

    public float height { get; set; } = 8;

    public bool RecalculateBoundsAutomaticaly { get; set; } = true;

    public Vector2 AdditionUp { get; set; }

    public Vector2 AdditionDown { get; set; }

    public Rect Bounds { get; set; }

    public void RecalculateBounds()
    {
        if (Of(ContentObject, Placement.Of(SceneObject)) is { } box)
            Bounds = Rect.Around(box.Center / PixelsPerUnit, box.Size / PixelsPerUnit + AdditionUp + AdditionDown);
    }

    protected override void OnAfterFrame()
    {
        if (RecalculateBoundsAutomaticaly && (_time -= Time.Delta) <= 0)
        {
            _time = MeasuringInterval;
            RecalculateBounds();
        }

        var content = Bounds.Size.Y;
        SlidingSprite.Size =
            SlidingSprite.Size with { Y = 2 * Scalar.Clamp(400 * height / content, 40, PixelsPerUnit * height) };
        var half = SlidingSprite.Size.Y * SlidingSprite.Transform.LocalScale.Y / (2 * PixelsPerUnit);
        var y = Scalar.Clamp(SlidingSprite.Offset.Y / PixelsPerUnit, half - height, -half);
        SlidingSprite.Offset = new Vector2(width / 2, y) * PixelsPerUnit;

        var scrolled = -(y + half) * Scalar.Clamp(content - height, 0, 9999) / (height - 2 * half + 0.0001f);
        ContentObject?.Transform.LocalPosition = Vector3.Up * (scrolled * PixelsPerUnit);
    }
}

/// <summary>Lets the pointer drag its widget about.</summary>
public sealed class DragHandle : PointerTarget
{
    protected override void OnPointerDrag(PointerEvent pointer) => Require<Widget>().ScreenPosition += pointer.Motion;
}
