/*
 * Reads the skill file on first use, checks it, and turns each entry into the game's own
 * configuration with an icon and effects. Install registers a factory for the database under a
 * resource path, and Database fetches it from there, so Install has to come first. Named then
 * looks up a creature's skills in that database.
 */
using Mirkvale.Content.Loading;
using Mirkvale.Game.Skills;

namespace Mirkvale.Content.Skills;

/// <summary>The skills of <c>Data/Skills.json</c>, read once, and each peer's table of them.</summary>
public static class SkillTable
{
    /// <summary>As many as the HUD has slots.</summary>
    public const int MostPerCreature = 3;

    private const string File = "Skills.json";
    private const string ResourcePath = "Skills/Database";

    /// <summary>
    /// Lazy also keeps a failure: a faulty file throws the same exception at each later access.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<SkillData>> Data = new(() => Checked(DataFiles.Read<SkillData[]>(File)));

    public static IReadOnlyList<SkillData> All => Data.Value;

    public static SkillConfigDatabase Database => Resources.Require<SkillConfigDatabase>(ResourcePath);

    /// <summary>Refuses a table with a skill that could never work.</summary>
    public static IReadOnlyList<SkillData> Checked(IReadOnlyList<SkillData> skills)
    {
        var keys = new HashSet<string>();
        foreach (var (index, skill) in skills.Index())
        {
            // A taken key is reported before the skill's own faults are looked for, and null means
            // no fault. If the third skill repeats a key, the error points to "$[2].key".
            if ((keys.Add(skill.Key) ? skill.FindFault() : ("key", "is taken")) is var (field, problem))
                throw new ContentException(File, $"$[{index}].{field}", problem);
        }

        return skills;
    }

    /// <summary>The skills that a creature's <paramref name="file"/> names.</summary>
    public static List<SkillConfig> Named(IReadOnlyList<string> keys, string file)
    {
        if (keys.Count > MostPerCreature)
            throw new ContentException(file, "$.skills", $"holds more than {MostPerCreature}");

        // Keeps the order of the keys, and an unknown one is reported by its place in the
        // creature's list.
        return [.. keys.Select((key, index) =>
            Database.GetSkillByKey(key) ?? throw new ContentException(file, $"$.skills[{index}]", "no such skill"))];
    }

    internal static void Install(ResourceLibrary resources) => resources.Add(ResourcePath, () => new SkillConfigDatabase
    {
        skillList = [.. All.Select(skill => new SkillConfigEntry(skill.Key, Build(skill)))],
    });

    /// <summary>
    /// Makes a new configuration at each call, though the icon may come from the shared cache.
    /// </summary>
    private static SkillConfig Build(SkillData skill)
    {
        var (config, effects) = (skill.ToConfig(), new SkillEffects(skill));
        config.skillIocn = SkillPictures.Icon(skill.Look);
        (config.beginEffects, config.SkillEffects) = (effects.BuildCast(), effects.BuildProjectile());
        return config;
    }
}
