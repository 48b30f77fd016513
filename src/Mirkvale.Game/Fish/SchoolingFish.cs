/*
 * Defines the schooling fish built on Blue, most of which differ from it by type alone. Tomcofish
 * swaps roaming for rest while its last ground ray hit, and EasyPrey adjusts its turning through a
 * Handicap.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

public class Dory : Blue;

public sealed class Butterfly : Dory;

public sealed class Pinky : Dory;

public class Mongo : Dory;

public sealed class Zibra : Mongo;

public sealed class Wachuma : Blue;

public sealed class Goldfish : Blue
{
    public int Gold { get; set; } = 10;
}

/// <summary>Never hungry; settles on the bottom wherever it finds it.</summary>
public sealed class Tomcofish : Blue
{
    public override bool IsHungry => false;

    public bool isGrounded { get; private set; }

    protected override void RandomMovement(float action)
    {
        // The ray is cast only now and then, so isGrounded keeps its last answer in between.
        if (Chance(10))
            isGrounded = Casts.Ray(Position, Vector3.Down, Scale * 0.4f, Layers.GroundMask, out _);

        if (!isGrounded)
            base.RandomMovement(action);
        else if (Chance(10))
            IsSwimming = false;
    }
}

public sealed class Alburnus : EasyPrey;

public sealed class Osvietenka : EasyPrey;

/// <summary>Schooling prey that is easier to catch on the lower difficulties.</summary>
public abstract class EasyPrey : Blue
{
    private readonly Handicap _handicap = new();

    public override void RecalculateRotationSpeed()
    {
        // The base must recalculate first, or it could overwrite what the handicap changes.
        base.RecalculateRotationSpeed();
        _handicap.Apply(this);
    }
}
