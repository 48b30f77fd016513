/*
 * While G is held, the pointer's offset from where the hold began picks one of five images, which
 * is highlighted and grown while the others shrink back. Letting go turns the highlighted image
 * into a direction and raises OnSelect with it. Visible carries the key's state over from the
 * previous frame, so comparing it with the current state finds the frames of press and release.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud;

/// <summary>A wheel of four quick messages: hold G, move the pointer towards one, and let go.</summary>
public sealed class ComunicationInterface : Component
{
    private const float CenterPixels = 20;
    private const float ScalePerSecond = 7;
    private const float RestingScale = 0.8f;

    private Vector2 _startMousePos;

    public event Action<Selected>? OnSelect;

    public enum Selected
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>The wheel's root.</summary>
    public required Transform anchor { get; init; }

    public required Image Center { get; init; }

    public required Image Left { get; init; }

    public required Image Up { get; init; }

    public required Image Right { get; init; }

    public required Image Down { get; init; }

    public Sprite? PlainLook { get; init; }

    public Sprite? HighlightedLook { get; init; }

    public bool Visible { get; private set; }

    /// <summary>The highlighted sector.</summary>
    public Image? CurrentSprite
    {
        get;
        set
        {
            // The old image is made plain before the new one is highlighted, so assigning the same
            // image again leaves it highlighted.
            field?.Sprite = PlainLook;
            (field = value)?.Sprite = HighlightedLook;
        }
    }

    /// <summary>
    /// Null while the centre is highlighted, so letting go there raises nothing.
    /// </summary>
    private Selected? Direction =>
        CurrentSprite == Up ? Selected.Top
        : CurrentSprite == Left ? Selected.Left
        : CurrentSprite == Down ? Selected.Bottom
        : CurrentSprite == Right ? Selected.Right
        : null;

    protected override void OnFirstFrame() => OnSelect += static direction => Log.Info($"{direction}");

    protected override void OnFrame()
    {
        var isHeld = Keyboard.Current.IsHeld(Key.G);
        if (isHeld && !Visible)
            _startMousePos = Mouse.Current.Position;

        if (isHeld)
            Highlight(Mouse.Current.Position - _startMousePos);
        else if (Visible && Direction is { } direction)
            OnSelect?.Invoke(direction);

        ScaleTowards(anchor, isHeld ? 1 : 0);
        // Set last, because the checks above need the previous frame's value to recognise a press
        // or a release.
        Visible = isHeld;
    }

    private static void ScaleTowards(Transform part, float scale) =>
        part.LocalScale = Vector3.MoveTowards(part.LocalScale, new Vector3(scale), ScalePerSecond * Time.RealDelta);

    private void Highlight(Vector2 moved)
    {
        var reach = Vector2.Abs(moved);
        // A move of (30, -10) is about 32 long and mostly sideways, so it picks Right. An exact
        // diagonal such as (15, 15), about 21 long, keeps the current choice. A new hold starts
        // with a zero offset, so the centre replaces whatever the last hold left highlighted.
        CurrentSprite = moved.Length() < CenterPixels ? Center
            : reach.X > reach.Y ? (moved.X < 0 ? Left : Right)
            : reach.X < reach.Y ? (moved.Y > 0 ? Up : Down)
            : CurrentSprite;
        foreach (var sector in (ReadOnlySpan<Image>)[Center, Left, Up, Right, Down])
            ScaleTowards(sector.Transform, sector == CurrentSprite ? 1 : RestingScale);
    }
}
