/*
 * After each frame the local player's creature, if alive and not hidden, is measured against the
 * flag's range. Within it, the prompt shows the key that Situation works out from who stands
 * there; outside it, the marker is put over the flag on the screen with the distance in metres.
 * Without such a creature both are hidden, and the two never show together.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Hud;

/// <summary>Marks where a flag is while the player is away from it, and says what happens there when near.</summary>
public sealed class FlagGuide : Component
{
    /// <summary>Above the flag's foot.</summary>
    private const float MarkerHeight = 7;

    public required TeamFlag Flag { get; init; }

    public required Widget Marker { get; init; }

    public required Label Distance { get; init; }

    public required SceneObject Prompt { get; init; }

    public required Label PromptText { get; init; }

    /// <summary>After the camera has moved.</summary>
    protected override int StepOrder => int.MaxValue;

    protected override void OnAfterFrame()
    {
        var player = RoomUI.LocalCreature is { IsHidden: false, Dead: false } creature ? creature : null;
        var isNear = player is not null && IsAtFlag(player);
        // Situation may return null even when the player is near, and the next line then hides the
        // prompt.
        PromptText.Key = isNear ? Situation(player!.Team) : null;
        Prompt.Active = PromptText.Key is not null;
        Marker.SceneObject.Active = player is not null && !isNear && TryPlaceMarker(player);
    }

    private bool TryPlaceMarker(LivingEntity player)
    {
        // A Z of zero or less means that the point is not in front of the camera; its pixel would
        // mislead, so the marker stays hidden.
        if (Camera.Main?.WorldToScreen(Flag.Transform.Position + Vector3.UnitY * MarkerHeight) is not { Z: > 0 } pixel)
            return false;

        Marker.ScreenPosition = new Vector2(pixel.X, pixel.Y);
        Distance.ShowNumber((int)DistanceTo(player), suffix: " m");
        return true;
    }

    /// <summary>The key of the prompt; null when the team's flag flies at the top and is safe.</summary>
    private string? Situation(int team)
    {
        // Allies minus opponents at the flag, counting just the creatures that have a netPlayer.
        var lead = 0;
        foreach (var creature in Scene.All<LivingEntity>())
        {
            if (creature is { IsHidden: false, Dead: false, netPlayer: not null } && IsAtFlag(creature))
                lead += creature.Team == team ? 1 : -1;
        }

        // The order of the arms matters: the last two are reached only with a positive lead. Two
        // allies against one opponent give a lead of 1; if the flag still shows the other team at
        // 0.4, the key is "flag_lowering", and once Raised is down to 0 it becomes
        // "flag_capturing".
        return lead switch
        {
            0 => "flag_contested",
            < 0 => "flag_losing",
            _ when Flag.TeamToInt() == team && Flag.Raised >= 1 => null,
            _ => (int)Flag.ShownTeam == team || Flag.Raised <= 0 ? "flag_capturing" : "flag_lowering",
        };
    }

    private bool IsAtFlag(LivingEntity creature) => DistanceTo(creature) < Flag.FindRange;

    private float DistanceTo(LivingEntity creature) =>
        Vector3.Distance(creature.Transform.Position, Flag.Transform.Position);
}
