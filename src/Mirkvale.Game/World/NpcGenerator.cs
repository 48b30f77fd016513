using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.World;

public sealed partial class NpcGenerator : Component
{
    private const float HatchlingScale = 0.1f;

    /// <summary>Makes a creature on this peer alone.</summary>
    public static LivingEntity SpawnFinal(LivingEntity template, Vector3 position, bool withEgg)
    {
        var creature = template.Instantiate(position, Quaternion.Euler(Rng.Real(-1, 1), 0, Rng.Real(-1, 1)));
        (creature.Scale, creature.Level) = (withEgg ? HatchlingScale : creature.MinSize, 1);
        creature.Home = position;
        creature.Refe?.Template = template.SceneObject;
        return creature;
    }
}
