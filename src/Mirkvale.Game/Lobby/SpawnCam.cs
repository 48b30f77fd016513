using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Lobby;

/// <summary>Shows the map in place of the player's view while its panel is open.</summary>
public sealed class SpawnCam : Component
{
    public required Camera miniMapCam { get; init; }

    public required Camera MainCam { get; init; }

    protected override void OnEnabled() => (MainCam.Enabled, miniMapCam.Enabled) = (false, true);

    protected override void OnDisabled() => (miniMapCam.Enabled, MainCam.Enabled) = (false, true);
}
