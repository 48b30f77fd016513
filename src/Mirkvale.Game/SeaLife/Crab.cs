using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>The base of every crab.</summary>
public class Crab : LivingEntity
{
    public bool Grounded { get; private set; }

    protected override void Movement() => Grounded = Casts.Ray(Position, -Upward, 0.5f * Scale, Layers.GroundMask, out _);
}
