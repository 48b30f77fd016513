using Mirkvale.Engine.Input;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Player;

// What the controls write and the player controller reads.
public sealed partial class MobileCtrLib
{
    public const int NoFinger = -1;

    /// <summary>The only finger of a desktop: the free pointer while its left button is down.</summary>
    public const int MouseFinger = 0;

    private bool _isEatReleaseDue;

    /// <summary>The fingers that went down on a control, and so do not steer.</summary>
    public HashSet<int> ActiveIgnoreTouches { get; } = [];

    /// <summary>The sprint control's <see cref="ButtonState"/>.</summary>
    public int QuickMove { get; set; }

    /// <summary>The attack button's <see cref="ButtonState"/>.</summary>
    public int Eat { get; private set; }

    /// <summary>The free-look button is down.</summary>
    public bool Look { get; private set; }

    public bool Attack { get; private set; }

    public float ViewCamRange { get; private set; } = 0.55f;

    public void OnQuickMove(int s) => QuickMove = s;

    /// <summary>A release in the frame of its press waits for the next, so that the press is seen.</summary>
    public void OnEat(int s)
    {
        _isEatReleaseDue = s == ButtonState.Released && Eat == ButtonState.Pressed;
        if (!_isEatReleaseDue)
            Eat = s;
    }

    public void OnLook(bool s) => Look = s;

    public void OnAttack(bool s) => Attack = s;

    public void OnChangeCamView(Slider? s) => ViewCamRange = s?.Value ?? ViewCamRange;

    /// <summary>The finger that steers, or <see cref="NoFinger"/>.</summary>
    public int GetUsableTouch() =>
        Mouse.Current is { IsCaptured: false } mouse && mouse.IsHeld(MouseButton.Left)
        && !ActiveIgnoreTouches.Contains(MouseFinger)
            ? MouseFinger
            : NoFinger;

    private void MoveEvent() => QuickMove = ButtonState.Settled(QuickMove);

    private void EatEvent() =>
        (Eat, _isEatReleaseDue) = (_isEatReleaseDue ? ButtonState.Released : ButtonState.Settled(Eat), false);
}
