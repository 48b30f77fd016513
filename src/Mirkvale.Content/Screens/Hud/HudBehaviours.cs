using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Player;

namespace Mirkvale.Content.Screens.Hud;

/// <summary>
/// Fades the parts of the HUD away while they are of no use. They stay active, so that cooldowns run on.
/// </summary>
internal sealed class HudVisibility : Component
{
    private const float FadePerSecond = 6;

    /// <summary>Shows while the creature is in play and no panel is open.</summary>
    public required SceneObject Swimming { get; init; }

    /// <summary>Shows while the player spectates too.</summary>
    public required SceneObject Present { get; init; }

    protected override void OnCreated() => Swimming.Add<CanvasGroup>().Alpha = Present.Add<CanvasGroup>().Alpha = 0;

    protected override void OnAfterFrame()
    {
        var creature = NeedsPointer.IsAnyOpen ? null : PlayerController.Instance?.CurrentLivingEntity;
        Fade(Swimming, creature is { IsHidden: false });
        Fade(Present, creature is { IsHidden: false } || (creature is not null && SpectateButton.IsSpectating));
    }

    private static void Fade(SceneObject part, bool isShown)
    {
        var group = part.Require<CanvasGroup>();
        group.Alpha = Scalar.MoveTowards(group.Alpha, isShown ? 1 : 0, FadePerSecond * Time.RealDelta);
        group.BlocksPointer = isShown;
    }
}

/// <summary>Keeps its widget on the point that the creature is being steered at.</summary>
internal sealed class Crosshair : Component
{
    protected override void OnAfterFrame()
    {
        var pixel = PlayerController.Instance is { Camera: { } camera } player
            ? camera.WorldToScreen(player.AimPoint)
            : default;
        Transform.LocalScale = new Vector3(pixel.Z > 0 && MobileCtrLib.Instance is { Look: false } ? 1 : 0);
        Require<Widget>().ScreenPosition = pixel.AsVector2();
    }
}

/// <summary>Gives a floating bar its team's colour, and shrinks and fades it with distance as the water does.</summary>
internal sealed class BarLook : Component
{
    public required HPBar Bar { get; init; }

    public required Image Filling { get; init; }

    protected override void OnAfterFrame()
    {
        if (Bar.netPlayer is not { } record || PlayerController.Instance is not { } player)
            return;

        var remoteness = Scalar.Progress(8, 55, Vector3.Distance(record.Transform.Position, player.Transform.Position));
        Transform.LocalScale = new Vector3(float.Lerp(1, 0.62f, remoteness));
        Require<CanvasGroup>().Alpha = float.Lerp(1, 0.55f, remoteness * remoteness);
        Filling.Colour = MobileCtrLib.Instance?.TeamColour(record.playerTeam) ?? Filling.Colour;
    }
}

/// <summary>Shows its part only while something is there to show: a slot's skill, a killer's name.</summary>
internal sealed class ShownWhile : Component
{
    public required SceneObject Part { get; init; }

    public required Func<bool> IsWanted { get; init; }

    protected override void OnAfterFrame() => Part.Active = IsWanted();
}

/// <summary>Lights a ring while its control is in use, by finger or by key.</summary>
internal sealed class LitWhile : Component
{
    public required Func<bool> IsLit { get; init; }

    protected override void OnAfterFrame()
    {
        var ring = Require<Image>();
        ring.Colour = ring.Colour with { A = Scalar.MoveTowards(ring.Colour.A, IsLit() ? 1 : 0, 12 * Time.RealDelta) };
    }
}
