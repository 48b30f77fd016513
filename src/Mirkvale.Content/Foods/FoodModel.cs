using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Foods;

/// <summary>The look of a food: one rigid mesh about a unit across, round the origin.</summary>
/// <param name="Texture">None where the vertices give the colour.</param>
public sealed record FoodModel(Mesh Mesh, Texture? Texture = null)
{
    private const float Gloss = 0.6f;

    /// <summary>Food is lit like a creature, whose rim light sets it off from the reef.</summary>
    public Material NewMaterial()
    {
        var material = new Material(Mesh.Name, Shaders.Creature) { MainTexture = Texture };
        material.Set(Shaders.Gloss, Gloss);
        return material;
    }

    /// <summary>Adds a child "Model" with the renderer.</summary>
    public MeshRenderer AttachTo(SceneObject owner) =>
        owner.AddChild("Model").Add(
            new MeshRenderer { Mesh = Mesh, SharedMaterial = NewMaterial(), CastsShadows = false });
}
