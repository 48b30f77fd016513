using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.World.Ambient;

public static class NearCamera
{
    private const int Tries = 5;

    /// <summary>
    /// A random point in a ring round the viewer: at its height, but neither in the ground nor in the air. The last try
    /// counts even when that takes it out of the ring.
    /// </summary>
    public static Vector3 Place(Vector3 viewer, float nearest, float farthest, bool onGround)
    {
        for (var tries = 1; ; tries++)
        {
            var heading = Quaternion.Euler(0, Rng.Real(0, 360), 0);
            var place = viewer + heading * Vector3.Forward * Rng.Real(nearest, farthest);
            var hasGround = Casts.Ray(place + Vector3.Up * 50, Vector3.Down, 200, Layers.GroundMask, out var ground);
            var floor = (hasGround ? ground.Point.Y : 0) + 0.1f;
            place.Y = onGround || viewer.Y < floor ? floor : MathF.Min(viewer.Y, ActiveThing.WaterLevel);

            var distance = Vector3.Distance(place, viewer);
            if (tries == Tries || (distance >= nearest && distance <= farthest))
                return place;
        }
    }
}
