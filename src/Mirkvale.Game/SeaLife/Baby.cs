using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>A young creature that turns into its adult species.</summary>
public class Baby : FishCtr
{
    /// <summary>The template of that species.</summary>
    public LivingEntity? AdultFish { get; set; }
}
