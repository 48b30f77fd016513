/*
 * Makes the looks of the foods once, when the class is first used, and shares them from then on. A
 * sculpted food gives its mesh a delegate that draws with a fresh FoodSculptor. The sardine,
 * shrimp and insect are instead read from data files during that first use, so a bad file makes
 * the whole class fail to initialise.
 */
using Mirkvale.Content.Bodies;
using Mirkvale.Content.Loading;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Foods;

/// <summary>The model of every food. All glow a little, so that they catch the eye in dim water.</summary>
public static class FoodModels
{
    public static FoodModel Meat { get; } = Sculpted(nameof(Meat), AnimalFoods.Steak);

    /// <summary>What a robot leaves.</summary>
    public static FoodModel MechanicalMeat { get; } = Sculpted(nameof(MechanicalMeat), Treats.Cog);

    public static FoodModel Bone { get; } = Sculpted(nameof(Bone), AnimalFoods.FishBone);

    public static FoodModel Sardine { get; } = Frozen(nameof(Sardine));

    public static Body Shrimp { get; } = Animal(nameof(Shrimp));

    public static Body Insect { get; } = Animal(nameof(Insect));

    /// <summary>
    /// With 34 beads, more than the 15 up to which Cluster draws them finely, each bead gets only 4
    /// sides and 2 rings.
    /// </summary>
    public static FoodModel Plancton { get; } =
        Sculpted(nameof(Plancton), food => food.Cluster(Colour.Hex("#7ae04ac8"), 34, 0.016f, 0.42f));

    public static FoodModel PassiveFloater { get; } =
        Sculpted(nameof(PassiveFloater), food => food.Cluster(Colour.Hex("#ff7420e8"), 12, 0.13f, 0.27f));

    /// <summary>The kinds of seabed food.</summary>
    public static IReadOnlyList<FoodModel> Bumphs { get; } =
        [Sculpted("Clam", AnimalFoods.Clam), Sculpted("Starfish", AnimalFoods.Starfish),
            Sculpted("Urchin", AnimalFoods.Urchin)];

    public static FoodModel SwampHiddenFood { get; } = Sculpted(nameof(SwampHiddenFood), AnimalFoods.Grub);

    public static FoodModel LightFood { get; } = Sculpted(nameof(LightFood), Treats.Lantern);

    public static FoodModel Fruit { get; } = Sculpted(nameof(Fruit), Treats.Fruit);

    /// <summary>The kinds of candy.</summary>
    public static IReadOnlyList<FoodModel> Sugars { get; } =
        [Sculpted("Toffee", Treats.Toffee), Sculpted("CandyCorn", Treats.CandyCorn),
            Sculpted("CandyCane", Treats.CandyCane)];

    /// <summary>
    /// Shrimp and Insect are absent because they are bodies with bones, not food models.
    /// </summary>
    public static IEnumerable<FoodModel> Rigid =>
        [Meat, MechanicalMeat, Bone, Sardine, Plancton, PassiveFloater, .. Bumphs, SwampHiddenFood, LightFood,
            Fruit, .. Sugars];

    /// <summary>
    /// The bounds are stated, not measured from the shape, so whatever is sculpted must keep within
    /// them.
    /// </summary>
    internal static FoodModel Sculpted(string name, Action<FoodSculptor> sculpt) =>
        new(new Mesh(name, Bounds.Around(Vector3.Zero, new Vector3(1.2f)), () =>
        {
            var food = new FoodSculptor();
            sculpt(food);
            return food.Mesh.Build() with { Skin = [] };
        }));

    /// <summary>
    /// The name is also the file's: nameof(Shrimp) reads "Models/Shrimp.json", so a renamed
    /// property needs a renamed file.
    /// </summary>
    private static Body Animal(string name) => DataFiles.Read<BodyPlan>($"Models/{name}.json").Build(name);

    /// <summary>The cheaper mesh of an animal, without its bones.</summary>
    private static FoodModel Frozen(string name)
    {
        var body = Animal(name);
        // Skin weights refer to bind poses, so the two are emptied together.
        return new FoodModel(
            new Mesh(name, body.FarMesh.Bounds, () => body.FarMesh.Geometry with { Skin = [], BindPoses = [] }),
                body.Texture);
    }
}
