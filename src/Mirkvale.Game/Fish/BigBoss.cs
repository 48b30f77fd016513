/*
 * On an occasional roll it picks a sufficiently large creature in view as its target, and keeps it
 * while TargetToEat is set.
 */
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>Ignores food, and now and then picks on a large creature.</summary>
public sealed class BigBoss : FishCtr
{
    public float minFishSize { get; set; } = 1;

    protected override void FindTargetToEat()
    {
        if (TargetToEat is not null || !Chance(5))
            return;

        // The roll before each entry can end the search, so earlier entries are likelier to be
        // picked.
        for (var i = 0; i < ThingsInView.Count && !Chance(10); i++)
        {
            if (ThingsInView[i] is LivingEntity { IsDestroyed: false } creature && creature != this && creature.Scale >= minFishSize)
            {
                TargetToEat = creature;
                return;
            }
        }
    }
}
