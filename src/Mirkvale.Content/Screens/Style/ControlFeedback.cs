/*
 * Eases two values from 0 to 1, hover and press, after each frame and turns them into the light's
 * alpha and the control's scale.
 */
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens.Style;

/// <summary>
/// Lights a control under the pointer, dips it while it is pressed and fades it while it is not usable.
/// </summary>
public sealed class ControlFeedback : Component
{
    private const float ChangePerSecond = 10;
    private const float DipUnits = 5;
    private const float DisabledAlpha = 0.4f;

    private float _hover;
    private float _press;

    public required Control Control { get; init; }

    public required Image Light { get; init; }

    public required CanvasGroup Group { get; init; }

    protected override void OnAfterFrame()
    {
        // At 10 per second a full change takes 0.1 seconds.
        var (isUsable, step) = (Control.IsUsable, ChangePerSecond * Time.RealDelta);
        _hover = Scalar.MoveTowards(_hover, isUsable && (Control.IsHovered || Control.IsPressed) ? 1 : 0, step);
        // A press shows at once and only its release is eased; controls other than buttons never
        // dip.
        Dip(Control is Button { IsPressed: true } ? 1 : Scalar.MoveTowards(_press, 0, step));
        Light.Colour = Light.Colour with { A = _hover * (1 - 0.6f * _press) };
        Group.Alpha = isUsable ? 1 : DisabledAlpha;
    }

    private void Dip(float press)
    {
        if (press == _press)
            return;

        _press = press;
        // Shrinks the width by 5 units whatever the size: a button 200 wide goes to 0.975.
        Transform.LocalScale = new Vector3(1 - press * Scalar.Ratio(DipUnits, Placement.Of(SceneObject).Rect.Size.X));
    }
}
