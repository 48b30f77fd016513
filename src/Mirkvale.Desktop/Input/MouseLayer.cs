using Mirkvale.Engine.Input;
using Mirkvale.Engine.Rendering;
using Raylib_cs;
using MouseButton = Mirkvale.Engine.Input.MouseButton;

namespace Mirkvale.Desktop.Input;

/// <summary>Feeds the window's pointer to the peer's <see cref="Mouse"/>, and captures it when the game asks.</summary>
internal sealed class MouseLayer : WindowLayer
{
    private const uint MouseButtonDownEvent = 6;

    /// <summary>The pointer jumps as it is captured or let go, and the news of that can come a frame late.</summary>
    private const int SettlingFrames = 2;

    private readonly bool[] _isDown = new bool[Enum.GetValues<MouseButton>().Length];
    private bool _areButtonsPrimed;
    private Vector2 _position;
    private Vector2 _positionAtCapture;
    private bool _isCaptured;
    private int _settling;

    public override void BeforeFrame()
    {
        var mouse = Mouse.Current;
        ReadMotion(mouse);
        mouse.FeedWheel(Raylib.GetMouseWheelMoveV().Y);
        for (var button = 0; button < _isDown.Length; button++)
            ReadButton(mouse, button);
        _areButtonsPrimed = true;
    }

    public override void AfterFrame()
    {
        if (Mouse.Current.IsCaptured == _isCaptured)
            return;

        (_isCaptured, _settling) = (!_isCaptured, SettlingFrames);
        if (_isCaptured)
        {
            _positionAtCapture = _position;
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
        }
    }

    private static unsafe void Prime(int button)
    {
        var press = new AutomationEvent { Type = MouseButtonDownEvent };
        press.Params[0] = button;
        Raylib.PlayAutomationEvent(press);
    }

    private void ReadMotion(Mouse mouse)
    {
        if (_settling > 0 && !_isCaptured)
            Raylib.SetMousePosition((int)_positionAtCapture.X, (int)_positionAtCapture.Y);

        (var before, _position) = (_position, Raylib.GetMousePosition());
        if (_settling > 0)
            _settling--;
        else
            mouse.FeedMotion((_position - before) * new Vector2(1, -1));

        if (!_isCaptured && _position != before)
            mouse.FeedPosition(new Vector2(_position.X + 0.5f, Display.Current.Size.Y - _position.Y - 0.5f));
    }

    /// <summary>
    /// The library keeps only a button's latest state, which would lose a tap shorter than a frame. But it keeps that
    /// state twice, and reports "down" or "up" when either copy says so. Priming sets one copy of an idle button, so it
    /// reads as both until a real event sets the two alike: plain "up" then means that a tap has come and gone.
    /// </summary>
    private void ReadButton(Mouse mouse, int button)
    {
        var native = (Raylib_cs.MouseButton)button;
        bool isDown = !Raylib.IsMouseButtonUp(native), wasReleased = !Raylib.IsMouseButtonDown(native);
        if (isDown != _isDown[button])
            mouse.Feed((MouseButton)button, isDown);
        else if (wasReleased && _areButtonsPrimed)
            mouse.FeedTap((MouseButton)button);

        _isDown[button] = isDown;
        if (wasReleased)
            Prime(button);
    }
}
