using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud.Scrolling;

/// <summary>Sizes the sliced image on its object to cover whatever is drawn in a container.</summary>
public sealed class BoundsFittingSlicedSprite : Component
{
    private const float BorderAllowance = 8;

    public SceneObject? TargetContainer { get; set; }

    /// <summary>Added to the width and the height.</summary>
    public Vector2 margin { get; set; }

    public float Scale { get; set; } = 1;

    public bool UpdateAutomaticaly { get; set; } = true;

    /// <summary>In the canvas units of the object's parent.</summary>
    public Rect Bounds
    {
        get;
        set
        {
            field = value;
            var borderShare = Require<Image>().Sprite is { } sprite
                ? new Vector2(2 * sprite.Border) / new Vector2(sprite.Texture.Width, sprite.Texture.Height)
                : default;
            var widget = Require<Widget>();
            (widget.Pivot, widget.Size) = (Anchor.Center, margin + value.Size * Scale + borderShare * BorderAllowance);
            widget.ScreenPosition = Vector2.Transform(value.Center, Frame.ToScreen);
        }
    }

    private Placement Frame => Placement.Of(Transform.Parent?.SceneObject);

    public void RecalculateBounds()
    {
        if (Extents.Of(TargetContainer, Frame) is { } box)
            Bounds = box;
    }

    protected override void OnFrame()
    {
        if (UpdateAutomaticaly)
            RecalculateBounds();
    }
}
