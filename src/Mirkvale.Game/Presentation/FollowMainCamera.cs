using Mirkvale.Game.Creatures;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.Presentation;

/// <summary>Keeps its object with the game camera on the chosen world axes.</summary>
public sealed class FollowMainCamera : Component
{
    private Vector3 _defaultPos;
    private bool _switch;

    public bool X { get; set; }

    public bool Y { get; set; }

    public bool Z { get; set; }

    /// <summary>Switches <see cref="root"/> on when the camera goes under water, and off when it comes out.</summary>
    public bool DisableAboveWater { get; set; }

    public SceneObject? root { get; set; }

    protected override void OnFirstFrame() => _defaultPos = Transform.Position;

    protected override void OnFrame()
    {
        if (InGameCamera.Instance?.Transform.Position is not { } camera)
            return;

        Transform.Position = new Vector3(
            X ? camera.X : _defaultPos.X, Y ? camera.Y : _defaultPos.Y, Z ? camera.Z : _defaultPos.Z);
        if (DisableAboveWater && _switch == camera.Y > ActiveThing.WaterLevel)
        {
            _switch = !_switch;
            root.OrNull()?.Active = _switch;
        }
    }
}
