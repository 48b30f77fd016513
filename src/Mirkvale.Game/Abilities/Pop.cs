/*
 * Spawns a follower at the creature's position, charges experience for it and adds it to the
 * creature's group. Activate starts the cooldown, takes the payment, then spawns and enlists.
 * Enlist joins an existing group or creates one led by the buyer.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;
using Mirkvale.Game.World;

namespace Mirkvale.Game.Abilities;

/// <summary>Trades experience for a follower.</summary>
public sealed class Pop : Active
{
    private const float Price = LivingEntity.ExperienceStep;
    private const float DensityPerMember = 0.1f;

    public LivingEntity? PrefabToSpawn { get; set; }

    public override float Cooldown => 0.5f;

    public static float exp(int i) => i / 2000f;

    public override void Activate(LivingEntity creature)
    {
        base.Activate(creature);
        if (PrefabToSpawn is null)
            return;

        // The payment is tried for whoever calls, but failing it stops only an externally
        // controlled creature; others get the follower regardless.
        if (!TryPay(creature) && creature.IsContolledExternaly)
        {
            Notify(creature, "你的经验不够");
            return;
        }

        var follower = NpcGenerator.SpawnFinal(PrefabToSpawn, creature.Position, withEgg: true);
        Enlist(follower, creature);
        follower.Scale = follower.MinSize;
    }

    private static bool TryPay(LivingEntity creature)
    {
        if (creature.Experience > Price)
        {
            creature.Experience -= Price;
            return true;
        }

        if (creature.Level <= 1)
            return false;

        // The level drops first, so that the required experience is read at the new level before
        // the price comes off it.
        creature.Level--;
        creature.Experience = creature.GetRequiredExp() - Price;
        return true;
    }

    private static void Enlist(LivingEntity follower, LivingEntity leader)
    {
        if (leader.Group is { } group)
        {
            group.AddLivingEntity(follower);
            // Set after the follower joins, so that it counts: five members give 0.5.
            group.Density = group.LivingEntityes.Count * DensityPerMember;
            return;
        }

        group = LivingEntityGroup.CreateGroup(leader, follower);
        (group.Leader, group.PermanentLeader, group.DensityIntensity) = (leader, true, DensityPerMember);
    }
}
