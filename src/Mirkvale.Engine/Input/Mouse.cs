namespace Mirkvale.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>
/// The pointer. Positions and motion are pixels, x to the right and y up from the window's bottom left.
/// </summary>
public sealed class Mouse : ButtonStates<MouseButton>
{
    private Vector2 _motion;
    private float _wheel;
    private long _sumsFrame = -1;

    public static Mouse Current => Peer.Current.State<Mouse>();

    /// <summary>Outside the window until the pointer has been seen; stands still while it is captured.</summary>
    public Vector2 Position { get; private set; } = new(-1);

    /// <summary>How far the mouse moved for this frame, captured or not.</summary>
    public Vector2 Motion => _sumsFrame == Clock.Frame ? _motion : default;

    /// <summary>Notches turned for this frame; positive away from the user.</summary>
    public float Wheel => _sumsFrame == Clock.Frame ? _wheel : 0;

    /// <summary>
    /// Set by the game to hide the pointer and get motion without limit. The UI ignores a captured pointer.
    /// </summary>
    public bool IsCaptured { get; set; }

    /// <summary>Puts the pointer somewhere without any motion.</summary>
    public void FeedPosition(Vector2 position) => Position = position;

    public void FeedMotion(Vector2 motion)
    {
        OpenSums();
        _motion += motion;
    }

    public void FeedWheel(float notches)
    {
        OpenSums();
        _wheel += notches;
    }

    private void OpenSums()
    {
        if (_sumsFrame != Clock.Frame + 1)
            (_sumsFrame, _motion, _wheel) = (Clock.Frame + 1, default, 0);
    }
}
