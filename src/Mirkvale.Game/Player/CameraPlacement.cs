using System.Collections.Immutable;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Player;

/// <summary>Keeps the follow camera out of the ground and on its creature's side of the surface.</summary>
public static class CameraPlacement
{
    private const float waterLevelOffset = 0.2f;
    private const float HighestPlace = ActiveThing.WaterLevel - waterLevelOffset;
    private const float ProbeRadius = 0.1f;

    /// <summary>More than the reach of the near plane's corners.</summary>
    private const float LensRadius = 0.16f;

    private static readonly ImmutableArray<Vector3> ConeRaycastVectors =
        CameraRayCastHelper.GenerateConeVectors(5, 45, 30);

    /// <summary>
    /// Stops short of the ground; when that is within a third of the way, looks for a freer direction nearby.
    /// </summary>
    /// <param name="offset">From the creature to the point that the camera hangs from.</param>
    public static Vector3 RaycastCameraPosition(Vector3 creature, Vector3 offset, Vector3 desired)
    {
        var (origin, direction) = (creature + offset, (desired - creature).Normalized);
        var reach = Vector3.Distance(desired, origin);
        if (!Casts.Sphere(origin, ProbeRadius, offset + direction, reach, Layers.GroundMask, out var best))
            return desired;

        var towardsCamera = Quaternion.FromTo(Vector3.Back, direction);
        for (var i = 0; i < ConeRaycastVectors.Length && best.Distance < reach / 3; i++)
        {
            var way = offset + towardsCamera * ConeRaycastVectors[i];
            if (!Casts.Sphere(origin, ProbeRadius, way, reach, Layers.GroundMask, out var hit))
            {
                if (origin + way * reach is { Y: <= HighestPlace } free)
                    return free;
            }
            else if (hit.Distance > best.Distance && hit.Point.Y <= HighestPlace)
            {
                best = hit;
            }
        }

        return ShortOf(best, creature, 0.05f);
    }

    /// <summary>The plainer test for a walker, which starts above its back.</summary>
    public static Vector3 StopAtGround(Vector3 creature, Vector3 up, Vector3 desired)
    {
        var (origin, mask) = (creature + up, CustomNetworkManager.Required.BlockLayer);
        return Casts.Sphere(origin, 0.2f, desired - creature + up, Vector3.Distance(desired, origin), mask, out var hit)
            ? ShortOf(hit, creature, 0.02f)
            : desired;
    }

    /// <summary>The eased camera trails its goal, and would cut through a ridge that the goal has cleared.</summary>
    public static Vector3 KeepInSight(Vector3 creature, Vector3 camera)
    {
        var way = camera - creature;
        return Casts.Sphere(creature, LensRadius, way, way.Length(), Layers.GroundMask, out var hit) && hit.Distance > 0
            ? creature + way.Normalized * hit.Distance
            : camera;
    }

    /// <summary>
    /// Swings a place that lies across the surface to just below it, as far away and straight behind.
    /// </summary>
    public static Vector3 FixWaterPosition(Vector3 creature, Vector3 desired, float yaw)
    {
        const float surface = ActiveThing.WaterLevel;
        var isAcross = (creature.Y < surface && desired.Y > HighestPlace)
            || (creature.Y > surface && desired.Y < surface + waterLevelOffset);
        if (!isAcross)
            return desired;

        // In the upright plane behind the creature: the circle of the camera's distance cut by the line just below.
        var (level, onward) = (new Vector3(0, HighestPlace, 0), new Vector3(1, HighestPlace, 0));
        var radius = Vector3.Distance(desired, creature);
        return FindLineCircleIntersections(0, creature.Y, radius, level, onward, out var behind, out _) == 2
            ? creature + Quaternion.Euler(0, yaw, 0) * new Vector3(0, HighestPlace - creature.Y, -behind.X)
            : desired;
    }

    /// <summary>
    /// Where the line through two points crosses a circle, in the plane of x and y: the number of crossings, and the
    /// crossings farther along the line first. Missing ones are not numbers.
    /// </summary>
    public static int FindLineCircleIntersections(
        float cx, float cy, float radius, Vector3 point1, Vector3 point2, out Vector3 intersection1,
        out Vector3 intersection2)
    {
        var (dx, dy) = (point2.X - point1.X, point2.Y - point1.Y);
        var (ox, oy) = (point1.X - cx, point1.Y - cy);
        var a = dx * dx + dy * dy;
        var b = 2 * (ox * dx + oy * dy);
        var det = b * b - 4 * a * (ox * ox + oy * oy - radius * radius);
        intersection1 = intersection2 = new Vector3(float.NaN, float.NaN, 0);
        if (a <= 0.0000001f || det < 0)
            return 0;

        if (MathF.Abs(det) < 0.0001f)
        {
            intersection1 = At(-b / (2 * a));
            return 1;
        }

        (intersection1, intersection2) = (At((-b + MathF.Sqrt(det)) / (2 * a)), At((-b - MathF.Sqrt(det)) / (2 * a)));
        return 2;

        Vector3 At(float t) => new(point1.X + t * dx, point1.Y + t * dy, 0);
    }

    private static Vector3 ShortOf(in Hit hit, Vector3 creature, float margin) =>
        hit.Point + (creature - hit.Point).Normalized * margin;
}

public static class CameraRayCastHelper
{
    /// <summary>Rings of four directions around "back", each tilted further and rolled further than the last.</summary>
    public static ImmutableArray<Vector3> GenerateConeVectors(float angleOffset, int count, float angleOffset2) =>
    [
        .. from ring in Enumerable.Range(0, count)
           from axis in new[] { Vector3.Right, Vector3.Up, Vector3.Left, Vector3.Down }
           select Quaternion.AngleAxis(ring * angleOffset2, Vector3.Forward)
               * Quaternion.AngleAxis((ring + 1) * angleOffset, axis) * Vector3.Back,
    ];
}
