namespace Mirkvale.Engine.Input;

/// <summary>
/// The keys or buttons of one device. What the host feeds between two frames counts for the second, so a tap shorter
/// than a frame reads as pressed, held and released in that one frame.
/// </summary>
public abstract class ButtonStates<T> where T : struct, Enum
{
    private readonly HashSet<T> _down = [];
    private readonly Dictionary<T, long> _pressedIn = [];
    private readonly Dictionary<T, long> _releasedIn = [];

    private protected Clock Clock { get; } = Peer.Current.Clock;

    public bool IsHeld(T button) => IsDown(button) || WasPressed(button);

    /// <summary>True for one frame.</summary>
    public bool WasPressed(T button) => _pressedIn.GetValueOrDefault(button, -1) == Clock.Frame;

    /// <summary>True for one frame.</summary>
    public bool WasReleased(T button) => _releasedIn.GetValueOrDefault(button, -1) == Clock.Frame;

    /// <summary>For the host or a test. Repeating the present state does nothing.</summary>
    public void Feed(T button, bool isDown)
    {
        if (isDown ? _down.Add(button) : _down.Remove(button))
            (isDown ? _pressedIn : _releasedIn)[button] = Clock.Frame + 1;
    }

    /// <summary>Feeds a press and its release.</summary>
    public void FeedTap(T button)
    {
        Feed(button, isDown: true);
        Feed(button, isDown: false);
    }

    internal bool IsDown(T button) => _down.Contains(button);
}
