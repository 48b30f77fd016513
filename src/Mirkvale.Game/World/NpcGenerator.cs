using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;
using Mirkvale.Game.Presentation;
using Mirkvale.Game.SeaLife;
using Mirkvale.Net;

namespace Mirkvale.Game.World;

/// <summary>Makes creatures in their newborn state, at a place or at one of their species' spawn points.</summary>
public sealed class NpcGenerator : Component
{
    /// <summary>The skin index that stands for the template itself.</summary>
    public const int OwnSkin = -1;

    private const float HatchlingScale = 0.1f;

    /// <summary>The share of a spawn point's range that is used.</summary>
    private const float Scatter = 0.7f;

    public static NpcGenerator? Instance => Scene.Single<NpcGenerator>();

    public static bool SpawnNPCs => !CustomNetworkManager.IsClient;

    /// <summary>The young of every species that has none of its own.</summary>
    public static Baby? BabyTemplate => MaterialManager.Instance?.BabyTemplate;

    /// <summary>Makes a creature on this peer alone.</summary>
    public static LivingEntity SpawnFinal(LivingEntity template, Vector3 position, bool withEgg)
    {
        var tilt = Quaternion.Euler(Rng.Real(-1, 1), 0, Rng.Real(-1, 1));
        var creature = template.OrNull()?.Instantiate(position, tilt)
            ?? throw new InvalidOperationException($"Bad spawn final: {template.SceneObject.Name}");
        (creature.Scale, creature.Level) = (withEgg ? HatchlingScale : creature.MinSize, 1);
        creature.Home = position;
        creature.Refe?.Template = template.SceneObject;
        return creature;
    }

    /// <summary>On the server, shows a thing to every client.</summary>
    public static void NetworkSpawn(ActiveThing thing)
    {
        if (CustomNetworkManager.IsServer)
            NetServer.Current.Spawn(thing.SceneObject);
    }

    public static Vector3 FindPositionToSpawn(LivingEntity template)
    {
        var points = Map.Instance?.ActiveSpawns.GetValueOrDefault(template)
            ?? throw new InvalidOperationException($"{template.SceneObject.Name} has no spawn point here.");
        var point = Rng.Pick(points);
        return point.Transform.Position + Rng.InsideCube(point.range) * Scatter;
    }

    /// <summary>In the Survival mode, a fish that breeds comes as its baby unless an adult is asked for.</summary>
    public ActiveThing SpawnStatic(LivingEntity template, Vector3 position, bool adult)
    {
        var isYoung = !adult && Gameplay.GM == Gameplay.Mode.Survival
            && template is FishCtr { SpawnType: not LivingEntity.SurvivalSpawnType.NONE };
        if (!isYoung || (template.SpecialBaby as Baby ?? BabyTemplate) is not { } young)
            return SpawnFinal(template, position, withEgg: false);

        var baby = (Baby)SpawnFinal(young, position, withEgg: false);
        baby.AdultFish = template;
        return baby;
    }

    /// <summary>Makes a creature at one of its spawn points, on this peer alone.</summary>
    public ActiveThing Spawn(LivingEntity template, bool adult, int skin = OwnSkin) =>
        SpawnStatic(skin == OwnSkin ? template : template.Skins[skin], FindPositionToSpawn(template), adult);

    /// <summary>Makes a creature for every peer.</summary>
    public ActiveThing Spawn(LivingEntity template, Vector3 position, bool adult)
    {
        var creature = SpawnStatic(template, position, adult);
        NetworkSpawn(creature);
        return creature;
    }

    public ActiveThing SpawnANetworkPlayer(LivingEntity template, int skin, NetConnection connection, int playerId)
    {
        var creature = Spawn(template, adult: true, skin);
        creature.netPlayer?.SetplayerId(playerId);
        NetServer.Current.SpawnPlayer(connection, creature.SceneObject);
        return creature;
    }

    /// <summary>How many of a species may live at once.</summary>
    public int ApplyPlayerSize(LivingEntity creature) => (int)creature.GetMaxCount();
}
