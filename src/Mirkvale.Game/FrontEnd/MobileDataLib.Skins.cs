using Mirkvale.Engine.Storage;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Game.FrontEnd;

// The skin variants, each a template of its own that stands for its species; and creatures earned with adverts.
public sealed partial class MobileDataLib
{
    public const int OwnLook = -1;

    private const string FreshwaterSpecies = "Pike";
    private const string WatchedSuffix = "_Vnum";
    private const string TrialSuffix = "_VcanTry";

    private static readonly (string Species, string[] Variants)[] SkinTable =
    [
        ("Bibos", ["Bibos-Robot", "Bibos-bone"]),
        ("Green Moray", ["Dreu Eel - kopie", "Moray Dragon Blue", "Moray Dragon Red"]),
        ("Great white shark", ["Great white shark 1", "Great white shark 2"]),
        (FreshwaterSpecies, ["PikeZombie", "PikeZombieGreen"]),
    ];

    /// <summary>Which of its species' variants the selection wears.</summary>
    public int Skin { get; private set; } = OwnLook;

    public Dictionary<string, FishVideoConfig> videoConfig { get; } = [];

    /// <summary>Whether a creature is a skin variant that this map offers.</summary>
    public static bool extCheck(LivingEntity fish) => SpeciesOfVariant(fish) is { } species && Scene.Name switch
    {
        MapNames.Swamp or MapNames.River or MapNames.River2 => species == FreshwaterSpecies,
        MapNames.Reef or MapNames.Prehistoric or MapNames.Sea => species != FreshwaterSpecies,
        _ => fish.IsPlayable,
    };

    /// <summary>1 for a creature that enough adverts have earned, 2 for one on trial, else 0.</summary>
    public int CheckCanUse(string name) =>
        !videoConfig.TryGetValue(name, out var config) ? 0
        : Preferences.Current.GetInt(name + WatchedSuffix) >= config.neednum ? 1
        : Preferences.Current.GetInt(name + TrialSuffix) == 1 ? 2
        : 0;

    /// <param name="c">1 grants a trial and counts the advert; 0 ends it.</param>
    public void SetTry(string name, int c)
    {
        if (!videoConfig.ContainsKey(name))
            return;

        Preferences.Current.Set(name + TrialSuffix, c);
        if (c != 0)
            Preferences.Current.Set(name + WatchedSuffix, Preferences.Current.GetInt(name + WatchedSuffix) + 1);
    }

    private static string? SpeciesOfVariant(LivingEntity fish) =>
        Array.Find(SkinTable, row => row.Variants.Contains(fish.SceneObject.Name)).Species;

    private static string[] VariantsOf(string species) =>
        Array.Find(SkinTable, row => row.Species == species).Variants ?? [];

    private LivingEntity? Listed(string? name) => fishlist.Find(fish => fish.SceneObject.Name == name);

    private (LivingEntity? Species, int Skin) SpeciesAndSkinOf(LivingEntity fish) =>
        SpeciesOfVariant(fish) is { } species
        ? (Listed(species), VariantsOf(species).IndexOf(fish.SceneObject.Name))
        : (fish, OwnLook);

    private LivingEntity LookOf(LivingEntity species) =>
        Listed(VariantsOf(species.SceneObject.Name).ElementAtOrDefault(Skin)) ?? species;

    private void ListSkins(InfoUiLib panel, LivingEntity species)
    {
        Rows.Clear<FishIconFlag>(panel.SkinNode);
        var variants = VariantsOf(species.SceneObject.Name).Select(Listed).OfType<LivingEntity>().Where(extCheck)
            .ToList();
        if (variants.Count == 0)
            return;

        foreach (var look in variants.Prepend(species))
            AddItem(panel.SkinIconObj, panel.SkinNode, look);
    }
}
