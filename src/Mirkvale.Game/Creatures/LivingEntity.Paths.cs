/*
 * Plans a route by walking a point towards the goal, turning the heading a little at each step and
 * bending it along the ground. FindPath rewrites _currentPath in place, and only once
 * ExpensiveOperationDelay is below zero; until then the old path stands. The goal closes the list
 * even if the 25 steps, about 50 units, fall short of it.
 */
using Mirkvale.Engine.Physics;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private const float PathStep = 2;

    /// <summary>How far the tip of the unit heading may swing towards the goal in one step.</summary>
    private const float PathTurn = 0.5f;

    private const int MaxPathSteps = 25;
    private const int MaxSlides = 11;
    private const float SecondsBetweenPaths = 0.5f;

    private readonly List<Vector3> _currentPath = [];

    /// <summary>Seconds until it may plan again.</summary>
    public float ExpensiveOperationDelay { get; set; } = 1;

    public IReadOnlyList<Vector3> CurrentPath => _currentPath;

    /// <summary>Plans <see cref="CurrentPath"/>, bending it around the ground and cutting free corners.</summary>
    public void FindPath(Vector3 end)
    {
        if (ExpensiveOperationDelay >= 0)
            return;

        ExpensiveOperationDelay += SecondsBetweenPaths;
        var (point, heading) = (Position, Forward);
        _currentPath.Clear();
        _currentPath.Add(point);
        for (var i = 0; i < MaxPathSteps && point != end; i++)
        {
            heading = Vector3.MoveTowards(heading, (end - point).Normalized, PathTurn).Normalized;
            heading = SlideAlongGround(point, heading);
            point += heading * PathStep;
            if (Vector3.Distance(point, end) < PathStep)
                point = end;

            // If the point before last has a clear line to the new one, the last is replaced: A, B
            // and then C becomes A, C.
            if (_currentPath is [.., var beforeLast, _] && !Casts.Line(beforeLast, point, Manager.BlockLayer, out _))
                _currentPath[^1] = point;
            else
                _currentPath.Add(point);
        }

        _currentPath.Add(end);
    }

    private static Vector3 SlideAlongGround(Vector3 from, Vector3 heading)
    {
        // Adding the reflection cancels the part that runs into the ground: (0.6, -0.8, 0) against
        // a normal of (0, 1, 0) gives (1.2, 0, 0), normalized to (1, 0, 0).
        for (var i = 0; i < MaxSlides && Casts.Ray(from, heading, PathStep * 2, Layers.GroundMask, out var hit); i++)
            heading = (heading + Vector3.Reflect(heading, hit.Normal)).Normalized;
        return heading;
    }
}
