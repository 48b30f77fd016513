using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Player;

/// <summary>The movement joystick, which turns a drag over its area into two axes of -1, 0 or 1.</summary>
public sealed class JoystickLib : PointerTarget
{
    private const float DeadZone = 0.4f;

    private Vector2 _restingPlace;
    private Vector2 _axes;

    /// <summary>The handle's last height that was not at rest.</summary>
    private float tmpV;

    /// <summary>The handle's place as a share of its reach, in every physics step.</summary>
    public event Action<Vector2>? OnValueChanged;

    public enum Direction
    {
        Both,
        Horizontal,
        Vertical,
    }

    public static JoystickLib? Instance => Scene.Single<JoystickLib>();

    public float maxRadius { get; set; } = 38;

    public Direction activatedAxis { get; set; }

    /// <summary>The background jumps to where the finger goes down.</summary>
    public bool IsDynamic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ConfigJoystick();
        }
    } = true;

    /// <summary>A fixed joystick rests wherever its background is now.</summary>
    public void ConfigJoystick()
    {
        if (!IsDynamic && backGround is not null)
            _restingPlace = backGround.Offset;
    }

    /// <summary>Without the arrow the sprint box is not offered either.</summary>
    public bool ShowDirectionArrow { get; set; } = true;

    public Widget? handle { get; set; }

    public Widget? backGround { get; set; }

    public Transform? directionArrow { get; set; }

    public Image? LogoQ { get; set; }

    public Image? QuickMoveBox { get; set; }

    public Image? QuickMoveIcon { get; set; }

    /// <summary>The hint that goes with the sprint box.</summary>
    public SceneObject? QuickMoveFlag { get; set; }

    /// <summary>The sprint box at rest.</summary>
    public Colour DefaultColor { get; set; } = Colour.White;

    /// <summary>The sprint box under the finger.</summary>
    public Colour HColor { get; set; } = Colour.White;

    /// <summary>The axes that count while no finger is on the joystick.</summary>
    public Vector2 KeyAxes { get; set; }

    public bool IsDraging { get; private set; }

    public float Horizontal => IsDraging ? _axes.X : KeyAxes.X;

    public float Vertical => IsDraging ? _axes.Y : KeyAxes.Y;

    public void TintSprintBox(Colour colour)
    {
        QuickMoveBox?.Colour = colour;
        QuickMoveIcon?.Colour = colour;
    }

    protected override void OnCreated() => _restingPlace = backGround?.Offset ?? default;

    protected override void OnFirstFrame() => ShowStick(false);

    protected override void OnDisabled() => Reset();

    protected override void OnPhysicsStep()
    {
        var value = (handle?.Offset ?? default) / maxRadius;
        if (value != default)
            tmpV = value.Y;
        _axes = new Vector2(Quantised(value.X), Quantised(value.Y));
        OnValueChanged?.Invoke(value);
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        IsDraging = true;
        ShowStick(true);
        if (IsDynamic)
            backGround?.ScreenPosition = pointer.Position;
        MobileCtrLib.Instance?.QuickMove = ButtonState.Idle;
    }

    protected override void OnPointerDrag(PointerEvent pointer)
    {
        var drag = (pointer.Position - pointer.PressPosition) / Canvas.Scale;
        var offset = drag.Direction() * MathF.Min(maxRadius, drag.Length()) * activatedAxis switch
        {
            Direction.Horizontal => Vector2.UnitX,
            Direction.Vertical => Vector2.UnitY,
            _ => Vector2.One,
        };
        handle?.Offset = offset;
        if (!ShowDirectionArrow)
            return;

        directionArrow?.SceneObject.Active = true;
        directionArrow?.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(offset.Y, offset.X) * Scalar.RadToDeg);
        QuickMoveBox?.SceneObject.Active = tmpV > 0;
        QuickMoveFlag?.Active = tmpV > 0;
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        ShowStick(false);
        Reset();
        MobileCtrLib.Instance?.OnQuickMove(ButtonState.Released);
    }

    private static float Quantised(float value) => MathF.Abs(value) > DeadZone ? MathF.Sign(value) : 0;

    private void ShowStick(bool isShown)
    {
        handle?.Get<Image>()?.Enabled = isShown;
        backGround?.Get<Image>()?.Enabled = isShown;
        LogoQ?.SceneObject.Active = isShown;
    }

    private void Reset()
    {
        backGround?.Offset = _restingPlace;
        handle?.Offset = default;
        directionArrow?.SceneObject.Active = false;
        IsDraging = false;
        TintSprintBox(DefaultColor);
    }
}
