/*
 * Files a builder for each food with the resource library, and looks the finished templates up
 * again by name or by class. Each builder makes an object with the layer and network parts common
 * to all foods, then passes it to a dressing function. That function adds the rules, body,
 * collider and look, mostly through Loose for food that drifts, OnSeabed for food that is fixed to
 * the ground and Cloud for food that is swum through. Lookups work only after Install has run.
 */
using Mirkvale.Content.Effects;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Abilities;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.SeaLife;
using Mirkvale.Net;

namespace Mirkvale.Content.Foods;

/// <summary>The template of every food, filed as "Foods/" and its name.</summary>
public static class FoodTemplates
{
    public const string Folder = "Foods";

    /// <summary>Food is plentiful and slow, so a fifth of the snapshots will do.</summary>
    private const int SnapshotStride = 5;

    public static SceneObject Named(string name) => Resources.Require<SceneObject>($"{Folder}/{name}");

    /// <summary>The templates whose class is exactly <typeparamref name="T"/>.</summary>
    public static List<T> Of<T>() where T : Food => Resources.LoadAll<T>(Folder).FindAll(food => food.GetType() == typeof(T));

    /// <summary>
    /// The two loops below read FoodModels at once, so the animals' data files are loaded here,
    /// although the templates themselves wait for their builders to run.
    /// </summary>
    internal static void Install(ResourceLibrary resources)
    {
        Add("Meat", food => Loose(food, new Meat(), FoodModels.Meat, 0.7f).Tag = Tags.Meat);
        // The same mesh as Meat, only larger: size 1.2 gives a range of 0.96 to 1.44, against 0.56
        // to 0.84.
        Add("BigMeat", food => Loose(food, new Meat { EXTRAFOODVALUE = 3 }, FoodModels.Meat, 1.2f).Tag = Tags.Meat);
        Add("MechanicalMeat", food => Loose(food, new Meat(), FoodModels.MechanicalMeat, 0.7f));
        // A second path to the same template. Meat is looked up when the builder runs, not now.
        resources.Add(Bloodthirst.TornMeat, () => Named("Meat"));
        Add("Bone", food => Loose(food, new Bone { Skin = ActiveThing.SkinType.Plate }, FoodModels.Bone, 0.8f));
        Add("Sardine", Sardine);
        Add("Insect", Insect);
        Add("LightFood", food => Loose(food, new LightFood { CanBeSuckedIn = true }, FoodModels.LightFood, 0.6f));
        Add("Fruit", food => Loose(food, new Fruit(), FoodModels.Fruit, 0.6f));
        Add("Shrimp", Shrimp);
        Add("Plancton", Plankton);
        Add("PassiveFloater", food => Cloud(food, new PassiveFloater(), FoodModels.PassiveFloater, radius: 0.6f));
        Add("SwampHiddenFood", food => OnSeabed(food, new SwampHiddenFood { Invisible = true }, FoodModels.SwampHiddenFood));
        // The mesh's name becomes the template's, so the clam is filed as "Foods/Clam".
        foreach (var model in FoodModels.Bumphs)
            Add(model.Mesh.Name, food => OnSeabed(food, new Bumph(), model));
        foreach (var model in FoodModels.Sugars)
            Add(model.Mesh.Name, food => OnSeabed(food, new Sugar { CanBeSuckedIn = true }, model));

        // The dressing comes last, so it finds the layer and network parts in place and may change
        // them.
        void Add(string name, Action<SceneObject> dress) => resources.Add($"{Folder}/{name}", () =>
        {
            var food = SceneObject.Template(name);
            food.Layer = Layers.Food;
            food.Add<NetObject>();
            food.Add(new NetTransform { SnapshotStride = SnapshotStride });
            dress(food);
            return food;
        });
    }

    /// <summary>
    /// Returns the food, not its body, so that a caller can go on to set the tag.
    /// </summary>
    private static SceneObject Loose(SceneObject food, Food rules, FoodModel model, float size)
    {
        Loose(food, rules, size);
        model.AttachTo(food);
        return food;
    }

    /// <summary>
    /// Overwrites any size range already set on the rules. The scale applies to the collider too:
    /// at size 0.7 its radius of 0.4 comes to 0.28.
    /// </summary>
    private static Rigidbody Loose(SceneObject food, Food rules, float size)
    {
        (rules.MinSize, rules.MaxSize) = (size * 0.8f, size * 1.2f);
        food.Transform.LocalScale = new Vector3(size);
        var body = food.Add(new Rigidbody { Drag = 1.5f, AngularDrag = 1 });
        food.Add(new SphereCollider { Radius = 0.4f });
        food.Add(rules);
        return body;
    }

    /// <summary>The spawner turns a food's forward axis along the ground's normal and half buries it.</summary>
    private static void OnSeabed(SceneObject food, Food rules, FoodModel model)
    {
        // Kinematic, so neither forces nor knocks move it off its spot.
        Loose(food, rules, model, 0.8f).Require<Rigidbody>().IsKinematic = true;
        // The shapes are sculpted with y upward. A quarter turn about x lays that axis along the
        // food's forward axis, which the spawner points out of the ground.
        food.Transform.Find("Model")!.LocalEulerAngles = new Vector3(90, 0, 0);
    }

    private static void Sardine(SceneObject food)
    {
        const float size = 0.3f, senseRange = 2;
        Loose(food, new Sardine { CanBeSuckedIn = true }, FoodModels.Sardine, size);
        food.Add(new Boid { CalmSpeed = 0.14f, RunSpeed = 0.6f });
        // An object has one layer, and the food's own is taken, so the sensing trigger needs a
        // child.
        var senses = food.AddChild("Senses");
        senses.Layer = Layers.ShoalSenses;
        // The child inherits the food's scale of 0.3, so the radius is divided by it: 2 / 0.3 is
        // about 6.67, which scales back to 2.
        senses.Add(new SphereCollider { Radius = senseRange / size, IsTrigger = true });
    }

    private static void Insect(SceneObject food)
    {
        // The overload without a model, since the insect's look is a body that attaches itself.
        var body = Loose(food, new Insect { CanBeSuckedIn = true }, 0.35f);
        (body.Drag, body.Constraints) = (0.3f, Freeze.RotationX | Freeze.RotationZ);
        FoodModels.Insect.AttachTo(food);
    }

    private static void Shrimp(SceneObject food)
    {
        var body = Loose(food, new Shrimp { CanBeSuckedIn = true }, 0.7f);
        (body.UseGravity, body.Constraints) = (true, Freeze.RotationX | Freeze.RotationZ);
        FoodModels.Shrimp.AttachTo(food);
    }

    private static void Plankton(SceneObject food)
    {
        // Cloud sets no size range, so the rules bring their own.
        Cloud(food, new Plancton { MinSize = 0.3f, MaxSize = 1.2f }, FoodModels.Plancton, radius: 1.4f);
        Resources.Require<SceneObject>(EffectContent.Plankton).Instantiate(food.Transform);
    }

    /// <summary>Hangs where it is put, and is swum through.</summary>
    private static void Cloud(SceneObject food, Food rules, FoodModel model, float radius)
    {
        // The food itself stays unscaled, unlike in Loose, so the trigger's radius holds as given.
        food.Add(new Rigidbody { IsKinematic = true });
        food.Add(new SphereCollider { Radius = radius, IsTrigger = true });
        food.Add(rules);
        // Only the "Model" child is scaled. A radius of 1.4 gives 2.24, which puts beads sculpted
        // 0.42 out at about 0.94, inside the trigger.
        model.AttachTo(food).Transform.LocalScale = new Vector3(radius * 1.6f);
    }
}
