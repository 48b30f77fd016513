/*
 * Builds bare templates of creatures, foods and actions in code, so that rule tests run without
 * game assets. Creature and Food both start from Body, which gives the networked, physical root,
 * and then add what sets them apart. Manager gathers such templates under the names by which tests
 * spawn them, while Place skips the manager and instantiates a creature directly. The code works
 * on the current peer, so call it inside one.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Match;
using Mirkvale.Game.SeaLife;
using Mirkvale.Net;

namespace Mirkvale.Tests.Fixtures;

/// <summary>The least that the creature rules need of templates: no model, no motion of their own.</summary>
internal static class Dummies
{
    public const float Depth = -10;

    /// <summary>A hit takes 30 health, or up to 2 more.</summary>
    public static SceneObject Creature(string name, LivingEntity creature)
    {
        // The root sphere of radius 0.5 is the body; the hit shape and the mouth are child objects
        // with colliders of their own.
        var root = Body(name, Layers.Creatures, radius: 0.5f);
        root.Add<NetworkRoomPlayer>();
        root.AddChild("Model").Add<SkinnedMeshRenderer>();
        root.AddChild("View").Add<ViewRadius>();
        PhysicsWorld.Current.IsolateLayer(Layers.HitShapes);
        var hitShape = root.AddChild("Hit shape");
        hitShape.Layer = Layers.HitShapes;
        hitShape.Add(new SphereCollider { Radius = 0.4f });
        // The mouth spans 0.7 - 0.3 = 0.4 to 1.0 ahead of the centre, so it starts where the
        // creature's own hit shape ends.
        var mouth = root.AddChild("Mouth", Vector3.Forward * 0.7f);
        mouth.Add(new SphereCollider { Radius = 0.3f });
        mouth.Add(new Eater { Main = creature });

        (creature.DamageStat, creature.DefenseStat) = (30, 0);
        root.Add(creature);
        return root;
    }

    public static SceneObject Food(string name, Food food, string tag = "")
    {
        var root = Body(name, Layers.Food, radius: 0.2f);
        root.Tag = tag;
        root.Add(food);
        return root;
    }

    /// <summary>A creature in the current peer's scene, outside any match.</summary>
    public static T Place<T>(float x = 0, float scale = 1) where T : LivingEntity, new()
    {
        // Each call makes a fresh template, and the scale is set on the instance only.
        var template = Creature("Dummy", new T()).Require<T>();
        var creature = template.Instantiate(new Vector3(x, Depth, 0), Quaternion.Identity);
        creature.Scale = scale;
        return creature;
    }

    public static CustomNetworkManager Manager() => new SceneObject("Network").Add(new CustomNetworkManager
    {
        Meat = Food("Meat", new Meat(), Tags.Meat),
        ThingActionList =
        [
            Action<Bite>(ThingAction.Type.Bite),
            Action<Punch>(ThingAction.Type.Punch),
            Action<Eat>(ThingAction.Type.Eat),
        ],
        SpawnTemplates =
        {
            Creature("Fish", new LivingEntity()),
            Creature("Snapper", new Snapper()),
            Food("Fruit", new Fruit { CanBeSuckedIn = true }),
        },
    });

    private static T Action<T>(ThingAction.Type type) where T : ThingAction, new() =>
        SceneObject.Template($"{type}").Add(new T { _Type = type });

    private static SceneObject Body(string name, int layer, float radius)
    {
        var root = SceneObject.Template(name);
        root.Layer = layer;
        root.Add<NetObject>();
        root.Add<NetTransform>();
        root.Add(new Rigidbody { Drag = 1, AngularDrag = 1 });
        root.Add(new SphereCollider { Radius = radius });
        return root;
    }

    /// <summary>Has an attack rule of its own: it charges at once and lets fly at what is in its mouth.</summary>
    private sealed class Snapper : LivingEntity
    {
        /// <summary>
        /// While the target is outside the mouth, start stays true and the charge is held; once an
        /// attacking creature has it in its mouth, start turns false and the attack is released.
        /// </summary>
        protected override void EatTarget() => AIAttack(TargetToEat, start: !IsAttacking || !IsInMouth(TargetToEat));
    }
}
