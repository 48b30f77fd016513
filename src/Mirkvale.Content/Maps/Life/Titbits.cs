/*
 * Sets up features that spawn small foods which only this peer has. Each method takes its food
 * from MorselOf, which copies a named food template, makes it light and adds the Morsel component,
 * and then hands the copy to a spawner on the feature's root. The plan's size serves as a spawning
 * radius for sardines and lanterns, but as a scale for krill and the fruit plant.
 */
using Mirkvale.Content.Foods;
using Mirkvale.Content.Maps.Life.Models;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Foods;
using Mirkvale.Game.World;

namespace Mirkvale.Content.Maps.Life;

/// <summary>The spawners of <see cref="Morsel"/>s.</summary>
internal static class Titbits
{
    /// <summary>So light that swimming into one does not turn a player aside.</summary>
    private const float Mass = 0.02f;

    public static void Sardines(Feature school)
    {
        var sardine = MorselOf(nameof(Sardine));
        sardine.GetInChildren<MeshRenderer>(includeInactive: true)?.SharedMaterial?.Set(Shaders.Wriggle, 0.08f);
        school.Root.Add(new SchoolEffect { ToSpawn = sardine, MaxCount = 8, Delay = 0.5f, radius = school.Plan.Size });
    }

    public static void Lanterns(Feature lanterns) => lanterns.Root.Add(
        new PassiveSpawn
        {
            ToSpawn = MorselOf(
            nameof(LightFood)),
            MaxCount = 4,
            Delay = 4,
            radius = lanterns.Plan.Size
        });

    public static void Drift(Feature drift)
    {
        var krill = MorselOf(nameof(LightFood)).SceneObject;
        krill.Transform.LocalScale = new Vector3(drift.Plan.Size);
        var model = krill.GetInChildren<MeshRenderer>(includeInactive: true)!;
        (model.Mesh, model.SharedMaterial) = (Critters.Krill.Mesh, Critters.Krill.NewMaterial());
        model.SharedMaterial.Colour = drift.Plan.Colour;
        model.SharedMaterial.Set(Shaders.Wriggle, 0.05f);
        drift.Root.Add(new TemplateInstance { Template = krill });
        // AliveStrenght is derived from Mass, 12 × 0.02 = 0.24, so their ratio holds if Mass
        // changes.
        drift.Root.Add(new FloatingFoodManager
        {
            Template = krill,
            AmountToSpawn = 16,
            MinSpawnRange = 7,
            MaxDespawnRange = 15,
            Alive = 2,
            AliveStrenght = 12 * Mass,
            KeepRotation = 1,
            FollowRotation = true,
            GravityAboveWater = true,
        });
    }

    public static void FruitPlant(Feature plant)
    {
        plant.Show(Trinkets.Stalk);
        // The offset is in model units, so it is scaled by the plan's size to meet the end of the
        // stalk.
        var tip = plant.Root.AddChild("Tip", Trinkets.StalkTip * plant.Plan.Size);
        // Kinematic, so that forces do not move the tip.
        tip.Add(new Rigidbody { IsKinematic = true });
        tip.Add(new FruitSpawn { Template = (Fruit)MorselOf(nameof(Fruit)), respawnDelay = 8 });
    }

    /// <summary>
    /// Throws if the template has no Rigidbody or Food; Morsel needs that Food on its own object in
    /// order to find itself in a mouth.
    /// </summary>
    private static Food MorselOf(string name)
    {
        var morsel = FoodTemplates.Named(name).CopyAsTemplate($"{name} morsel");
        morsel.Require<Rigidbody>().Mass = Mass;
        morsel.Add<Morsel>();
        return morsel.Require<Food>();
    }
}
