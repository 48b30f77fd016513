using Mirkvale.Content.Creatures;
using Mirkvale.Content.Foods;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Content.Match;

/// <summary>Makes the network manager and its connection check from the peer's <see cref="MatchSettings"/>.</summary>
public static class MatchManager
{
    /// <summary>From this size on, a hero is listed in the lobby's second tab.</summary>
    private const float GiantSize = 1.5f;

    private static readonly Dictionary<string, string> MapTitles = new()
    {
        ["Alpha map"] = "珊瑚礁",
        ["Beta map"] = "沼泽",
        ["Great map"] = "远古深海",
        ["River map"] = "河流",
        ["River2Map"] = "雨林河",
        ["SeaMap"] = "寒海",
    };

    internal static MatchSettings Settings => Peer.Current.Service<MatchSettings>() ?? new MatchSettings();

    /// <summary>What the players call the map of that scene.</summary>
    public static string TitleOf(string map) => MapTitles.GetValueOrDefault(map, map);

    /// <summary>No creature's template is built before somebody plays it.</summary>
    /// <exception cref="ArgumentException">There is a registry, and the key is too short for it.</exception>
    public static CustomNetworkManager Build()
    {
        var settings = Settings;
        var (key, username, password) = settings.Secrets;
        if (settings.Registry != "")
            ArgumentOutOfRangeException.ThrowIfLessThan(key.Length, Scrambler.ShortestKey, "key");
        var manager = MatchAssets.NewManager();
        (manager.MapListApi, manager.skey, manager.HomeScene) = (settings.Registry, key, HomeScene.Name);
        (manager.Address, manager.Port, manager.MapID) = (settings.Address, settings.Port, settings.Id);
        (manager.MatchScene, manager.MapName) = (settings.Map, TitleOf(settings.Map));
        foreach (var hero in settings.Heroes?.Select(Species.Named) ?? Species.Heroes)
        {
            var tab = hero.Data.Stats?.Size >= GiantSize ? manager.heroUncommont : manager.heroDefault;
            tab.Add(new HeroConfigEntry(hero.Name, () => new Sprite(hero.Body.Portrait), () => hero.Template));
        }

        MakeSpawnable(Species.TemplateFolder);
        MakeSpawnable(FoodTemplates.Folder);
        var network = new SceneObject("Network");
        network.Add(new BasicAuthenticator
        {
            serverUsername = username,
            serverPassword = password,
            username = username,
            password = password,
        });
        return network.Add(manager);
    }

    /// <summary>
    /// Loads the settings' map in their mode and difficulty, ready for the manager to start its server.
    /// </summary>
    public static CustomNetworkManager PrepareServer()
    {
        (Gameplay.GM, Gameplay.Diff) = (Settings.Mode, Settings.Difficulty);
        Scene.LoadNow(Settings.Map);
        return CustomNetworkManager.Required;
    }

    private static void MakeSpawnable(string folder)
    {
        foreach (var path in Peer.Current.Resources.Paths(folder))
            NetClient.Current.AddTemplate(Path.GetFileName(path), () => Resources.Require<SceneObject>(path));
    }
}
