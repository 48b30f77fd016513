/*
 * Runs a gaze attack every frame from a handler hung on the creature. The meter rises while the
 * creature attacks, and past 0.1 a sphere cast ahead collects bodies, which Entrance stops and
 * turns. The hit list and the set are created once per Apply and reused by each frame's cast.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Abilities;

/// <summary>The cuttlefish's display: while it attacks, what is in front of it stops and turns to look.</summary>
public sealed class Hypnose : Passive
{
    private const int MostHits = 10;
    private const float GazeRadius = 2;

    public override void Apply(LivingEntity creature)
    {
        var (hits, spellbound) = (new List<Hit>(), new HashSet<LivingEntity>());
        EmptyOnHitDealt(creature);
        creature.OnUpdate += (seconds, _) =>
        {
            // Fills in three seconds of attack, or nine while swimming, and drains in one.
            creature.PassiveValue += creature.IsAttacking ? seconds / (creature.IsSwimming ? 9 : 3) : -seconds;
            if (!creature.IsAttacking || creature.PassiveValue <= 0.1f)
                return;

            spellbound.Clear();
            var reach = creature.Scale * 5;
            Casts.SphereAll(creature.Position, GazeRadius, creature.Forward, reach, Layers.HitShapeMask, hits);
            var kept = 0;
            for (var i = 0; i < hits.Count && kept < MostHits; i++)
            {
                if (hits[i].Collider.IsTrigger)
                    continue;

                // Triggers do not use up the limit, but each solid collider of one body does.
                kept++;
                // The set lets a creature with several colliders be steered only once a frame.
                if (hits[i].Body?.Get<LivingEntity>() is { } other && spellbound.Add(other))
                    Entrance(other, creature);
            }
        };
    }

    private static void Entrance(LivingEntity other, LivingEntity creature)
    {
        if (other == creature || other is CuttleFish or BabyCuttleFish)
            return;

        other.IsSwimming = false;
        other.SteerTowards(creature.Position - other.Position, creature.PassiveValue * 15);
    }
}
