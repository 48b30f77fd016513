using Mirkvale.Engine.Audio;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Skills;

namespace Mirkvale.Game.Match;

// The templates, sounds and masks that every creature of a match shares.
public sealed partial class CustomNetworkManager
{
    public SceneObject? Meat { get; set; }

    public SceneObject? bigMeat { get; set; }

    public SceneObject? meatExplosionEf { get; set; }

    public SceneObject? damageExplosionEf { get; set; }

    /// <summary>Shown where a creature leaves the water.</summary>
    public SceneObject? SplashEffect10 { get; set; }

    /// <summary>Shown on a creature that falls back in.</summary>
    public SceneObject? Downfal { get; set; }

    public AudioClip? swimEf { get; set; }

    public AudioClip? attackEf { get; set; }

    public AudioClip? mantisshrimpEf { get; set; }

    /// <summary>What a player's target search finds.</summary>
    public LayerMask RangeFindLayer { get; set; } = LayerMask.Of(Layers.Creatures);

    /// <summary>What the mouth sensor sweeps.</summary>
    public LayerMask FoodAndFindFishLayer { get; set; } = LayerMask.Of(Layers.Creatures, Layers.Food);

    /// <summary>What blocks a creature's way and its sight.</summary>
    public LayerMask BlockLayer { get; set; } = Layers.GroundMask;

    /// <summary>What a creature in flight dodges.</summary>
    public LayerMask BlockVisionLayerMaskEscape { get; set; } = Layers.GroundMask;

    public SkillConfigDatabase skillDatabase { get; set; } = new();

    /// <summary>The action templates. Of several of one type, the first counts.</summary>
    public List<ThingAction> ThingActionList { get; set; } = [];

    public Dictionary<ThingAction.Type, ThingAction> ThingActionDic { get; } = [];

    public void InitThingAction()
    {
        foreach (var template in ThingActionList)
            ThingActionDic.TryAdd(template._Type, template);
    }

    /// <summary>A new copy of the template of a type, which must have one.</summary>
    public ThingAction SpawnThingAction(ThingAction.Type t) => ThingActionDic[t].Instantiate();

    public SceneObject? BuildSpawnMeatObj() => SpawnTemplates.Find(static template => template.Tag == Tags.Meat);

    private void RegisterMeat() =>
        SpawnTemplates.AddRange([.. new[] { Meat, bigMeat }.OfType<SceneObject>().Except(SpawnTemplates)]);
}
