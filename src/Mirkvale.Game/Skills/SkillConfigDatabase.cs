namespace Mirkvale.Game.Skills;

public sealed record SkillConfigEntry(string? key, SkillConfig? skillConfig);

/// <summary>Every skill of the game, by its key.</summary>
public sealed class SkillConfigDatabase
{
    private readonly Dictionary<string, SkillConfig> skillDict = [];

    public List<SkillConfigEntry> skillList { get; init; } = [];

    /// <summary>Files the list, once. Of several skills with one key, the first counts.</summary>
    public void Initialize()
    {
        if (skillDict.Count > 0)
            return;

        foreach (var (key, skill) in skillList)
        {
            if (!string.IsNullOrEmpty(key) && skill is not null && !skillDict.TryAdd(key, skill))
                Log.Warning($"重复的技能 key: {key}");
        }
    }

    public SkillConfig? GetSkillByKey(string? key)
    {
        Initialize();
        return key is null ? null : skillDict.GetValueOrDefault(key);
    }
}
