using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Player;
using Mirkvale.Game.SeaLife;
using Mirkvale.Game.World;

namespace Mirkvale.Game.FrontEnd;

// The creatures that a map offers, and the one that the player has picked.
public sealed partial class MobileDataLib
{
    private const string CreatureFolder = "NPCS";

    public static MobileDataLib? Instance => Scene.Single<MobileDataLib>();

    /// <summary>Every creature's template, cheapest first, or smallest first in the survival mode.</summary>
    public List<LivingEntity> fishlist { get; internal set; } = [];

    /// <summary>Those that the list shows.</summary>
    public List<LivingEntity> filterfishlist { get; internal set; } = [];

    public LivingEntity? targetitem { get; set; }

    public List<FishIcon> fishIconConf { get; init; } = [];

    /// <summary>The icons by creature; of two entries the first counts.</summary>
    public Dictionary<string, FishIcon> fishicons =>
        field ??= fishIconConf.DistinctBy(entry => entry.fishname).ToDictionary(entry => entry.fishname);

    private static InfoUiLib? Panel => Scene.Find<InfoUiLib>();

    public static bool CanBeSelected(LivingEntity? fish) => fish is not null && Gameplay.GM switch
    {
        Gameplay.Mode.Survival => fish.SpawnType != LivingEntity.SurvivalSpawnType.NONE && fish.IsPlayable,
        Gameplay.Mode.Crab_madness =>
            fish is RedCrab or PirateCrab or GreenKingCrab or ColosalCrab or MantisShrimp or Megalograptus or Lobster,
        _ => fish.IsPlayable,
    };

    /// <summary>Shows the loading page, whichever map was chosen.</summary>
    public static void RunGame(string map) => Scene.Find<HomeUI>()?.LoadingUI.Active = true;

    public void InitFish()
    {
        if (Panel is not { } panel)
            return;

        var templates = Resources.LoadAll<SceneObject>(CreatureFolder).Select(template => template.Get<LivingEntity>());
        fishlist = [.. templates.OfType<LivingEntity>()
            .OrderBy(fish => Gameplay.GM == Gameplay.Mode.Survival ? fish.MinSize : fish.Cost)];
        var (spawns, table) = (Map.Instance?.ActiveSpawns, SpawnTableText());
        filterfishlist = [];
        foreach (var fish in fishlist)
        {
            Log.Info("激活的鱼" + table);
            if (spawns?.ContainsKey(fish) == true && CanBeSelected(fish))
                filterfishlist.Add(fish);
        }

        Rows.Clear<FishIconFlag>(panel.listNode);
        foreach (var fish in filterfishlist)
            AddItem(panel.FishIconObj, panel.listNode, fish);
        (targetitem, Skin) = (null, OwnLook);
        if (filterfishlist is [var first, ..])
            OnFishClick(first);
    }

    public void OnFishClick(LivingEntity fish)
    {
        var (species, skin) = SpeciesAndSkinOf(fish);
        if (species is not null && CanBeSelected(species))
        {
            (targetitem, Skin) = (species, skin);
            RefreshDetails(species);
        }

        foreach (var item in Scene.All<FishIconFlag>())
            item.IsChosen = item.SceneObject.Name == fish.SceneObject.Name;
    }

    public void RefreshDetails(LivingEntity t)
    {
        Log.Info($"选中的鱼是{t.SceneObject.Name}");
        if (Panel is not { } panel)
            return;

        panel.Describe(t);
        panel.ShowModel(LookOf(t));
        if (t is Dolphin dolphin)
            dolphin.ChangeRace();
        ListSkins(panel, t);
        SetIcon();
    }

    public void SetIcon()
    {
        if (targetitem is not null && fishicons.TryGetValue(targetitem.SceneObject.Name, out var entry))
            MobileCtrLib.Instance?.PlayerIcon?.Sprite = entry.icon;
    }

    /// <summary>Shows the selection again, after the coin total has changed.</summary>
    public void reRf()
    {
        if (targetitem is null)
            return;

        OnFishClick(LookOf(targetitem));
        MobileCtrLib.Instance?.AmountTotal?.ShowNumber(PlayerCurrency.Amount);
    }

    public void OnHelpMe() => MobileCtrLib.Instance?.HelpMe();

    /// <summary>The match is begun by <see cref="BeginMatch"/> instead.</summary>
    public void OnSelectBeginRun(string text)
    {
    }

    /// <summary>The stats panel is filled by <see cref="RefreshDetails"/>.</summary>
    public void SetFisInfo()
    {
    }

    /// <summary>Joins a local match on this map as the selection, among the other creatures of the list.</summary>
    public void BeginMatch()
    {
        if (targetitem is null)
            return;

        var hero = LookOf(targetitem).SceneObject.Name;
        List<string> heroes = [.. filterfishlist.Select(fish => fish.SceneObject.Name).Union([hero])];
        LocalJoin.Begin(new LocalMatch(Scene.Name, Gameplay.GM, Gameplay.Diff) { Heroes = heroes }, hero);
    }

    /// <summary>The map's species of the present mode, each with its number of spawn points.</summary>
    private static string SpawnTableText() => Map.Instance is { } map
        ? string.Join(", ", map.ActiveSpawns.Select(species => $"{species.Key.SceneObject.Name}: {species.Value.Count}"))
        : "";

    private void AddItem(FishIconFlag template, Transform list, LivingEntity fish)
    {
        var item = template.Instantiate(list);
        var name = item.SceneObject.Name = fish.SceneObject.Name;
        item.Caption?.Key = name;
        if (fishicons.TryGetValue(name, out var entry))
            item.Transform.Find("Image")?.SceneObject.Get<Image>()?.Sprite = entry.icon;
        item.SceneObject.GetOrAdd<Button>().Clicked += () => OnFishClick(fish);
    }
}
