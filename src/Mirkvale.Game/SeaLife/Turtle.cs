using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

public class Turtle : LivingEntity
{
    /// <summary>Withdrawn into its shell.</summary>
    public bool isHidden { get; set; }

    /// <summary>The bone at the head's end of the neck.</summary>
    public Transform? NeckHigh { get; set; }
}
