/*
 * Wraps each sculpting function in a FoodModel, whose mesh gets its geometry from that function,
 * and files the models as templates. Sculpted does the wrapping for the static properties, which
 * All gathers for Install. A model is named after its property, and the name ends up in resource
 * paths here and in Trinkets, so renaming one breaks lookups such as that of the chest.
 */
using Mirkvale.Content.Bodies;
using Mirkvale.Content.Foods;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Props;

/// <summary>The things that creatures wear and carry, sized for one of scale 1.</summary>
public static class PropModels
{
    public static FoodModel Scepter { get; } = Sculpted(nameof(Scepter), Regalia.Scepter);

    public static FoodModel Crown { get; } = Sculpted(nameof(Crown), Regalia.Crown(Regalia.Gold).Sculpt);

    public static FoodModel Rum { get; } = Sculpted(nameof(Rum), PirateKit.Rum);

    public static FoodModel Coin { get; } = Sculpted(nameof(Coin), PirateKit.Coin);

    public static FoodModel Chest { get; } = Sculpted(nameof(Chest), PirateKit.Chest);

    public static FoodModel Hat { get; } = Sculpted(nameof(Hat), PirateKit.Hat);

    public static FoodModel Sabre { get; } = Sculpted(nameof(Sabre), PirateKit.Sabre);

    /// <summary>A cog on the x axis, which the robot fish spins.</summary>
    public static FoodModel Propeller { get; } = Sculpted(nameof(Propeller), sculpture =>
    {
        var cog = new FoodSculptor();
        Treats.Cog(cog);
        // The quarter turn about z brings the cog's y axis onto x.
        sculpture.Mesh.Append(cog.Mesh, Matrix4x4.CreateRotationZ(MathF.PI / 2));
    });

    /// <summary>
    /// Install goes by this list, so a prop left out of it gets no template under "Props/".
    /// </summary>
    public static IEnumerable<FoodModel> All => [Propeller, Scepter, Crown, Rum, Coin, Chest, Hat, Sabre];

    /// <summary>Files each as a template without rules, "Props/Name".</summary>
    public static void Install(ResourceLibrary resources)
    {
        foreach (var prop in All)
        {
            resources.Add($"Props/{prop.Mesh.Name}", () =>
            {
                var template = SceneObject.Template(prop.Mesh.Name);
                prop.AttachTo(template);
                return template;
            });
        }
    }

    private static FoodModel Sculpted(string name, Action<Sculpture> sculpt) =>
        new(new Mesh(name, Bounds.Around(Vector3.Zero, new Vector3(3.2f)), () =>
        {
            // A prop has no body shape to follow, hence the null, and its geometry leaves without
            // skin data.
            var sculpture = new Sculpture(new MeshBuilder(), Fineness.Near, Shape: null);
            sculpt(sculpture);
            return sculpture.Mesh.Build() with { Skin = [] };
        }));
}
