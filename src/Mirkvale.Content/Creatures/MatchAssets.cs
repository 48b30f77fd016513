/*
 * Supplies the game's shared assets and decides which physics layers meet. NewManager looks its
 * effects, foods, sounds, skills and actions up at once, so those must be registered before it is
 * called. Install registers the material manager and sets the layer rules on whichever physics
 * world is current as it runs.
 */
using Mirkvale.Content.Actions;
using Mirkvale.Content.Effects;
using Mirkvale.Content.Foods;
using Mirkvale.Content.Skills;
using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using Mirkvale.Game.Presentation;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Content.Creatures;

/// <summary>What creatures expect of the network manager and of the physics world.</summary>
public static class MatchAssets
{
    /// <summary>A manager that holds the assets, ready to be added to an object.</summary>
    public static CustomNetworkManager NewManager() => new()
    {
        Meat = FoodTemplates.Named("Meat"),
        bigMeat = FoodTemplates.Named("BigMeat"),
        meatExplosionEf = Resources.Require<SceneObject>(EffectContent.MeatBurst),
        damageExplosionEf = Resources.Require<SceneObject>(EffectContent.Wound),
        SplashEffect10 = Resources.Require<SceneObject>(EffectContent.Splash),
        Downfal = Resources.Require<SceneObject>(EffectContent.Plunge),
        swimEf = SoundEffects.Swim,
        attackEf = SoundEffects.Attack,
        mantisshrimpEf = SoundEffects.MantisPunch,
        skillDatabase = SkillTable.Database,
        ThingActionList = Resources.LoadAll<ThingAction>(ActionTemplates.Folder),
    };

    internal static void Install(ResourceLibrary resources)
    {
        // The library gets a function rather than a finished manager, so the Baby and Dolphin
        // templates are not looked up until it is called. The dolphin's material is null if its
        // template has no skinned renderer.
        resources.Add(MaterialManager.ResourcePath, () => new MaterialManager
        {
            LoveParticle = Resources.Require<SceneObject>(EffectContent.Love),
            BabyTemplate = Species.Named("Baby").Template.Require<Baby>(),
            DolphinMaterial = Species.Named("Dolphin").Template.GetInChildren<SkinnedMeshRenderer>()?.SharedMaterial,
        });

        PhysicsWorld.Current.IsolateLayer(Layers.HitShapes);
        PhysicsWorld.Current.IsolateLayer(Layers.MouthSensor);
        // Pieces of food pass through each other, and on the next line ragdoll bones pass through
        // creatures.
        PhysicsWorld.Current.IgnoreLayers(Layers.Food, Layers.Food);
        PhysicsWorld.Current.IgnoreLayers(Layers.RagdollBones, Layers.Creatures);
        // The layer is cut off first and then opened again to food and creatures; in the other
        // order the isolation would undo both exceptions.
        PhysicsWorld.Current.IsolateLayer(Layers.ShoalSenses);
        PhysicsWorld.Current.IgnoreLayers(Layers.ShoalSenses, Layers.Food, ignore: false);
        PhysicsWorld.Current.IgnoreLayers(Layers.ShoalSenses, Layers.Creatures, ignore: false);
    }
}
