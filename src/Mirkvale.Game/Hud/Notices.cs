using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Game.Hud;

/// <summary>A notice that stays for a while.</summary>
public sealed class NotifyDialogue : Component
{
    public Label? msg { get; set; }

    /// <param name="length">Game seconds.</param>
    public void ShowNotify(string text, float length)
    {
        msg?.Text = text;
        SceneObject.Destroy(length);
    }
}

/// <summary>A flash over the screen that fades out.</summary>
public sealed class BonusScreenEffect : Component
{
    private const float Seconds = 0.75f;

    protected override void OnFirstFrame()
    {
        var sprite = Require<Image>();
        StartRoutine(Ease._Colors(
            sprite.Colour, Colour.White with { A = 0 }, Seconds, EaseType.InOut, colour => sprite.Colour = colour,
            () => SceneObject.Destroy()));
    }
}

/// <summary>Shows its object's renderer while the pointer is over the object's widget.</summary>
public sealed class OnHoverEnableRenderer : PointerTarget
{
    protected override void OnPointerEnter(PointerEvent pointer) => Show(true);

    protected override void OnPointerExit(PointerEvent pointer) => Show(false);

    protected override void OnDisabled() => Show(false);

    private void Show(bool isShown) => Get<Renderer>()?.Enabled = isShown;
}
