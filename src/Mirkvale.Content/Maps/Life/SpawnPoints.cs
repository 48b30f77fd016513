/*
 * Lists the species of all rosters in a seascape's plan, and makes a spawner for each under the
 * given parent, dealing them out over the flags in turn.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Match;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.World;

namespace Mirkvale.Content.Maps.Life;

/// <summary>Gives each species of a map's rosters a spawn point in one of its clearings.</summary>
internal static class SpawnPoints
{
    private const float Range = 2;

    public static List<NPCSpawn> Add(Seascape seascape, SceneObject parent)
    {
        // Species without stats are dropped before numbering, so they use up no flag.
        var residents =
            from roster in seascape.Plan.Rosters
            from species in roster.Species.Select(Species.Named)
            where species.Data.Stats is not null
            select (roster.Mode, Species: species);
        return [.. residents.Select((resident, index) =>
        {
            var point = parent.AddChild($"[{resident.Mode}] {resident.Species} Spawn");
            // With three flags, residents 0 to 4 go to flags 0, 1, 2, 0 and 1. There must be at
            // least one flag, or the remainder throws.
            point.Transform.Position = FlagSites.MiddleOf(seascape.Flags[index % seascape.Flags.Count]);
            var template = resident.Species.Template.Require<LivingEntity>();
            return point.Add(new NPCSpawn { fish = template, Mode = resident.Mode, range = Range });
        })];
    }
}
