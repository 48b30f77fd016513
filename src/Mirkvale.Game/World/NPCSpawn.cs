using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.World;

/// <summary>A place where a species lives in one game mode, or in all.</summary>
public sealed class NPCSpawn : Thing
{
    /// <summary>The radius of the area.</summary>
    public float range { get; set; } = 1;

    /// <summary>The template of the species.</summary>
    public LivingEntity? fish { get; set; }

    public Gameplay.Mode Mode { get; set; }
}
