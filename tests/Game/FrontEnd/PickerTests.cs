/*
 * Drives the hero picker as a player would and checks its list, details, prices, adverts and the
 * match it asks for. Each test first sets whatever modes, purse or services the picker must find,
 * then calls Open, which loads a map and swaps its spawn table for a named roster. Clicks go
 * through the inherited fixture, and results are read from Panel, from Layer or from the stored
 * preferences.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.World;

namespace Mirkvale.Tests.Game.FrontEnd;

public sealed class PickerTests : HomeFixture
{
    /// <summary>
    /// Looked up at each use, because Open loads a scene and a reference kept from before would
    /// belong to the old one.
    /// </summary>
    private static InfoUiLib Panel => Scene.Find<InfoUiLib>()!;

    [Fact]
    public void TheListHoldsTheMapsCreaturesOnceAndShowsOneModel()
    {
        Open(MapNames.Reef, "Seal", "Pike", "Dolphin");
        // Filling the list explicitly must still leave one row per roster creature, so the count
        // below is 3 and not 6.
        Layer.InitFish();
        Click("List/Dolphin", "List/Pike");
        Assert.EndsWith("°/s", Panel.turnSpeedText.ShownText);
        Assert.Matches(@"^[\d.]+%/s$", Panel.dragText.ShownText);
        Assert.Equal("10000", Panel.hpText.Text);

        Click("List/Seal", "SkillBtn2");

        // Dolphin, Pike and Seal were chosen in turn, so a single child under ModelNode shows that
        // each choice removes the model before it.
        Assert.Equal((3, 1), (Panel.listNode.ChildCount, Panel.ModelNode.ChildCount));
        // The list is compared with its own sorted copy. OrderBy is stable, so creatures of equal
        // cost pass in whichever order they stand.
        Assert.Equal(Layer.filterfishlist.OrderBy(fish => fish.Cost), Layer.filterfishlist);
        Assert.Equal(["Seal"], Scene.All<FishIconFlag>().Where(item => item.IsChosen)
            .Select(item => item.SceneObject.Name));
        // The button names count from one and skConfig from zero, so SkillBtn2 shows entry 1. The
        // localisation key is compared, which keeps the check independent of the language.
        Assert.Equal(Template("Seal").skConfig[1].skillName, Panel.skillTitle.Key);
        Layer.RefreshDetails(Template("Jellyfish"));
        Assert.Equal("", Panel.turnSpeedText.Text);
    }

    [Fact]
    public void EveryTemplateLogsTheSpawnTableAndADolphinsTemplateTakesTheRaceAsItsModelDoes()
    {
        Dolphin.WorldwideRace = Dolphin.Race.Heaviside;
        Open(MapNames.Reef, "Dolphin", "Pike");
        // Drops whatever Open has logged, so that only lines written from InitFish onwards are
        // counted.
        Test.Logged.Clear();
        Layer.InitFish();
        Click("List/Dolphin");
        Test.RunSeconds(1.2f);

        // Open gives each roster creature an empty spawn list, hence the zeros. The same line is
        // expected once per entry of fishlist.
        Assert.Equal(
            Enumerable.Repeat("激活的鱼Dolphin: 0, Pike: 0", Layer.fishlist.Count),
            Test.Logged.Select(line => line.Text).Where(text => text.StartsWith("激活的鱼", StringComparison.Ordinal)));
        var (template, model) = (Template("Dolphin").GetInChildren<SkinnedMeshRenderer>()!,
            Panel.ModelNode.SceneObject.GetInChildren<SkinnedMeshRenderer>()!);
        // Among the first three blend shapes only the second is raised, on the template as well as
        // on the displayed copy.
        Assert.All([template, model], skin => Assert.Equal([0, 100, 0], skin.BlendShapeWeights[..3].ToArray()));
    }

    [Fact]
    public void TheMatchIsAskedForWithTheMapModeRosterAndSkin()
    {
        var server = new RecordingServer();
        Test.Peer.Provide<ILocalServer>(server);
        Gameplay.Diff = Gameplay.Difficult.Hard;
        Open(MapNames.Reef, "Green Moray", "Pike");

        Click("List/Pike");
        Assert.False(User.Sees("Skins/PikeZombie"));
        Click("List/Green Moray", "Skins/Moray Dragon Red");
        Assert.Equal((Template("Green Moray"), 2), (Layer.targetitem, Layer.Skin));
        Click("Start");

        var (map, mode, difficulty) = server.Match!;
        Assert.Equal((MapNames.Reef, Gameplay.Mode.Deathmatch, Gameplay.Difficult.Hard), (map, mode, difficulty));
        // Heroes holds the roster plus the name of the chosen skin. Both sides are in sorted
        // order, so the order of sending does not matter.
        Assert.Equal(["Green Moray", "Moray Dragon Red", "Pike"], server.Match.Heroes!.Order());
    }

    /// <summary>
    /// The reward is 5 and the purse stops at 1000: 994 becomes 999, but 998 would reach 1003, is
    /// cut to 1000 and brings the other message.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "You have earned 5 coins!")]
    [InlineData(994, 999, "You have earned 5 coins!")]
    [InlineData(998, 1000, "Your purse is full: 1000 coins!")]
    public void AnAdvertPaysOnceAndBanksOnTheMap(int before, int after, string message)
    {
        Open(MapNames.Reef, "Pike");
        PlayerCurrency.Amount = before;
        Template("Pike").Cost = 5;

        Click("Earn", "Offer/Watch");
        WatchAdvert();
        Test.RunSeconds(2);

        Assert.Equal(after, PlayerCurrency.Amount);
        // Coins are banked under a key of the map being played, so the Reef's key gets the amount
        // and the other map's key stays at 0.
        Assert.Equal((after, 0), (OnDisk.GetInt("_coralReefCoins"), OnDisk.GetInt("_seamapCoins")));
        Assert.Contains(message, User.ShownTexts);
        // Pike costs 5, so a purse of exactly 5 gives the first colour, and the larger purses of
        // 999 and 1000 give pure green.
        Assert.Equal(after == 5 ? Colour.FromBytes(255, 235, 4) : new Colour(0, 1, 0), Panel.fishPrice.Colour);
    }

    [Fact]
    public void InSurvivalARiverStarClearsThePricesOfItsBand()
    {
        Gameplay.GM = Gameplay.Mode.Survival;
        (Template("Pike").MinSize, Template("Pike").SpawnType) = (0.84f, LivingEntity.SurvivalSpawnType.Egg);
        // A creature with spawn type NONE is left out in survival, which is why only Pike remains
        // in the filtered list.
        Template("Seal").SpawnType = LivingEntity.SurvivalSpawnType.NONE;
        SurvivalStar.SetStarValue(SurvivalStar.StarType.River_1, 3);
        Open(MapNames.River, "Pike", "Seal");
        Assert.Single(Layer.filterfishlist);
        Assert.NotEqual("", Panel.fishPrice.Text);

        // Three stars on River_1 left Pike's price standing. One star on River_2 clears it, so the
        // size of 0.84 belongs to the second band; reRf makes the picker read the stars again.
        SurvivalStar.SetStarValue(SurvivalStar.StarType.River_2, 1);
        Layer.reRf();

        Assert.Equal("", Panel.fishPrice.Text);
    }

    private static LivingEntity Template(string name) => Species.Named(name).Template.Require<LivingEntity>();

    /// <summary>
    /// Loads the map, then replaces its active spawns with the named creatures, each with an empty
    /// list. The two frames let the picker react before the test touches it.
    /// </summary>
    private void Open(string map, params string[] roster)
    {
        Scene.LoadNow(map);
        Map.Instance!.ActiveSpawns.Clear();
        foreach (var name in roster)
            Map.Instance.ActiveSpawns[Template(name)] = [];
        Test.RunFrames(2);
    }

    private sealed class RecordingServer : ILocalServer
    {
        public LocalMatch? Match { get; private set; }

        public Task<int> Restart(LocalMatch match)
        {
            Match = match;
            // This task never completes, so the picker stays at the point of waiting for the
            // server and no real match starts.
            return new TaskCompletionSource<int>().Task;
        }
    }
}
