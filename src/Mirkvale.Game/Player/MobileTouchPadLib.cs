using Mirkvale.Engine.Input;

namespace Mirkvale.Game.Player;

/// <summary>
/// The pad that steers: the whole screen but for the controls. Its values are pixels per sixtieth of a second, so that
/// a stroke turns the creature equally far at any frame rate.
/// </summary>
public sealed class MobileTouchPadLib : Component
{
    private const float ReferenceFrame = 1f / 60;

    public static MobileTouchPadLib? Instance => Scene.Single<MobileTouchPadLib>();

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    /// <summary>Before the desktop controls, which add to it.</summary>
    protected override int StepOrder => -20;

    /// <summary>Degrees to the right and up for this frame.</summary>
    public Vector2 GetInput(float sensitivity) => new Vector2(Horizontal, Vertical) * sensitivity * Time.Delta;

    /// <summary>Counts some pixels of motion towards this frame.</summary>
    public void AddStroke(Vector2 pixels)
    {
        var pace = pixels * Scalar.Ratio(ReferenceFrame, Time.Delta);
        (Horizontal, Vertical) = (Horizontal + pace.X, Vertical + pace.Y);
    }

    protected override void OnFrame()
    {
        (Horizontal, Vertical) = (0, 0);
        if (MobileCtrLib.Instance?.GetUsableTouch() == MobileCtrLib.MouseFinger && !NeedsPointer.IsAnyOpen)
            AddStroke(Mouse.Current.Motion);
    }
}
