using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>The obstacle dodge of large swimmers: they bear away along the normal of the wall ahead.</summary>
public static class WallNormalDodge
{
    private const float DegreesPerTurn = 10;

    public static void Steer(LivingEntity creature)
    {
        if (!LivingEntity.Chance(70))
            return;

        var jitter = new Vector3(Rng.Integer(-1, 1), Rng.Integer(-1, 1), Rng.Integer(-1, 1)).Normalized;
        var reach = creature.Magnitude + creature.Scale * 2.5f + 1;
        if (Casts.Ray(creature.Position, creature.Forward + jitter, reach, Layers.GroundMask, out var wall))
            BearAway(creature, wall.Normal, DegreesPerTurn);
    }

    /// <summary>Turns towards a direction twice, upright and upside down, so that the roll of the two cancels.</summary>
    public static void BearAway(LivingEntity creature, Vector3 direction, float degrees)
    {
        creature.SteerTowards(direction, degrees);
        creature.TargetRotation = Quaternion.TurnTowards(creature.TargetRotation, Quaternion.Look(direction, Vector3.Down), degrees);
    }
}
