using Mirkvale.Engine.Physics;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    /// <summary>How far ahead an obstacle matters.</summary>
    private float LookAhead => Magnitude + Scale * 1.5f + 2;

    /// <summary>Turns towards free water if anything lies ahead, and back down when out of the water.</summary>
    public void ForceDodgeObstacle()
    {
        if (WaterLevel < Position.Y - 0.5f)
        {
            TargetRotation = Quaternion.Look(Vector3.Down - Forward, Upward);
            return;
        }

        // Only what lies between a hunter and its prey counts.
        var reach = state == State.Killing && TargetToEat is { } target ? DistanceTo(target) * 0.99f : LookAhead;
        var obstacles = state == State.Escaping ? Manager.BlockVisionLayerMaskEscape : Manager.BlockLayer;
        if (Casts.Ray(Position, Forward, reach, obstacles, out _))
            TargetRotation = Quaternion.Look(ObstacleRays(reach), Upward);
    }

    /// <summary>The free direction nearest to straight ahead, or straight ahead when there is none.</summary>
    public Vector3 ObstacleRays(float distance)
    {
        foreach (var probe in BoidHelper.directions)
        {
            var direction = Transform.TransformDirection(probe);
            if (!IsBlocked(direction, distance))
                return direction;
        }

        return Forward;
    }

    /// <summary>Runs in every physics step. A hunter never looks out; one in flight mostly does.</summary>
    protected virtual void DodgeObtacle()
    {
        if (Chance(state switch { State.Escaping => 64, State.Killing => -12, _ => 4 }))
            ForceDodgeObstacle();
    }
}
