using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Presentation;

/// <summary>Takes its object's first height as a height above the water surface.</summary>
public sealed class FollowWaterLevel : Component
{
    private Vector3 _offset;

    protected override void OnCreated() => _offset = Transform.Position;

    protected override void OnFrame() => Transform.Position = _offset + Vector3.Up * ActiveThing.WaterLevel;
}
