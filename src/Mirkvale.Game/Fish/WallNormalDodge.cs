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

        var jitter = new Vector3(Rng.Integer(-1, 1), Rng.Integer(-1, 1), Rng.Integer(-1, 1));
        var reach = creature.Magnitude + creature.Scale * 2.5f + 1;
        if (!Casts.Ray(creature.Position, creature.Forward + jitter, reach, Layers.GroundMask, out var wall))
            return;

        var heading = Quaternion.TurnTowards(creature.TargetRotation, Quaternion.Look(wall.Normal), DegreesPerTurn);
        creature.TargetRotation = Quaternion.TurnTowards(heading, Quaternion.Look(wall.Normal, Vector3.Down), DegreesPerTurn);
    }
}
